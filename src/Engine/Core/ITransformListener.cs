namespace SushiBelt.Engine;

/// <summary>Hears that a transform's world pose may have changed: its own values, a parent's, or its parent itself.</summary>
internal interface ITransformListener
{
    void OnTransformChanged();
}
