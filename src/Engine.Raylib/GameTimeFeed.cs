using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Turns real elapsed time into world steps no longer than the world accepts, so a slow or throttled frame loses no
/// game time. A long stall is caught up over several frames rather than all at once.
/// </summary>
internal sealed class GameTimeFeed
{
    /// <summary>Extra steps one drawn frame may take to catch up: ten seconds of game time.</summary>
    public const int MostStepsPerFrame = 30;

    private double backlog;
    private int stepsThisFrame;

    /// <summary>Real seconds not yet given to the world.</summary>
    public double Backlog => backlog;

    /// <summary>Adds the real time since the last frame and starts counting this frame's steps.</summary>
    public void BeginFrame(double elapsedSeconds)
    {
        if (double.IsFinite(elapsedSeconds) && elapsedSeconds > 0) backlog += elapsedSeconds;
        stepsThisFrame = 0;
    }

    /// <summary>The next step of this frame; the first is always given (it may be 0), later ones only while time is owed.</summary>
    public bool TryTake(out float step)
    {
        if (stepsThisFrame > 0 && (backlog <= 0 || stepsThisFrame >= MostStepsPerFrame))
        {
            step = 0f;
            return false;
        }
        stepsThisFrame++;
        step = (float)Math.Min(backlog, Clock.MaximumDeltaTime);
        backlog -= step;
        // The float rounding of a step must not leave a sliver that costs a step of its own.
        if (backlog < 1e-6) backlog = 0;
        return true;
    }
}
