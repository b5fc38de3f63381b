using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Rect-transform layout. A root screen canvas sits at the screen centre scaled by its scale factor, so a UI object's
/// transform position is its pivot in screen pixels; a world canvas lays out in canvas units on its own plane, so
/// there it is the pivot's world position. Each child's place follows from its parent's rectangle.
/// </summary>
internal static class RectLayout
{
    /// <summary>A root canvas's frame; it also puts the canvas's transform at the screen centre with its scale.</summary>
    public static LayoutFrame RootFrame(Canvas canvas)
    {
        if (canvas.isWorldSpace) return WorldFrame(canvas);
        World world = canvas.GameObject.World;
        var screen = new Vector2(world.ScreenWidth, world.ScreenHeight);
        float scale = canvas.scaleFactor;
        Transform t = canvas.Transform;
        Vector3 position = t.Position;
        var centre = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, position.Z);
        if (position != centre) t.Position = centre;
        var localScale = new Vector3(scale, scale, 1f);
        if (t.LocalScale != localScale) t.LocalScale = localScale;
        Vector2 size = screen / scale;
        return new LayoutFrame(screen * 0.5f, new Vector2(scale), new Rect(-size * 0.5f, size));
    }

    /// <summary>A world canvas's frame is in its own canvas units around its pivot; its transform stays where it was put.</summary>
    private static LayoutFrame WorldFrame(Canvas canvas)
    {
        RectTransform? rt = canvas.GetComponent<RectTransform>();
        Vector2 size = rt?.sizeDelta ?? new Vector2(100f);
        Vector2 pivot = rt?.pivot ?? new Vector2(0.5f);
        return new LayoutFrame(Vector2.Zero, Vector2.One, new Rect(-pivot * size, size));
    }

    public static LayoutFrame ChildFrame(in LayoutFrame parent, Transform child)
    {
        RectTransform? rt = child.GameObject.GetComponent<RectTransform>();
        Vector2 local;
        Rect rect;
        if (rt is not null)
        {
            Vector2 size = rt.SizeIn(parent.Rect);
            local = rt.Resolve(rt.AnchorReference(parent.Rect));
            rect = new Rect(-rt.pivot * size, size);
        }
        else
        {
            Vector3 p = child.LocalPosition;
            local = new Vector2(p.X, p.Y);
            rect = new Rect(parent.Rect.Position - local, parent.Rect.Size);
        }
        Vector3 s = child.LocalScale;
        return new LayoutFrame(parent.Origin + parent.Scale * local, parent.Scale * new Vector2(s.X, s.Y), rect);
    }

    /// <summary>The frame of any object, worked out from its ancestors now.</summary>
    public static LayoutFrame FrameOf(Transform t)
    {
        Canvas? canvas = t.GameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.isRootCanvas) return RootFrame(canvas);
        LayoutFrame parent = t.Parent is null ? LayoutFrame.Detached : FrameOf(t.Parent);
        return ChildFrame(parent, t);
    }

    /// <summary>The local-unit rectangle the children of <paramref name="t"/> lay out in, and its scale.</summary>
    public static LayoutFrame ParentFrameOf(Transform t) => t.Parent is null ? LayoutFrame.Detached : FrameOf(t.Parent);
}
