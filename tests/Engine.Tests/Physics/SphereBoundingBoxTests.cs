/*
 * Compares ColliderShape's bounding box for a sphere with that of Jitter's TransformedShape, built
 * from the same radius, offset and rotation. Each placement is tried in 200 body poses, and both
 * boxes must agree in every bit, so a rearranged formula that rounds differently fails.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>A sphere collider's box, worked out in closed form, against the box Jitter's placed shape gives, bit for bit.</summary>
public sealed class SphereBoundingBoxTests
{
    public static TheoryData<string, Vector3, Vector3, float> Placements => new()
    {
        { "at the body's centre, unturned", Vector3.Zero, Vector3.Zero, 0.5f },
        { "off the centre, unturned", new Vector3(0.3f, -0.2f, 0.15f), Vector3.Zero, 0.25f },
        { "off the centre, turned", new Vector3(-0.4f, 0.1f, 0.7f), new Vector3(0.3f, 1.1f, -0.6f), 0.35f },
        { "at the centre, turned half round", Vector3.Zero, new Vector3(0f, MathF.PI, 0f), 1.5f },
        { "far off, turned a little", new Vector3(12f, 3f, -7f), new Vector3(1e-3f, 0f, 2e-3f), 0.01f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Sphere_box_matches_Jitters_bit_for_bit(string placement, Vector3 offset, Vector3 turn, float radius)
    {
        var world = new World();
        world.MakeCurrent();
        var owner = new GameObject("Ball").AddComponent<SphereCollider>();
        // The turn holds pitch, yaw and roll in X, Y and Z, while the call wants yaw first.
        JMatrix rotation = JMatrix.CreateFromQuaternion(Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z));
        var shape = new ColliderShape(owner, new SphereShape(radius), offset, rotation);
        var reference = new TransformedShape(new SphereShape(radius), offset, rotation);
        // Makes sure the shape was recognised as a sphere; otherwise the loop could pass without
        // testing the sphere's own formula.
        Assert.True(shape.Form == ShapeForm.Sphere, placement);
        // The fixed seed gives the same poses on each run, so the pose number in a failure message
        // can be found again. Positions reach up to 40 on each axis.
        var random = new Random(11);
        for (int i = 0; i < 200; i++)
        {
            JQuaternion orientation = Quaternion.Normalize(new Quaternion(Next(random), Next(random), Next(random), Next(random)));
            JVector position = new Vector3(Next(random), Next(random), Next(random)) * 40f;

            shape.CalculateBoundingBox(in orientation, in position, out JBoundingBox box);
            reference.CalculateBoundingBox(in orientation, in position, out JBoundingBox expected);

            Assert.True(Same(box.Min, expected.Min) && Same(box.Max, expected.Max), $"{placement}, pose {i}: {box.Min} {box.Max} vs {expected.Min} {expected.Max}");
        }
    }

    private static float Next(Random random) => random.NextSingle() * 2f - 1f;

    /// <summary>
    /// Comparing bits is stricter than ==, which treats 0 and -0 as equal.
    /// </summary>
    private static bool Same(JVector a, JVector b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
