using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A lit cone around y, a unit tall and wide at the base (scale it), for roofs, trees and umbrellas; its mesh is made once.</summary>
public sealed class Cone : Node
{
    public Cone(string name, Color color, int sides = 10)
        : base(name)
    {
        Mesh? mesh = null;
        Msh.Init(ref mesh, GameObject);
        Msh.Cone(mesh, sides, 0.5f, 0f, 1f, true);
        GameObject.GetComponent<MeshRenderer>()!.Material = new Material(Shader.Standard) { Color = color };
    }
}
