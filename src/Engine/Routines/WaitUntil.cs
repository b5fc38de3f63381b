namespace SushiBelt.Engine;

/// <summary>Waits until the condition holds; it is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
