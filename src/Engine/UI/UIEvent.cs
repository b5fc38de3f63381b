namespace SushiBelt.Engine;

/// <summary>
/// A widget event that authored content binds listeners to. Listeners may add or remove listeners while it runs;
/// that takes effect from the next call. A listener that throws is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        int index = Array.IndexOf(listeners, listener);
        if (index >= 0) listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        Action[] current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e)
            {
                World.CurrentOrNull?.Log.Exception(e);
            }
        }
    }
}
