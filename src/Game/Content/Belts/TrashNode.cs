using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The bin at a belt's end: sushi no customer took falls in and is gone (the zone is tagged "Trash").</summary>
public sealed class TrashNode : Node
{
    public TrashNode(string name = "Trash")
        : base(name)
    {
        Tag = Sushi.TrashTag;
        Children.Add(new Solid(PrimitiveType.Cylinder, "Bin") { Position = new(0f, 0.35f, 0f), Scale = new(0.9f, 0.35f, 0.9f), Color = Palette.Steel });
        Children.Add(new Solid(PrimitiveType.Cylinder, "Opening") { Position = new(0f, 0.71f, 0f), Scale = new(0.75f, 0.02f, 0.75f), Color = Palette.Nori });
        With(out BoxCollider zone);
        zone.IsTrigger = true;
        zone.Size = new(1f, 1.2f, 1f);
        zone.Center = new(0f, 0.9f, 0f);
    }
}
