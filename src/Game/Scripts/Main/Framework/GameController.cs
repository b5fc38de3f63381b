using System.Collections;
using System.Reflection;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The main controller of "Main": the game state, the game-wide values (static, so they outlive a reload),
/// the opening sequence, per-frame press handling and the level-end flows.
/// </summary>
public sealed partial class GameController : Singleton<GameController>
{
    public static GameState State;
    public static float Score;
    public static float GameTime;
    public static int Level;
    public static int Diamond;
    public static int Coin;
    public static int Kills;
    public static int Life;
    public static int PlayerSkinIdx;
    public static int AvailableChairs;
    public static int BoughtLands;
    public static string PlayerName = string.Empty;
    public static bool IsVibration;
    public static float Money;
    public static float BoatPrice;

    /// <summary>The persisted keys and their defaults; a default's type fixes how its key is stored.</summary>
    public static readonly Dictionary<Data, object> Datas = new()
    {
        [Data.IsWin] = true,
        [Data.Score] = 0f,
        [Data.Best] = 0f,
        [Data.Level] = 1,
        [Data.Diamond] = 0,
        [Data.Coin] = 0,
        [Data.PlayerName] = "Player",
        [Data.IsVibration] = true,
        [Data.PlayerSkinIdx] = 0,
        [Data.LevelIdx] = -1,
        [Data.Money] = 50f,
        [Data.BoatPrice] = 50f,
        [Data.AvailableChairs] = 0,
        [Data.BoughtLands] = 1,
        [Data.ConSpd] = 0,
        [Data.Profit] = 0,
    };

    public bool isStartButton;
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
        State = GameState.Starting;
        GameTime = gameTime;
        Score = Data.Score.F();
        Coin = Data.Coin.I();
        Diamond = Data.Diamond.I();
        Level = Data.Level.I();
        IsVibration = Data.IsVibration.B();
        PlayerSkinIdx = Data.PlayerSkinIdx.I();
        Kills = 0;
        Life = 1;
        Money = Data.Money.F();
        BoatPrice = Data.BoatPrice.F();
        AvailableChairs = Data.AvailableChairs.I();
        BoughtLands = Data.BoughtLands.I();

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
        if (State != GameState.Playing) return;
        OnGameFinished(false);
        LeaderBoardData.RemoveNames();
        State = GameState.GameOver;
        Data.IsWin.Set(false);
        Data.Score.Set(0f);
        CanvasController cc = A.CC;
        float best = Data.Best.F();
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
        Data.Level.Set(Level + 1);
        A.CC.StartCoroutine(A.CC.LevelCompletedCor(levelCompletedWaitTime, Level, datas));
    }

    /// <summary>After <paramref name="time"/> seconds, sets the timed field <paramref name="name"/> of <paramref name="obj"/> to <paramref name="value"/>, unless a later call re-stamped it.</summary>
    public void VarTimeSet<TObj, TValue>(TObj obj, string name, TValue value, float time) where TObj : notnull
    {
        FieldInfo? field = A.Field(obj, name);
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
        field.SetValue(obj, new VarTime<TValue>(old is null ? default! : old.value, Time.SinceStart));
        yield return new WaitForSeconds(time + 0.001f);
        var current = field.GetValue(obj) as VarTime<TValue>;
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
