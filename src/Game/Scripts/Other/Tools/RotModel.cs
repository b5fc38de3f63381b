using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>A surface of revolution on its object, built when <see cref="UpdateMesh"/> is called.</summary>
public sealed class RotModel : Behaviour
{
    public bool isFill = true;
    public bool isDisUv = true;
    public int n = 8;
    public List<Vector2> points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f)];
    public Tf t = new();
    public Mesh? mesh;

    public void UpdateMesh()
    {
        Msh.Init(ref mesh, GameObject);
        Msh.RotModel(mesh, isFill, isDisUv, n, points, t);
    }
}
