/*
 * Drives a play session from loading to its end. Start copies stored values into the static
 * properties, fills the HUD, builds the level and only then lets play begin; Update turns presses
 * into start or resume and handles taps each frame. GameOver and LevelCompleted both require the
 * Playing state, leave it, store the outcome and hand over to a canvas coroutine. The static
 * properties are working copies, so code that changes a persisted value must also write its Data
 * key. VarTimeSet stands apart: it delays a write to a field of another object.
 */
using System.Collections;
using System.Reflection;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The main controller of "Main": the game state and the game-wide values (static properties over the world's
/// <see cref="PlayState"/>, so they outlive a reload), the opening sequence, per-frame press handling and the
/// level-end flows.
/// </summary>
public sealed partial class GameController : Singleton<GameController>
{
    /// <summary>
    /// These properties resolve through the world current on the calling thread, so two worlds keep
    /// separate values.
    /// </summary>
    public static GameState State { get => PlayState.Current.State; set => PlayState.Current.State = value; }
    public static float Score { get => PlayState.Current.Score; set => PlayState.Current.Score = value; }
    public static float GameTime { get => PlayState.Current.GameTime; set => PlayState.Current.GameTime = value; }
    public static int Level { get => PlayState.Current.Level; set => PlayState.Current.Level = value; }
    public static int Diamond { get => PlayState.Current.Diamond; set => PlayState.Current.Diamond = value; }
    public static int Coin { get => PlayState.Current.Coin; set => PlayState.Current.Coin = value; }
    public static int Kills { get => PlayState.Current.Kills; set => PlayState.Current.Kills = value; }
    public static int Life { get => PlayState.Current.Life; set => PlayState.Current.Life = value; }
    public static int PlayerSkinIdx { get => PlayState.Current.PlayerSkinIdx; set => PlayState.Current.PlayerSkinIdx = value; }
    public static int AvailableChairs { get => PlayState.Current.AvailableChairs; set => PlayState.Current.AvailableChairs = value; }
    public static int BoughtLands { get => PlayState.Current.BoughtLands; set => PlayState.Current.BoughtLands = value; }
    public static string PlayerName { get => PlayState.Current.PlayerName; set => PlayState.Current.PlayerName = value; }
    public static bool IsVibration { get => PlayState.Current.IsVibration; set => PlayState.Current.IsVibration = value; }
    /// <summary>
    /// The purchase methods write Data.Money first and this copy after it; the two must stay in
    /// step.
    /// </summary>
    public static float Money { get => PlayState.Current.Money; set => PlayState.Current.Money = value; }
    public static float BoatPrice { get => PlayState.Current.BoatPrice; set => PlayState.Current.BoatPrice = value; }

    /// <summary>The persisted keys and their defaults.</summary>
    public static IReadOnlyDictionary<Data, object> Datas => DataDefaults.All;

    public bool isStartButton;
    /// <summary>
    /// When true, a beaten record opens through NewBestCor; when false, GameOverCor gets the score
    /// as the best too.
    /// </summary>
    public bool isNewBest = true;
    public bool isPauseButton;
    public float gameTime = 120f;
    public float gameOverWaitTime;
    public float levelCompletedWaitTime;
    public bool isLbhBgColConst = true;
    public Color LbhPlayerCol = new(1f, 1f, 1f, 100f / 255f);
    public Color LbhBotCol = new(0f, 0f, 0f, 100f / 255f);
    public bool isLbgNameUseCol = true;
    public Color LbgPlayerCol = new(1f, 1f, 1f, 100f / 255f);
    public Color LbgBotCol = new(0f, 0f, 0f, 0f);
    public int showFollowLive = 3;
    public FollowType followType = FollowType.None;
    public bool isNameUppercase;
    public Color playerCol = Color.FromBytes(244, 67, 54);
    public List<Color> botCols =
    [
        Color.FromBytes(233, 30, 99), Color.FromBytes(156, 39, 176), Color.FromBytes(103, 58, 183),
        Color.FromBytes(63, 81, 181), Color.FromBytes(33, 150, 243), Color.FromBytes(3, 169, 244),
        Color.FromBytes(0, 188, 212), Color.FromBytes(0, 150, 136), Color.FromBytes(76, 175, 80),
        Color.FromBytes(139, 195, 74), Color.FromBytes(205, 220, 57), Color.FromBytes(255, 235, 59),
        Color.FromBytes(255, 193, 7), Color.FromBytes(255, 152, 0), Color.FromBytes(255, 87, 34),
        Color.FromBytes(121, 85, 72), Color.FromBytes(158, 158, 158), Color.FromBytes(96, 125, 139),
    ];

    // Project identity kept for editor tooling; nothing at run time reads it.
    public string companyName = "Quorvel";
    public string companyWebSite = string.Empty;
    public string productName = "Game Name";
    public string version = "1.0";
    public Texture2D? icon;
    public Texture2D? iPhoneLaunchScreen;
    public Texture2D? iPadLaunchScreen;
    public string screenshotName = string.Empty;

    public float Best => Data.Best.F();

    public bool IsWin => Data.IsWin.B();

    protected override void Awake() => Time.TargetFrameRate = 60;

    protected override void Start()
    {
        // Starting holds until the level is built, so GameOver and LevelCompleted do nothing if
        // called while LoadLevel runs.
        State = GameState.Starting;
        GameTime = gameTime;
        // LevelCompleted stores the score, while GameOver and quitting store 0, so points carry
        // over only after a win: finishing with 300 makes the next Start begin at 300.
        Score = Data.Score.F();
        Coin = Data.Coin.I();
        Diamond = Data.Diamond.I();
        StoredProgress progress = A.LS.Progress;
        Level = progress.Level;
        IsVibration = Data.IsVibration.B();
        PlayerSkinIdx = Data.PlayerSkinIdx.I();
        // Kills and Life are not read from the store, and their old values survive a reload, so
        // they have to be reset here.
        Kills = 0;
        Life = 1;
        Money = progress.Money;
        BoatPrice = progress.BoatPrice;
        AvailableChairs = Data.AvailableChairs.I();
        BoughtLands = progress.BoughtLands;

        CanvasController cc = A.CC;
        cc.FtData(cc.hudScore, Score);
        cc.FtData(cc.hudBest, Best);
        cc.FtData(cc.hudCoin, Coin);
        cc.FtData(cc.hudDiamond, Diamond);
        cc.FtData(cc.hudKills, Kills);
        cc.FtData(cc.hudLife, Life);
        cc.HudLevelBar(Level, 0f, 0f, string.Empty, 1);

        A.LS.LoadLevel();
        OnGameStarted();
        State = GameState.Playing;
    }

    protected override void Update()
    {
        // With isStartButton set, a press anywhere no longer starts play and Play must be called
        // another way. UseRaycast still runs in the same frame, so the press that starts or
        // resumes can also hit a box.
        if (State == GameState.Starting && !isStartButton && IsDown) Play();
        if (State == GameState.Pause && !isPauseButton && IsDown) A.CC.StartCoroutine(A.CC.ResumeCor(0f));
        UseRaycast();
    }

    protected override void OnApplicationQuit()
    {
        Time.TimeScale = 1f;
        Data.Score.Set(0f);
    }

    public void Play()
    {
        State = GameState.Playing;
        CanvasController cc = A.CC;
        cc.Hide(cc.menu);
        cc.Show(cc.hud);
        OnPlayStarted();
    }

    public void GameOver(bool isComplete = true) => GameOver(isComplete, LeaderBoardData.GetDatas());

    public void GameOver(bool isComplete, List<LeaderBoardData> datas)
    {
        // The first ending wins: it moves State away from Playing, so a later GameOver or
        // LevelCompleted cannot report the run or open a panel again.
        if (State != GameState.Playing) return;
        // The run is reported as failed and IsWin cleared whatever isComplete says; that flag only
        // reaches GameOverCor.
        OnGameFinished(false);
        LeaderBoardData.RemoveNames();
        State = GameState.GameOver;
        Data.IsWin.Set(false);
        Data.Score.Set(0f);
        CanvasController cc = A.CC;
        float best = Data.Best.F();
        // A tie is not a record: 300 against a best of 300 takes the else branch.
        if (best < Score)
        {
            Data.Best.Set(Score);
            cc.StartCoroutine(isNewBest
                ? cc.NewBestCor(gameOverWaitTime, Score, Level, datas)
                : cc.GameOverCor(gameOverWaitTime, Score, Score, Level, datas, isComplete));
        }
        else
        {
            cc.StartCoroutine(cc.GameOverCor(gameOverWaitTime, Score, best, Level, datas, isComplete));
        }
    }

    public void LevelCompleted() => LevelCompleted(LeaderBoardData.GetDatas());

    public void LevelCompleted(List<LeaderBoardData> datas)
    {
        if (State != GameState.Playing) return;
        OnGameFinished(true);
        State = GameState.LevelCompleted;
        Data.IsWin.Set(true);
        Data.Score.Set(Score);
        // Only the stored level advances: after level 4 the store gets 5, while Level stays 4 for
        // the coroutine below.
        Data.Level.Set(Level + 1);
        A.CC.StartCoroutine(A.CC.LevelCompletedCor(levelCompletedWaitTime, Level, datas));
    }

    /// <summary>After <paramref name="time"/> seconds, sets the timed field <paramref name="name"/> of <paramref name="obj"/> to <paramref name="value"/>, unless a later call re-stamped it.</summary>
    public void VarTimeSet<TObj, TValue>(TObj obj, string name, TValue value, float time) where TObj : notnull
    {
        FieldInfo? field = A.Field(obj, name);
        // The type must match exactly, and TValue may be inferred from the value: passing 1 for a
        // VarTime of float infers int and ends in the warning, so pass 1f. Without this test
        // SetValue would throw on the mismatch.
        if (field is null || field.FieldType != typeof(VarTime<TValue>))
        {
            World.Log.Warning($"{obj.GetType().Name} has no timed field \"{name}\" of {typeof(TValue).Name}.");
            return;
        }
        StartCoroutine(VarTimeSetCor(obj, field, value, time));
    }

    private static IEnumerator VarTimeSetCor<TValue>(object obj, FieldInfo field, TValue value, float time)
    {
        var old = field.GetValue(obj) as VarTime<TValue>;
        // Keeps the current value and renews only the stamp, which marks this call as the latest
        // for any coroutine still waiting.
        field.SetValue(obj, new VarTime<TValue>(old is null ? default! : old.value, Time.SinceStart));
        // The extra millisecond leaves room for float rounding in the comparison below.
        yield return new WaitForSeconds(time + 0.001f);
        var current = field.GetValue(obj) as VarTime<TValue>;
        // Take two calls of 2 seconds, at 10 and 11: the first wakes just after 12, finds stamp 11
        // and skips because 13 is not reached; the second wakes just after 13 and writes. A field
        // set to null meanwhile is written as well.
        if (current is null || Time.SinceStart >= current.time + time) field.SetValue(obj, new VarTime<TValue>(value, Time.SinceStart));
    }

    public void OnGameStarted() => World.Publisher.ReportLevelStarted(Level);

    public void OnPlayStarted() => World.Publisher.ReportLevelStarted(Level);

    public void OnGameFinished(bool isLevelComplete = true)
    {
        if (isLevelComplete) World.Publisher.ReportLevelCompleted(Level);
        else World.Publisher.ReportLevelFailed(Level);
    }
}
