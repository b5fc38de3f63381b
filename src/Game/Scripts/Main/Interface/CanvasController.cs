/*
 * Runs the on-screen interface: it keeps the money and diamond counters current and swaps the HUD
 * for result screens. Update polls GameController each frame and writes only changed values. The
 * coroutines share one pattern: wait, check that the target still exists, then change screens, so
 * whoever starts them passes the delay along with the data to show. The Show, Hide and data
 * helpers accept a missing or destroyed target and then do nothing.
 */
using System.Collections;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The controller of the on-screen interface: screens, HUD forwarding and the timed screen changes.</summary>
public sealed class CanvasController : Singleton<CanvasController>
{
    public GameObject? menu;
    public GameObject? hud;
    public GameOver? gameOverComplete;
    public GameOver? gameOverUnCompleted;
    public NewBest? newBest;
    public LevelCompleted? levelCompleted;
    public GameObject? pause;
    public FormatTxt? hudKills;
    public FormatTxt? hudScore;
    public FormatTxt? hudBest;
    public FormatTxt? hudDiamond;
    public FormatTxt? hudCoin;
    public FormatTxt? hudLife;
    public LevelBar? hudLevelBar;
    /// <summary>
    /// ResumeCor writes this into GameController.State, so it has to hold the state to return to
    /// before the wait ends.
    /// </summary>
    public GameState tmpGs;
    public GameObject? hand;

    /// <summary>The money counter; collected bills fly to where it shows on screen.</summary>
    public Text? moneyTxt;

    // The counters' texts are rebuilt only when their value changes, so an idle frame makes no garbage.
    private float shownMoney = float.NaN;
    /// <summary>
    /// Starts at a value no ordinary count has, so the first Update writes the counter even when
    /// the player has 0 diamonds.
    /// </summary>
    private int shownDiamond = int.MinValue;

    /// <summary>Keeps the money and diamond counters current in every state.</summary>
    protected override void Update()
    {
        float money = GameController.Money;
        // The value is remembered only when a live text receives it, so a counter assigned later
        // is still filled on its first frame.
        if (EngineObject.IsAlive(moneyTxt) && !money.Equals(shownMoney))
        {
            shownMoney = money;
            moneyTxt!.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(money);
        }
        int diamond = GameController.Diamond;
        if (diamond != shownDiamond)
        {
            shownDiamond = diamond;
            FtData(hudDiamond, diamond);
        }
    }

    /// <summary>Shows <paramref name="data"/> in the number field <paramref name="txt"/>, if there is one.</summary>
    public void FtData(FormatTxt? txt, float data)
    {
        if (EngineObject.IsAlive(txt)) txt!.Data(data);
    }

    public void HudLevelBar(int level, float progressScore, float progressBest, string progressText, int stage)
    {
        if (EngineObject.IsAlive(hudLevelBar)) hudLevelBar!.Data(level, progressScore, progressBest, progressText, stage);
    }

    public void Show(GameObject? a)
    {
        if (EngineObject.IsAlive(a)) a!.SetActive(true);
    }

    public void Hide(GameObject? a)
    {
        if (EngineObject.IsAlive(a)) a!.SetActive(false);
    }

    /// <summary>
    /// Switches the component's whole GameObject, not just the component.
    /// </summary>
    public void Show(Component? a)
    {
        if (EngineObject.IsAlive(a)) a!.GameObject.SetActive(true);
    }

    public void Hide(Component? a)
    {
        if (EngineObject.IsAlive(a)) a!.GameObject.SetActive(false);
    }

    public void Replay(float time) => StartCoroutine(ReplayCor(time));

    public IEnumerator GameOverCor(float time, float score, float best, int level, List<LeaderBoardData> datas, bool isComplete)
    {
        yield return new WaitForSeconds(time);
        GameOver? screen = isComplete ? gameOverComplete : gameOverUnCompleted;
        // Checked after the wait, because the screen can be destroyed meanwhile; leaving before
        // Hide keeps the HUD up when there is nothing to replace it.
        if (!EngineObject.IsAlive(screen)) yield break;
        Hide(hud);
        Show(screen);
        screen!.Data(score, best, level, datas);
    }

    public IEnumerator NewBestCor(float time, float score, int level, List<LeaderBoardData> datas)
    {
        yield return new WaitForSeconds(time);
        if (!EngineObject.IsAlive(newBest)) yield break;
        Hide(hud);
        Show(newBest);
        newBest!.Data(score, level, datas);
    }

    public IEnumerator LevelCompletedCor(float time, int level, List<LeaderBoardData> datas)
    {
        yield return new WaitForSeconds(time);
        if (!EngineObject.IsAlive(levelCompleted)) yield break;
        Hide(hud);
        Show(levelCompleted);
        // Data also asks for the replay when the screen's own time is above zero, so showing this
        // screen can lead to a scene reload.
        levelCompleted!.Data(level, datas);
    }

    public IEnumerator ResumeCor(float time)
    {
        yield return new WaitForSeconds(time);
        // Without a live pause panel the coroutine ends here, leaving time scale and state as they
        // are.
        if (!EngineObject.IsAlive(pause)) yield break;
        Hide(pause);
        Time.TimeScale = 1f;
        GameController.State = tmpGs;
    }

    public IEnumerator ReplayCor(float time)
    {
        yield return new WaitForSeconds(time);
        // Normal speed is restored before the load is requested, so a replay from a paused or
        // slowed game does not carry that scale into the request.
        Time.TimeScale = 1f;
        SceneManager.LoadScene("Main");
    }
}
