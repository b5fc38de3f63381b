using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// "Sushis/k": the sushi of fish kind k, in kind order. Even kinds are nigiri (a rice block under a slab of the
/// kind's colour), odd kinds a pair of maki rolls with a filling of the kind's colour, so kinds tell apart at a
/// glance on a moving belt.
/// </summary>
internal static class SushiTemplate
{
    public const string Folder = Factory.SushisPath;

    /// <summary>One per fish kind the four levels use (two new kinds per level, four at the first).</summary>
    public const int KindCount = 10;

    public static string Path(int kind) => $"{Folder}/{kind}";

    public static GameObject Build(int kind)
    {
        Color colour = Palette.Kind(kind);
        var sushi = new Node($"Sushi {kind}") { Children = { kind % 2 == 0 ? Nigiri(colour) : Maki(colour) } }.With(new Sushi());
        sushi.With(out Rigidbody body).With(out BoxCollider box);
        body.IsKinematic = true;
        body.UseGravity = false;
        box.IsTrigger = true;
        box.Size = new(0.6f, 0.4f, 0.4f);
        box.Center = new(0f, 0.15f, 0f);
        return sushi;
    }

    private static Node Nigiri(Color topping) => new Node("Nigiri")
    {
        Children =
        {
            new Solid(PrimitiveType.Cube, "Rice") { Position = new(0f, 0.09f, 0f), Scale = new(0.5f, 0.18f, 0.28f), Color = Palette.Rice },
            new Solid(PrimitiveType.Cube, "Topping") { Position = new(0f, 0.21f, 0f), Scale = new(0.58f, 0.08f, 0.32f), Color = topping },
            new Solid(PrimitiveType.Cube, "Band") { Position = new(0f, 0.15f, 0f), Scale = new(0.1f, 0.2f, 0.34f), Color = Palette.Nori },
        },
    };

    private static Node Maki(Color filling) => new Node("Maki") { Children = { Roll(-0.15f, filling), Roll(0.15f, filling) } };

    private static Node Roll(float x, Color filling) => new Node("Roll")
    {
        Position = new(x, 0.11f, 0f),
        Children =
        {
            new Solid(PrimitiveType.Cylinder, "Nori") { Scale = new(0.28f, 0.11f, 0.28f), Color = Palette.Nori },
            new Solid(PrimitiveType.Cylinder, "Rice") { Position = new(0f, 0.005f, 0f), Scale = new(0.23f, 0.11f, 0.23f), Color = Palette.Rice },
            new Solid(PrimitiveType.Cylinder, "Filling") { Position = new(0f, 0.01f, 0f), Scale = new(0.1f, 0.11f, 0.1f), Color = filling },
        },
    };
}
