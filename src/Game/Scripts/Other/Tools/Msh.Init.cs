using System.Diagnostics.CodeAnalysis;
using SushiBelt.Engine;

namespace SushiBelt.Game;

public static partial class Msh
{
    /// <summary>
    /// Gives <paramref name="go"/> an empty mesh to build into, once: a mesh already made is kept. The object gets a
    /// renderer if it has none, and a lit material if its renderer has none.
    /// </summary>
    public static void Init([NotNull] ref Mesh? mesh, GameObject go)
    {
        if (mesh is not null) return;
        mesh = new Mesh(go.Name);
        MeshRenderer renderer = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial ??= new Material(Shader.Standard);
    }
}
