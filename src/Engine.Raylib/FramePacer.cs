using System.Runtime.InteropServices;

namespace SushiBelt.WindowHost;

/// <summary>
/// Keeps frames on a schedule of a given rate: sleeps most of the time left, then waits the last fraction of a
/// millisecond precisely. A late frame moves the schedule instead of rushing the next ones.
/// </summary>
internal static partial class FramePacer
{
    /// <summary>What is left to wait actively; sleeps overshoot by up to about this much.</summary>
    private static readonly double PreciseTail = OperatingSystem.IsLinux() ? 0.0002 : 0.0012;

    /// <summary>When the frame after one scheduled at <paramref name="scheduled"/> is due, at <paramref name="rate"/> frames a second.</summary>
    public static double NextFrame(double scheduled, double now, int rate)
    {
        if (rate <= 0) return now;
        double period = 1.0 / rate;
        double next = scheduled + period;
        return next < now - period ? now : next;
    }

    /// <summary>Waits until <paramref name="due"/> on <paramref name="clock"/> (seconds).</summary>
    public static void WaitUntil(double due, Func<double> clock)
    {
        double left;
        while ((left = due - clock()) > PreciseTail)
        {
            // Whole milliseconds are all Thread.Sleep offers; Linux sleeps to the microsecond.
            if (OperatingSystem.IsLinux()) _ = usleep((uint)((left - PreciseTail) * 1e6));
            else Thread.Sleep(Math.Max(1, (int)((left - PreciseTail) * 1000)));
        }
        while (clock() < due) Thread.Yield();
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int usleep(uint microseconds);
}
