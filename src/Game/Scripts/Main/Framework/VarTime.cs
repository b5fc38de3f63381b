using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A value with the scaled game time it was set at.</summary>
public sealed class VarTime<T>
{
    public T value;
    public float time;

    public VarTime(T value, float time)
    {
        this.value = value;
        this.time = time;
    }

    /// <summary>Stores <paramref name="newValue"/> stamped with the current game time.</summary>
    public void Set(T newValue)
    {
        value = newValue;
        time = Time.SinceStart;
    }

    public void Set(T newValue, float newTime)
    {
        value = newValue;
        time = newTime;
    }

    /// <summary>After <paramref name="delay"/> seconds, replaces the record in the field <paramref name="name"/> of <paramref name="obj"/>, unless a later call intervened.</summary>
    public static void Set<TObj>(TObj obj, string name, T newValue, float delay) where TObj : notnull =>
        A.GC.VarTimeSet(obj, name, newValue, delay);
}
