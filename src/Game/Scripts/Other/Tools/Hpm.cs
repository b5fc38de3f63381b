using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// Ballistic arcs under the world's gravity (only its y component g counts; negative pulls down). Angles in
/// degrees. Targets out of reach come out as NaN.
/// </summary>
public static class Hpm
{
    private static float Gy => World.Current.Physics.Gravity.Y;

    /// <summary>Where a body launched from a with v0 is after time.</summary>
    public static Vector3 Pnt(Vector3 a, Vector3 v0, float time) => a + v0 * time + new Vector3(0f, Gy, 0f) * (time * time / 2f);

    /// <summary>n + 1 points of the arc, from a to the point at time.</summary>
    public static List<Vector3> Pnts(Vector3 a, Vector3 v0, float time, int n)
    {
        var points = new List<Vector3>(n + 1) { a };
        for (int i = 1; i <= n; i++) points.Add(Pnt(a, v0, i * time / n));
        return points;
    }

    /// <summary>The launch velocity from a that rises h above a and comes down at b.</summary>
    public static Vector3 H(Vector3 a, Vector3 b, float h) => ByHeight(a, b, h).V0;

    /// <summary>As <see cref="H(Vector3, Vector3, float)"/>, also giving the flight time and the elevation angle.</summary>
    public static Vector3 H(Vector3 a, Vector3 b, float h, ref float time, ref float ang) => Unpack(ByHeight(a, b, h), ref time, ref ang);

    /// <summary>The launch velocity from a at elevation ang that passes through b.</summary>
    public static Vector3 Ang(Vector3 a, Vector3 b, float ang) => ByAngle(a, b, ang).V0;

    /// <summary>As <see cref="Ang(Vector3, Vector3, float)"/>, also giving the flight time and the apex height above a.</summary>
    public static Vector3 Ang(Vector3 a, Vector3 b, float ang, ref float time, ref float h) => Unpack(ByAngle(a, b, ang), ref time, ref h);

    /// <summary>The apex height above the launch point.</summary>
    public static float V0H(Vector3 v0) => v0.Y * v0.Y / (-2f * Gy);

    /// <summary>The elevation angle of v0, negative when it points down.</summary>
    public static float V0Ang(Vector3 v0) => V3.Ang(v0, new Vector3(v0.X, 0f, v0.Z)) * (v0.Y < 0f ? -1f : 1f);

    // The rise to the apex h above the start, then the fall from there to the target, which is `rise` above the start.
    private static float FlightTime(float rise, float h, float g) => MathF.Sqrt(-2f * h / g) + MathF.Sqrt(2f * (rise - h) / g);

    private static (Vector3 V0, float Time, float Ang) ByHeight(Vector3 a, Vector3 b, float h)
    {
        float g = Gy;
        float time = FlightTime(b.Y - a.Y, h, g);
        float vy = MathF.Sqrt(-2f * g * h);
        // Under upward gravity the apex lies below, so the launch points down.
        if (g > 0f) vy = -vy;
        var v0 = new Vector3((b.X - a.X) / time, vy, (b.Z - a.Z) / time);
        return (v0, time, V3.Ang(v0, new Vector3(v0.X, 0f, v0.Z)));
    }

    private static (Vector3 V0, float Time, float H) ByAngle(Vector3 a, Vector3 b, float ang)
    {
        float g = Gy;
        Vector3 ground = new Vector3(b.X, 0f, b.Z) - new Vector3(a.X, 0f, a.Z);
        float distance = ground.Length();
        float k = M.Tan(ang);
        float speed = MathF.Sqrt(distance * g * distance / (2f * (b.Y - a.Y - distance * k)));
        Vector3 v0 = Vector3.Transform(new Vector3(0f, k * speed, speed), Rotation.LookRotation(ground, Vector3.UnitY));
        float h = v0.Y * v0.Y / (-2f * g);
        return (v0, FlightTime(b.Y - a.Y, h, g), h);
    }

    private static Vector3 Unpack((Vector3 V0, float First, float Second) launch, ref float first, ref float second)
    {
        first = launch.First;
        second = launch.Second;
        return launch.V0;
    }
}
