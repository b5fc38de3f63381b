using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// A directional light, like the sun: it shines along its object's forward axis (+z) with one colour everywhere.
/// The window host uses the first active, enabled one (see <see cref="RenderScene.MainLight"/>).
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void OnAttached() => GameObject.World.Rendering.Add(this);

    internal override void OnRemoved() => GameObject.World.Rendering.Remove(this);
}
