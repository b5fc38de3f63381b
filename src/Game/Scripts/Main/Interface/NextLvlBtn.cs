using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The next-level button: it shows the money the next level requires and this and the next level's scenery, and
/// once the player has the money, confirms and moves on to the next level.
/// </summary>
public sealed class NextLvlBtn : MB
{
    public const int DiamondReward = 10;

    public Transform? popupTf;
    public Button? nextBtn;
    public GameObject? btnBlock;
    public Text? requireTxt;
    public Transform? currentLvl;
    public Transform? nextLvl;

    private float shownRequirement = float.NaN;
    private bool isLeaving;

    protected override void Start()
    {
        popupTf = go.Child(1);
        int level = StoredRanges.Level(GameController.Level);
        ShowTheme(currentLvl, (level + 3) % 4);
        ShowTheme(nextLvl, (level + 4) % 4);
    }

    protected override void Update()
    {
        float r = Requirement;
        if (requireTxt is not null && !r.Equals(shownRequirement))
        {
            shownRequirement = r;
            requireTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(r);
        }
        bool canGo = GameController.Money >= r;
        if (btnBlock is not null && btnBlock.ActiveSelf == canGo) btnBlock.SetActive(!canGo);
        if (nextBtn is not null) nextBtn.interactable = canGo;
    }

    public void OnNextClick() => popupTf?.GameObject.Show();

    public void OnXClick() => popupTf?.GameObject.Hide();

    /// <summary>
    /// Moves on: ten diamonds more, the level's stations and land cleared, the level raised, all stored together,
    /// then "Main" reloads. Money, boat, chairs and permanent upgrades carry over. Once confirmed, further clicks
    /// before the reload do nothing, so a level is never skipped.
    /// </summary>
    public void OnNextLevelClick()
    {
        if (isLeaving || GameController.Money < Requirement) return;
        isLeaving = true;
        World.Log.Info("NextLevel");
        int diamonds = (int)Math.Min((long)GameController.Diamond + DiamondReward, int.MaxValue);
        int level = Math.Min(StoredRanges.Level(GameController.Level) + 1, StoredRanges.MaxLevel);
        IPreferenceStore store = World.Preferences;
        ExtensionData.Commit(() =>
        {
            Data.Diamond.Set(diamonds);
            for (int i = 0; i < StoredRanges.SlotCount; i++)
            {
                store.SetFloat(GameController.CookPriceKey(i), 0f);
                store.SetFloat(GameController.FisherPriceKey(i), 0f);
                store.SetInt(GameController.CookLvlKey(i), 0);
                store.SetInt(GameController.FisherLvlKey(i), 0);
            }
            store.SetInt(GameController.FisherCountKey, 0);
            Data.BoughtLands.Set(1);
            Data.Level.Set(level);
        });
        GameController.Diamond = diamonds;
        GameController.BoughtLands = 1;
        GameController.Level = level;
        World.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Moved on to level {level}"));
        A.CC.Replay(0f);
    }

    private static float Requirement => A.LS.NextLevelTarget(StoredRanges.Level(GameController.Level));

    private static void ShowTheme(Transform? themes, int shown)
    {
        if (themes is null) return;
        for (int i = 0; i < themes.ChildCount; i++) themes.GetChild(i).GameObject.SetActive(i == shown);
    }
}
