using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Main/Dollar": one bill of a chair's pile, tapped to collect the pile; off the "Default" layer the tap ray skips.</summary>
internal static class DollarTemplate
{
    public const string Path = "Main/Dollar";
    public const string Tag = "Dollar";

    public static GameObject Build()
    {
        var bill = new Solid(PrimitiveType.Cube, "Dollar")
        {
            Scale = new(0.55f, 0.1f, 0.3f), Color = Palette.Dollar, Tag = Tag, Layer = Layers.TransparentFX,
            Children = { new Solid(PrimitiveType.Cube, "Band") { Scale = new(0.25f, 1.1f, 1.02f), Color = Palette.Rice } },
        };
        bill.GameObject.AddComponent<BoxCollider>();
        return bill;
    }
}
