using System.Numerics;
using System.Runtime.InteropServices;

namespace SushiBelt.Engine;

/// <summary>
/// Lines drawn over the scene to see what code computes (paths, ray casts, areas). Off unless
/// <see cref="Enabled"/>; then each line lasts its duration in unscaled time, or the one frame it was added in.
/// </summary>
public sealed class DebugLines
{
    /// <summary>More than this many lines at once is a runaway loop adding them, not a picture.</summary>
    public const int Capacity = 65536;

    private readonly List<DebugLine> lines = new(256);
    private readonly LogHub log;
    private float now;
    private bool warnedFull;

    internal DebugLines(LogHub log) => this.log = log;

    /// <summary>Lines are kept and drawn only while this is set; turning it off drops them.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value) lines.Clear();
        }
    }

    public ReadOnlySpan<DebugLine> Lines => CollectionsMarshal.AsSpan(lines);

    public void Add(Vector3 start, Vector3 end, Color color, float duration = 0f)
    {
        if (!Enabled) return;
        if (lines.Count >= Capacity)
        {
            if (!warnedFull) log.Warning($"More than {Capacity} debug lines at once; the rest are not drawn.");
            warnedFull = true;
            return;
        }
        lines.Add(new DebugLine(start, end, color, now + MathF.Max(0f, float.IsNaN(duration) ? 0f : duration)));
    }

    /// <summary>At the start of a frame: lines whose time is over go.</summary>
    internal void BeginFrame(float unscaledTime)
    {
        now = unscaledTime;
        int kept = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Until >= unscaledTime) lines[kept++] = lines[i];
        }
        lines.RemoveRange(kept, lines.Count - kept);
        if (lines.Count < Capacity) warnedFull = false;
    }
}
