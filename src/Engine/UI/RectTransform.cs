using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A UI object's rectangle inside its parent's rectangle (the parent object's rect transform, or the canvas).
/// Units are canvas units (reference-resolution pixels), x right and y up. The anchors are fractions of the
/// parent rectangle; <see cref="anchoredPosition"/> is the pivot's offset from the anchor point, and
/// <see cref="sizeDelta"/> what the rectangle adds to the anchors' span. The object's transform follows:
/// its local position is the pivot relative to the parent's pivot, so its world position is the pivot in
/// screen pixels; moving the transform moves the anchored position with it. Local scale scales the rectangle
/// and its children about the pivot; rotation is not applied to widgets.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchored;
    private Vector3 lastWritten;
    private bool attached;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { if (Accept(value, nameof(anchorMin))) Changed(ref anchorMinValue, value); }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { if (Accept(value, nameof(anchorMax))) Changed(ref anchorMaxValue, value); }
    }

    /// <summary>The point the rectangle is placed and scaled by, as fractions of its own size.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set { if (Accept(value, nameof(pivot))) Changed(ref pivotValue, value); }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (Accept(value, nameof(sizeDelta))) Changed(ref sizeDeltaValue, value); }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            if (Transform.LocalPosition != lastWritten) PlaceTransform();
            return anchored;
        }
        set
        {
            if (!Accept(value, nameof(anchoredPosition))) return;
            anchored = value;
            lastWritten = Transform.LocalPosition;
            PlaceTransform();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect => RectLayout.FrameOf(Transform).Rect;

    /// <summary>The root canvas this object is drawn on, if any.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                Canvas? c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }
            return found;
        }
    }

    /// <summary>
    /// The rectangle in screen pixels, origin at the bottom left, y up (as the pointer position); on a world
    /// canvas, the screen box around its corners as the main camera sees them.
    /// </summary>
    public Rect GetScreenRect()
    {
        Rect area = RectLayout.FrameOf(Transform).PixelRect;
        Canvas? root = canvas;
        if (root is null || !root.isWorldSpace) return area;
        UISystem ui = GameObject.World.UI;
        Vector2 a = ui.CanvasToScreenPoint(root, area.Position), b = ui.CanvasToScreenPoint(root, new Vector2(area.XMax, area.Y));
        Vector2 c = ui.CanvasToScreenPoint(root, new Vector2(area.X, area.YMax)), d = ui.CanvasToScreenPoint(root, new Vector2(area.XMax, area.YMax));
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// A screen pixel position in this rectangle's local units, relative to its pivot; on a world canvas, where
    /// the camera's ray through it meets the canvas (its pivot when the ray misses the plane).
    /// </summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint)
    {
        LayoutFrame frame = RectLayout.FrameOf(Transform);
        Canvas? root = canvas;
        Vector2 point = screenPoint;
        if (root is not null && root.isWorldSpace && !GameObject.World.UI.TryScreenToCanvasPoint(root, screenPoint, out point)) point = frame.Origin;
        return new Vector2(Divide(point.X - frame.Origin.X, frame.Scale.X), Divide(point.Y - frame.Origin.Y, frame.Scale.Y));
    }

    // A pooled copy is attached again with the value it was built with, which its builder's placing may have left behind.
    internal override void OnAttached()
    {
        if (attached) return;
        attached = true;
        lastWritten = Transform.LocalPosition;
    }

    internal Vector2 SizeIn(Rect parent) => parent.Size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    internal Vector2 AnchorReference(Rect parent) =>
        parent.Position + parent.Size * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);

    /// <summary>
    /// Places the transform at the anchor point plus the anchored position. If other code moved the transform
    /// since this last placed it, the move wins and becomes the new anchored position.
    /// </summary>
    internal Vector2 Resolve(Vector2 anchorReference)
    {
        Vector3 local = Transform.LocalPosition;
        if (local != lastWritten) anchored = new Vector2(local.X, local.Y) - anchorReference;
        var wanted = new Vector3(anchorReference + anchored, local.Z);
        if (wanted != local) Transform.LocalPosition = wanted;
        lastWritten = Transform.LocalPosition;
        return new Vector2(lastWritten.X, lastWritten.Y);
    }

    /// <summary>A new rectangle changes the layout of its canvas, children included.</summary>
    private void Changed(ref Vector2 field, Vector2 value)
    {
        field = value;
        UISystem.RectOrGraphicChanged(this);
    }

    private void PlaceTransform() => Resolve(AnchorReference(RectLayout.ParentFrameOf(Transform).Rect));

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    private bool Accept(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return true;
        GameObject.World.Log.Warning($"Ignored a non-finite {what} for {Name}.");
        return false;
    }
}
