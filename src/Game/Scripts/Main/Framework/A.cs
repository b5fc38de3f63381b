using System.Numerics;
using System.Reflection;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Static access: game-state and pointer shortcuts, the scene's single instances and the game flows.</summary>
public static partial class A
{
    public static readonly WaitForSeconds Wfs01 = new(0.1f);
    public static readonly WaitForSeconds Wfs02 = new(0.2f);
    public static readonly WaitForSeconds Wfs05 = new(0.25f);
    public static readonly WaitForSeconds Wfs025 = new(0.5f);
    public static readonly WaitForSeconds Wfs1 = new(1f);

    /// <summary>The cache of <see cref="Player"/>, kept in the world's play state.</summary>
    public static Player? _Player
    {
        get => PlayState.Current.Player;
        set => PlayState.Current.Player = value;
    }

    /// <summary>Person names handed to bots on the leaderboard.</summary>
    public static readonly List<string> Names = BotNames.All();

    public static bool IsStarting => GameController.State == GameState.Starting;
    public static bool IsPlaying => GameController.State == GameState.Playing;
    public static bool IsPause => GameController.State == GameState.Pause;
    public static bool IsLevelCompleted => GameController.State == GameState.LevelCompleted;
    public static bool IsGameOver => GameController.State == GameState.GameOver;
    public static bool IsSettings => GameController.State == GameState.Settings;
    public static bool IsShifting => GameController.State == GameState.Shifting;

    /// <summary>The primary pointer is held this frame.</summary>
    public static bool IsClick => Input.PointerHeld;

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool IsDown => Input.PointerDown;

    /// <summary>The primary pointer was released this frame.</summary>
    public static bool IsUp => Input.PointerUp;

    /// <summary>The pointer in screen pixels, z 0.</summary>
    public static Vector3 MP
    {
        get
        {
            Vector2 p = Input.PointerPosition;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    public static float DT => Time.DeltaTime;

    public static Vector3 G
    {
        get => World.Current.Physics.Gravity;
        set => World.Current.Physics.Gravity = value;
    }

    public static GameController GC => GameController.Instance;
    public static CanvasController CC => CanvasController.Instance;
    public static CameraController CM => CameraController.Instance;
    public static GameSettings GS => GameSettings.Instance;
    public static LevelSpawner LS => LevelSpawner.Instance;
    public static BotSpawner BS => BotSpawner.Instance;
    public static EnvSpawner ES => EnvSpawner.Instance;
    public static AdManager AD => AdManager.Instance;

    /// <summary>The player of the template modes: looked up until found once, never again after in this world.</summary>
    public static Player? Player
    {
        get
        {
            PlayState play = PlayState.Current;
            play.Player ??= World.Current.FindObjectOfType<Player>();
            return play.Player is null || play.Player.IsDestroyed ? null : play.Player;
        }
    }

    /// <summary>The main camera, searched on every call.</summary>
    public static Camera? Cam => Camera.Main;

    public static FollowType FollowType => GC.followType;

    public static List<Character> Characters => BS.characters;

    public static void GameOver(bool isComplete = true) => GC.GameOver(isComplete);

    public static void GameOver(bool isComplete, List<LeaderBoardData> datas) => GC.GameOver(isComplete, datas);

    public static void LevelCompleted() => GC.LevelCompleted();

    public static void LevelCompleted(List<LeaderBoardData> datas) => GC.LevelCompleted(datas);

    public static void Replay(float time = 0f) => CC.Replay(time);

    /// <summary>The field <paramref name="name"/> of <paramref name="a"/>'s run-time type, public or not, instance or static; none if absent.</summary>
    public static FieldInfo? Field(object a, string name) =>
        a.GetType().GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy);

    /// <summary>Offset of the first of <paramref name="n"/> unit-spaced slots centred on 0.</summary>
    public static float Start(int n) => (1 - n) * 0.5f;

    public static void Vibrate(long ms) => World.Current.Haptics.Vibrate(ms);

    public static void Vibrate(Vib v)
    {
        if (!GameController.IsVibration) return;
        Haptics haptics = World.Current.Haptics;
        switch (v)
        {
            case Vib.Success: haptics.Vibrate([20, 20], -1); break;
            case Vib.Warning: haptics.Vibrate([10, 10], -1); break;
            case Vib.Error: haptics.Vibrate([20, 20, 20], -1); break;
            case Vib.Light: haptics.Vibrate(10); break;
            case Vib.Medium: haptics.Vibrate(15); break;
            case Vib.Heavy: haptics.Vibrate(20); break;
        }
    }

    /// <summary>Editor tooling only; a built game does nothing here.</summary>
    public static void SetGameViewScale()
    {
    }

    /// <summary>Editor tooling only; a built game does nothing here.</summary>
    public static void SaveOpenScenes()
    {
    }

    /// <summary>Editor tooling only; a built game does nothing here.</summary>
    public static void PlayerSettingsChange()
    {
    }
}
