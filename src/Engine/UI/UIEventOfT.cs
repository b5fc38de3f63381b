/*
 * Keeps listeners in an array that adding and removing replace instead of editing, so a running
 * Invoke finishes over the array it began with.
 */
namespace SushiBelt.Engine;

/// <summary>A widget event with a value (the new text, index, number or state); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Delegates match by target and method; a listener added twice loses only its earliest
        // entry, and an unknown one gives -1 and changes nothing.
        int index = Array.IndexOf(listeners, listener);
        if (index >= 0) listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        Action<T>[] current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                // Without a current world the exception is dropped unlogged, and the loop still
                // goes on.
                World.CurrentOrNull?.Log.Exception(e);
            }
        }
    }
}
