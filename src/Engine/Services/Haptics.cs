namespace SushiBelt.Engine;

/// <summary>Haptic feedback. A desktop has no vibration motor: requests are logged and kept for inspection.</summary>
public sealed class Haptics
{
    private readonly World world;
    private readonly List<string> requests = [];

    internal Haptics(World world) => this.world = world;

    /// <summary>Every request, as "Vibrate 20" or "Pattern 20,20 repeat -1".</summary>
    public IReadOnlyList<string> Requests => requests;

    public void Vibrate(long milliseconds) => Record($"Vibrate {milliseconds}");

    /// <summary>Plays a pattern of durations; <paramref name="repeat"/> -1 plays it once.</summary>
    public void Vibrate(IReadOnlyList<long> pattern, int repeat) => Record($"Pattern {string.Join(',', pattern)} repeat {repeat}");

    private void Record(string request)
    {
        requests.Add(request);
        world.Log.Info($"Haptics: {request}");
    }
}
