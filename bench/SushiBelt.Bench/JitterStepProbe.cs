using SushiBelt.Engine;
using JitterWorld = Jitter2.World;

namespace SushiBelt.Bench;

/// <summary>
/// Adds up Jitter's own stage timings of every physics step. Jitter keeps only its last step's timings, and this
/// hook runs at the start of each step, before the next one overwrites them.
/// </summary>
internal sealed class JitterStepProbe : Behaviour
{
    private JitterWorld? jitter;
    private bool stepped;

    /// <summary>Milliseconds inside Jitter's timed stages since counting began.</summary>
    public double Milliseconds { get; private set; }

    public int Steps { get; private set; }

    public void Begin(JitterWorld world)
    {
        jitter = world;
        stepped = false;
        Milliseconds = 0;
        Steps = 0;
    }

    /// <summary>Counts the step that ran last, once no hook comes before the next.</summary>
    public void Finish() => TakeLastStep();

    protected override void FixedUpdate() => TakeLastStep();

    private void TakeLastStep()
    {
        if (jitter is null) return;
        if (stepped)
        {
            double sum = 0;
            foreach (double ms in jitter.DebugTimings) sum += ms;
            Milliseconds += sum;
            Steps++;
        }
        stepped = true;
    }
}
