namespace SushiBelt.Engine;

/// <summary>
/// A value over time through keys, each span a cubic Hermite segment from the keys' values and slopes. Before the
/// first key and after the last the curve holds their values; an empty curve is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keyframes;

    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = [];
        this.keys = keys;
    }

    /// <summary>The keys in time order; setting sorts a copy, so keys may be given in any order.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyframes.Clone();
        set
        {
            Keyframe[] copy = [.. value ?? []];
            Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
            keyframes = copy;
        }
    }

    public int length => keyframes.Length;

    /// <summary>From <paramref name="startValue"/> to <paramref name="endValue"/> with zero slope at both ends (smoothstep).</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    public static AnimationCurve Constant(float startTime, float endTime, float value) =>
        new(new Keyframe(startTime, value), new Keyframe(endTime, value));

    public float Evaluate(float time)
    {
        Keyframe[] k = keyframes;
        if (k.Length == 0) return 0f;
        if (float.IsNaN(time)) return k[0].value;
        if (time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;
        int i = 1;
        while (k[i].time < time) i++;
        Keyframe a = k[i - 1], b = k[i];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float t = (time - a.time) / span;
        float t2 = t * t, t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * a.value
            + (t3 - 2f * t2 + t) * span * a.outTangent
            + (-2f * t3 + 3f * t2) * b.value
            + (t3 - t2) * span * b.inTangent;
    }

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void AddKey(Keyframe key) => keys = [.. keyframes, key];
}
