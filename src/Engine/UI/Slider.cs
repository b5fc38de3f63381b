/*
 * Keeps a number inside a range and moves the fill and handle rectangles to match. Presses and
 * drags go through FollowPointer, which turns the screen point into a fraction of the track and
 * assigns normalizedValue. That setter, like those of the value, the bounds and the rounding, ends
 * in Set, which clamps, rounds, stores, moves the rectangles and then notifies. UpdateVisuals
 * works from the stored state alone and writes anchors on the slider's axis only.
 */
using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along it. The
/// fill rectangle's anchors span the value and the handle's anchors sit on it; the track is the handle's (or
/// the fill's) parent rectangle, else the slider's own.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;
    private SliderDirection way;
    private RectTransform? fill;
    private RectTransform? handle;

    public float minValue
    {
        get => min;
        set
        {
            // A NaN or infinite bound is ignored and the old one kept. Setting the current value
            // again applies the new range, which can move it and raise onValueChanged: at 0.2, a
            // new minimum of 0.5 gives 0.5.
            min = Finite(value, min);
            Set(current, notify: true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = Finite(value, max);
            Set(current, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, notify: true);
        }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero.
        get => max == min ? 0f : (current - min) / (max - min);
        set => this.value = min + (max - min) * Math.Clamp(Finite(value, 0f), 0f, 1f);
    }

    public SliderDirection direction
    {
        get => way;
        set
        {
            way = value;
            UpdateVisuals();
        }
    }

    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    public UIEvent<float> onValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call comes first because it sets isPointerDown, without which OnDrag ignores
        // the drag that follows.
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable() && isPointerDown) FollowPointer(eventData.position);
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        RectTransform? track = TrackOf(handle) ?? TrackOf(fill) ?? GetComponent<RectTransform>();
        if (track is null) return;
        // Local units rather than the screen box, so a track on a world canvas seen at an angle follows too.
        Rect r = track.rect;
        Vector2 local = track.ScreenToLocalPoint(screenPoint);
        bool horizontal = way is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float along = horizontal ? Fraction(local.X, r.X, r.Width) : Fraction(local.Y, r.Y, r.Height);
        // Reversed directions count from the far end: a point 0.3 of the way from the left of a
        // right-to-left track gives 0.7.
        normalizedValue = Reversed ? 1f - along : along;
    }

    private static RectTransform? TrackOf(RectTransform? part) =>
        EngineObject.IsAlive(part) ? part!.Transform.Parent?.GameObject.GetComponent<RectTransform>() : null;

    private static float Fraction(float value, float start, float length) => length <= 0f ? 0f : Math.Clamp((value - start) / length, 0f, 1f);

    private bool Reversed => way is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // The bounds are put in order here because Math.Clamp throws when the lower one is
        // greater, and minValue may be set above maxValue. A value that is not finite leaves the
        // current one in place.
        float next = Math.Clamp(Finite(value, current), MathF.Min(min, max), MathF.Max(min, max));
        if (whole) next = MathF.Round(next);
        bool changed = next != current;
        current = next;
        UpdateVisuals();
        // Listeners run last, once the value and the anchors agree, so a handler can read the
        // slider or set it again.
        if (changed && notify) onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        int axis = way is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        // Anchors run from the left or bottom, so n is flipped for reversed directions. At 0.3 the
        // fill spans 0 to 0.3 left to right, and 0.7 to 1 right to left.
        float n = Reversed ? 1f - normalizedValue : normalizedValue;
        if (EngineObject.IsAlive(fill))
        {
            fill!.anchorMin = With(fill.anchorMin, axis, Reversed ? n : 0f);
            fill.anchorMax = With(fill.anchorMax, axis, Reversed ? 1f : n);
        }
        if (EngineObject.IsAlive(handle))
        {
            handle!.anchorMin = With(handle.anchorMin, axis, n);
            handle.anchorMax = With(handle.anchorMax, axis, n);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
