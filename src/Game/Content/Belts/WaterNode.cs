using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A stretch of sea of <c>size</c> (x by z) whose ripples drift slowly (<see cref="Water"/>).</summary>
public sealed class WaterNode : Node
{
    public WaterNode(string name, Vector2 size)
        : base(name)
    {
        Layer = Layers.Water;
        var surface = new Solid(PrimitiveType.Plane, "Surface")
        {
            Scale = new(size.X / 10f, 1f, size.Y / 10f), Color = Color.White,
            Texture = ScrollTextures.Ripples(), TextureScale = new(size.X / 6f, size.Y / 6f),
        };
        Children.Add(surface);
        With(new Water { rend = surface.GameObject.GetComponent<MeshRenderer>() });
    }
}
