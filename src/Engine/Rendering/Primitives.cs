namespace SushiBelt.Engine;

/// <summary>Makes the built-in shapes as meshes, or as scene objects that draw them.</summary>
public static class Primitives
{
    /// <summary>A new mesh of the shape, the caller's to change.</summary>
    public static Mesh CreateMesh(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => RoundMeshes.Sphere(),
        PrimitiveType.Capsule => RoundMeshes.Capsule(),
        PrimitiveType.Cylinder => RoundMeshes.Cylinder(),
        PrimitiveType.Cube => FlatMeshes.Cube(),
        PrimitiveType.Plane => FlatMeshes.Plane(),
        PrimitiveType.Quad => FlatMeshes.Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    /// <summary>
    /// A new object named after the shape with a <see cref="MeshRenderer"/> that draws the world's shared mesh of
    /// it with the default material. It gets no collider.
    /// </summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null)
    {
        World world = World.Current;
        var obj = new GameObject(name ?? type.ToString());
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = world.Rendering.SharedPrimitiveMesh(type);
        renderer.SharedMaterial = world.Rendering.DefaultMaterial;
        return obj;
    }
}
