using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The base of the game's behaviours: state and pointer shortcuts and cached access to its own object.</summary>
public abstract class MB : Behaviour
{
    /// <summary>A pointer position that drag-tracking behaviours keep between frames.</summary>
    public Vector3 mp;

    /// <summary>The cached rigid body of this object; none until first asked.</summary>
    public Rigidbody? _rb;

    public static bool IsStarting => A.IsStarting;
    public static bool IsPlaying => A.IsPlaying;
    public static bool IsPause => A.IsPause;
    public static bool IsLevelCompleted => A.IsLevelCompleted;
    public static bool IsGameOver => A.IsGameOver;
    public static bool IsSettings => A.IsSettings;
    public static bool IsShifting => A.IsShifting;
    public static bool IsClick => A.IsClick;
    public static bool IsDown => A.IsDown;
    public static bool IsUp => A.IsUp;
    public static Vector3 MP => A.MP;
    public static float DT => A.DT;

    public GameObject go => GameObject;

    public Transform tf => Transform;

    /// <summary>This object's rigid body, looked up once and cached; none when it has none.</summary>
    public Rigidbody? rb
    {
        get
        {
            if (!EngineObject.IsAlive(_rb)) _rb = GameObject.GetComponent<Rigidbody>();
            return _rb;
        }
    }
}
