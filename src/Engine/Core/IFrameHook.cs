namespace SushiBelt.Engine;

/// <summary>A per-frame hook as a type, so the frame loop's walk is compiled once per hook around a direct call.</summary>
internal interface IFrameHook
{
    static abstract void Run(Behaviour behaviour);

    /// <summary>True when the hook would change nothing for this behaviour now, so the walk passes over it.</summary>
    static virtual bool Rests(Behaviour behaviour) => false;
}
