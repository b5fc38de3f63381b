using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// An environment decoration: its own ground and sky, and props kept clear of the play area (stations along z at
/// x 0, markers at x 4 and −6, restaurants and belts toward +x), so only the surroundings change from level to level.
/// </summary>
internal sealed class EnvironmentDecor : Node
{
    /// <summary>The middle of the ground the level stands on.</summary>
    public static readonly Vector3 Centre = new(-2f, 0f, 13f);

    public EnvironmentDecor(string name, Color ground, Color sky, Color ambient)
        : base(name)
    {
        Children.Add(new Solid(PrimitiveType.Plane, "Ground") { Position = Centre with { Y = -0.02f }, Scale = new(7f, 1f, 7f), Color = ground, GroundLayer = 1 });
        GameObject.AddComponent(new EnvironmentSky { sky = sky, ambient = ambient });
        Active = false;
    }

    /// <summary>Props along the back (−x) edge, from one end of the level to the other, every <paramref name="step"/> units.</summary>
    public void AlongTheBack(float x, float step, Func<int, Node> prop)
    {
        int i = 0;
        for (float z = -6f; z <= 34f; z += step, i++)
        {
            Node node = prop(i);
            node.Position += new Vector3(x, 0f, z);
            Children.Add(node);
        }
    }
}
