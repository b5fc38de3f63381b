namespace SushiBelt.Engine;

/// <summary>Hears that a transform's world pose may have changed: its own values, a parent's, or its parent itself.</summary>
internal interface ITransformListener
{
    /// <summary>The pose turned stale; silent from then on until someone reads it again.</summary>
    void OnTransformChanged();

    /// <summary>
    /// This very transform's local values or its parent changed, told every time, stale or not: a listener that
    /// leaves the pose unread still hears of it.
    /// </summary>
    void OnLocalChanged()
    {
    }
}
