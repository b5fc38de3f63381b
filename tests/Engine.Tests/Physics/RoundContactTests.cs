/*
 * Compares single contacts from RoundContact.Find with Jitter's NarrowPhase.MprEpa on the same two
 * shapes. The two theories place a sphere against a box or another sphere, run one step so that
 * the shapes have their placement in physics, and hand both colliders to Compare. Compare checks
 * the expected verdict first, and goes on to the normal, depth and points only where the shapes
 * touch. Sphere radii are 0.5 throughout.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>The closed-form sphere contacts against Jitter's own search, on placements that reach every branch.</summary>
public sealed class RoundContactTests
{
    // Jitter orders a pair by shape id: a sphere made first is shape A, after the box it is shape B.
    public static TheoryData<string, Vector3, float, bool, string> SphereOnBox => new()
    {
        { "on a face", new Vector3(0.3f, 0.95f, -0.2f), 0f, false, nameof(ContactVerdict.Touching) },
        { "on a face, made first", new Vector3(0.3f, 0.95f, -0.2f), 0f, true, nameof(ContactVerdict.Touching) },
        { "on an edge", new Vector3(1.2f, 0.6f, 0f), 0f, false, nameof(ContactVerdict.Touching) },
        { "on a corner", new Vector3(1.2f, 0.7f, 1.2f), 0f, false, nameof(ContactVerdict.Touching) },
        { "on a corner, made first", new Vector3(1.2f, 0.7f, 1.2f), 0f, true, nameof(ContactVerdict.Touching) },
        { "on a face of a turned box", new Vector3(-0.45f, 0.85f, 0.1f), 30f, false, nameof(ContactVerdict.Touching) },
        { "on a face of a turned box, made first", new Vector3(-0.45f, 0.85f, 0.1f), 30f, true, nameof(ContactVerdict.Touching) },
        { "apart from a face", new Vector3(0f, 1.2f, 0f), 0f, false, nameof(ContactVerdict.Apart) },
        { "apart from a corner whose box it overlaps", new Vector3(1.3f, 0.8f, 1.3f), 0f, true, nameof(ContactVerdict.Apart) },
        { "just touching a face", new Vector3(0f, 1f - RoundContact.Band * 0.5f, 0f), 0f, false, nameof(ContactVerdict.Undecided) },
        { "with its centre inside", new Vector3(0.2f, 0.3f, 0f), 0f, false, nameof(ContactVerdict.Undecided) },
    };

    /// <summary>
    /// Centres are given in the box's own frame, where its half extents are 1, 0.5 and 1. On a
    /// face, y = 0.95 leaves 0.05 of overlap. At the corner, offsets of 0.2 on each axis give a
    /// distance of 0.35, which touches, while offsets of 0.3 give 0.52, just beyond the radius
    /// though the bounding boxes overlap.
    /// </summary>
    [Theory]
    [MemberData(nameof(SphereOnBox))]
    public void A_sphere_meets_a_box_as_Jitter_finds_it(string placement, Vector3 centre, float boxTurnDegrees, bool sphereFirst, string expected)
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, boxTurnDegrees * MathF.PI / 180f);
        // Creation order decides the shape ids, so the ball is made here or only after the box.
        // Turning the centre along with the box keeps the placement the same relative to it.
        GameObject? ball = sphereFirst ? PhysicsRig.Ball("Ball", Vector3.Transform(centre, turn)) : null;
        GameObject box = PhysicsRig.Box("Box", Vector3.Zero, new Vector3(1f, 0.5f, 1f));
        // Doubles the 1 by 0.5 by 1 box, so the contact must use the scaled size and not the
        // collider's own.
        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        box.Transform.Rotation = turn;
        ball ??= PhysicsRig.Ball("Ball", Vector3.Transform(centre, turn));
        PhysicsRig.Body(ball, kinematic: true);
        rig.Steps(1);

        Compare(placement, box.GetComponent<Collider>()!, ball.GetComponent<Collider>()!, expected);
    }

    /// <summary>
    /// Offsets run between the two centres, and the radii add up to 1: a distance of 0.9 overlaps
    /// by 0.1, while (0.75, 0.75, 0) is 1.06 long and apart. On one centre there is no direction to
    /// take a normal from, so the verdict is left open.
    /// </summary>
    public static TheoryData<string, Vector3, string> SphereOnSphere => new()
    {
        { "head on", new Vector3(0.9f, 0f, 0f), nameof(ContactVerdict.Touching) },
        { "aslant", new Vector3(0.5f, 0.4f, -0.5f), nameof(ContactVerdict.Touching) },
        { "apart", new Vector3(0.75f, 0.75f, 0f), nameof(ContactVerdict.Apart) },
        { "just touching", new Vector3(1f - RoundContact.Band * 0.5f, 0f, 0f), nameof(ContactVerdict.Undecided) },
        { "on one centre", Vector3.Zero, nameof(ContactVerdict.Undecided) },
    };

    // The second sphere sits on a child of its body, off the body's centre, to check the shape's own placement.
    [Theory]
    [MemberData(nameof(SphereOnSphere))]
    public void Two_spheres_meet_as_Jitter_finds_them(string placement, Vector3 offset, string expected)
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        GameObject first = PhysicsRig.Ball("First", new Vector3(1f, 2f, 3f));
        PhysicsRig.Body(first, kinematic: true);
        var second = new GameObject("Second");
        // The body sits 0.25 below the wanted centre and the child 0.25 above the body, so the
        // sphere's centre lands exactly at the first one's plus the offset, whatever the body's
        // turn.
        second.Transform.Position = new Vector3(1f, 2f, 3f) + offset - new Vector3(0f, 0.25f, 0f);
        second.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
        PhysicsRig.Body(second, kinematic: true);
        GameObject look = PhysicsRig.Ball("Look", Vector3.Zero, 0.25f);
        look.Transform.SetParent(second.Transform, worldPositionStays: false);
        look.Transform.Position = second.Transform.Position + new Vector3(0f, 0.25f, 0f);
        look.GetComponent<SphereCollider>()!.Radius = 0.5f;
        rig.Steps(1);

        Compare(placement, first.GetComponent<Collider>()!, look.GetComponent<Collider>()!, expected);
    }

    private static void Compare(string placement, Collider one, Collider other, string expected)
    {
        ColliderShape a = one.Shape!, b = other.Shape!;
        // Puts the lower id first, as Jitter does. Both calls below get the same order, since
        // swapping the shapes would flip the normal and exchange the two points.
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        ContactVerdict verdict = RoundContact.Find(a, b, out JVector pointA, out JVector pointB, out JVector normal);
        bool jitterTouches = NarrowPhase.MprEpa(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position,
            b.RigidBody.Position, out JVector jitterA, out JVector jitterB, out JVector jitterNormal, out float jitterDepth);

        Assert.True(expected == verdict.ToString(), $"{placement}: {verdict}");
        // An undecided verdict carries no contact to compare, so Jitter's own answer is not looked
        // at for those placements.
        if (verdict == ContactVerdict.Undecided) return;
        Assert.True(jitterTouches == (verdict == ContactVerdict.Touching), placement);
        if (!jitterTouches) return;
        // Jitter's search stops within a few thousandths on edges and corners; on faces it is exact.
        Assert.True(Vector3.Distance(jitterNormal, normal) < 5e-3f, $"{placement}: normal {normal}, Jitter's {jitterNormal}");
        // Each point lies on its own shape's surface, so their difference along the normal is the
        // overlap, which must match the depth Jitter reports.
        Assert.True(MathF.Abs(JVector.Dot(pointA - pointB, normal) - jitterDepth) < 1e-3f, $"{placement}: depth");
        Assert.True(Vector3.Distance(pointA, jitterA) < 1e-2f && Vector3.Distance(pointB, jitterB) < 1e-2f,
            $"{placement}: points {pointA} {pointB}, Jitter's {jitterA} {jitterB}");
    }
}
