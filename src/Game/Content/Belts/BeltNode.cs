using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// A conveyor belt of a given length, its surface at <see cref="SurfaceHeight"/> above its position: the trigger
/// zone tagged "Conveyor", the striped surface (child 0) scrolling the way the belt carries, side rails and legs.
/// A back or forward belt runs along z; a sideways one (<c>isLeft</c>) along x, carrying toward −x.
/// </summary>
public sealed class BeltNode : Node
{
    /// <summary>Where riders lie: the height of a cook's table top, where his sushi lands.</summary>
    public const float SurfaceHeight = 0.8f;

    public const float Width = 0.9f;

    // One stripe every half unit; at 2 × 2 the stripes keep pace with the sushi riding on them.
    private const float StripeLength = 0.5f;
    private const float Speed = 2f;
    private const float Delay = 2f;

    public BeltNode(string name, float length, Conveyor.Direction direction, bool isLeft = false)
        : base(name)
    {
        Tag = Conveyor.BeltTag;
        Euler = isLeft ? new Vector3(0f, 90f, 0f) : Vector3.Zero;
        Children.Add(new Solid(PrimitiveType.Cube, "Surface")
        {
            Position = new(0f, SurfaceHeight - 0.05f, 0f), Scale = new(Width, 0.1f, length),
            Texture = ScrollTextures.BeltStripes(), TextureScale = new(1f, length / StripeLength),
        });
        for (int side = -1; side <= 1; side += 2)
        {
            Children.Add(new Solid(PrimitiveType.Cube, "Rail")
            {
                Position = new(side * (Width + 0.1f) * 0.5f, SurfaceHeight - 0.05f, 0f), Scale = new(0.1f, 0.18f, length), Color = Palette.Steel,
            });
        }
        int legs = Math.Max(2, (int)(length / 3f) + 1);
        for (int i = 0; i < legs; i++)
        {
            float z = -length * 0.5f + 0.3f + i * (length - 0.6f) / (legs - 1);
            Children.Add(new Solid(PrimitiveType.Cube, "Leg") { Position = new(0f, (SurfaceHeight - 0.1f) * 0.5f, z), Scale = new(0.5f, SurfaceHeight - 0.1f, 0.12f), Color = Palette.Steel });
        }
        With(out BoxCollider zone);
        zone.IsTrigger = true;
        zone.Size = new(Width, 0.6f, length);
        zone.Center = new(0f, SurfaceHeight + 0.2f, 0f);
        // Stripes run along v: v grows toward +z locally, so a positive offset moves them toward −z.
        Conveyor.Axis axis = direction == Conveyor.Direction.forward && !isLeft ? Conveyor.Axis.GoF : Conveyor.Axis.Y;
        With(new Conveyor { speed = Speed, delay = Delay, direction = direction, axis = axis, isLeft = isLeft });
    }
}
