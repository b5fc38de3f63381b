using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// Keeps what the camera frames at <see cref="aspect"/> across the width of a narrower window: the camera backs away
/// along its view until the row through <see cref="keepWidthAt"/> spans the window's width again (nearer rows, seen
/// from farther off, then take a little less of it), and drops so that the height the window has over the kept view
/// shows mostly the scene's front (<see cref="above"/>). The view keeps its angles, so nothing far off (the horizon,
/// the world's edge) comes into sight. At that aspect or wider the camera stays as placed.
/// </summary>
public sealed class CameraFit : Behaviour
{
    public float aspect = 16f / 9f;

    /// <summary>A point on the farthest row that must keep its width, such as the back of the play area.</summary>
    public Vector3 keepWidthAt;

    /// <summary>The share of the added height shown above the kept view's top edge, 0 to 0.5 (evenly).</summary>
    public float above;

    private Camera? cam;
    private Vector3 home;
    private Action? refit;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        home = Transform.Position;
        refit = Fit;
        GameObject.World.ScreenSizeChanged += refit;
        Fit();
    }

    protected override void OnDestroy()
    {
        if (refit is not null) GameObject.World.ScreenSizeChanged -= refit;
    }

    private void Fit()
    {
        if (cam is null) return;
        float focus = Vector3.Dot(keepWidthAt - home, Transform.Forward);
        Transform.Position = Fitted(home, Transform.Forward, Transform.Up, focus, cam.HalfHeightSlope, cam.Aspect / aspect, above);
    }

    /// <summary>
    /// Where a camera placed at <paramref name="home"/> goes when the window's aspect is <paramref name="narrowing"/>
    /// times the kept one, so that the rows <paramref name="focus"/> ahead keep their width.
    /// </summary>
    public static Vector3 Fitted(Vector3 home, Vector3 forward, Vector3 up, float focus, float halfHeightSlope, float narrowing, float above)
    {
        if (!(narrowing > 0f && narrowing < 1f) || !(focus > 0f)) return home;
        float back = focus * (1f / narrowing - 1f);
        // At the focus the backed-away view is 2 × back × slope taller; dropping by half that keeps its top edge,
        // dropping by less shows the share above over it.
        float drop = back * halfHeightSlope * (1f - 2f * Math.Clamp(above, 0f, 0.5f));
        return home - forward * back - up * drop;
    }
}
