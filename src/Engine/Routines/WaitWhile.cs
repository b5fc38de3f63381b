namespace SushiBelt.Engine;

/// <summary>Waits while the condition holds; it is tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
