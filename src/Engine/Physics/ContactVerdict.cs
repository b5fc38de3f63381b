namespace SushiBelt.Engine;

/// <summary>What a quick exact test says about two shapes whose boxes overlap.</summary>
internal enum ContactVerdict
{
    /// <summary>Too close to call, or shapes the test does not know: Jitter's own search decides.</summary>
    Undecided,

    /// <summary>Clearly apart: Jitter's search would find no contact.</summary>
    Apart,

    /// <summary>Clearly touching: the contact is worked out.</summary>
    Touching,
}
