using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The look of every fish kind, one hidden child per kind in kind order, whose parts come when it is first shown:
/// a body in the kind's colour, a tail, a fin and eyes; odd kinds are striped and every pair of kinds grows a little,
/// so neighbours differ at a glance. The parts of each kind are a pooled template ("Stations/FishParts/0", ...), so
/// a catch made again from a reused fish takes back the parts of an earlier one.
/// </summary>
internal static class FishLooks
{
    private static readonly string[] PartsPaths = [.. Enumerable.Range(0, Palette.Kinds.Length).Select(k => "Stations/FishParts/" + k)];

    public static int KindCount => PartsPaths.Length;

    public static string PartsPath(int kind) => PartsPaths[kind];

    public static void AddKinds(Node fish, bool withCollider)
    {
        for (int kind = 0; kind < Palette.Kinds.Length; kind++) fish.Children.Add(Kind(kind, withCollider));
    }

    /// <summary>The body, tail, fin, eyes and, on odd kinds, the stripe of <paramref name="kind"/>, under one root.</summary>
    public static GameObject BuildParts(int kind)
    {
        var root = new Node("Parts");
        NodeList parts = root.Children;
        Color body = Palette.Kind(kind);
        Color accent = kind % 2 == 0 ? Palette.Rice : Palette.Dark;
        parts.Add(new Solid(PrimitiveType.Sphere, "Body") { Scale = new(0.22f, 0.2f, 0.5f), Color = body });
        parts.Add(new Solid(PrimitiveType.Cube, "Tail") { Position = new(0f, 0f, -0.28f), Euler = new(0f, 0f, 45f), Scale = new(0.02f, 0.16f, 0.16f), Color = body });
        parts.Add(new Solid(PrimitiveType.Cube, "Fin") { Position = new(0f, 0.1f, 0.02f), Scale = new(0.02f, 0.08f, 0.16f), Color = accent });
        parts.Add(new Solid(PrimitiveType.Sphere, "Eyes") { Position = new(0f, 0.03f, 0.17f), Scale = new(0.17f, 0.04f, 0.04f), Color = Palette.Dark });
        if (kind % 2 == 1)
            parts.Add(new Solid(PrimitiveType.Cube, "Stripe") { Position = new(0f, 0f, 0.02f), Scale = new(0.225f, 0.205f, 0.06f), Color = accent });
        return root.GameObject;
    }

    private static Node Kind(int kind, bool withCollider)
    {
        var look = new Node("Kind " + kind)
        {
            Scale = new(1f + 0.08f * (kind / 2)),
            Active = false,
        }.With(new FishLook { kind = kind });
        if (withCollider)
        {
            look.With(out SphereCollider collider);
            collider.Radius = 0.2f;
        }
        return look;
    }
}
