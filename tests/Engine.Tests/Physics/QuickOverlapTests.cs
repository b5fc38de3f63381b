/*
 * Compares `QuickOverlap.Test` with Jitter's narrow phase for an item box placed in, near and away
 * from a long belt box. Each case names the verdict it expects, and a decided verdict must also
 * agree with Jitter.
 */
using System.Numerics;
using Jitter2.Collision;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>The quick overlap test of two boxes against Jitter's own, on a long belt-like box and a small turned one.</summary>
public sealed class QuickOverlapTests
{
    /// <summary>
    /// Centres are in the belt's own frame, where its end is at x = 4. At 4.1 the item still
    /// reaches back to about 3.9 and overlaps, yet the quick test leaves that to the full one; it
    /// also answers `Undecided` for boxes well apart.
    /// </summary>
    public static TheoryData<string, Vector3, float, string> Boxes => new()
    {
        { "small box riding inside", new Vector3(2.5f, 0.1f, 0.2f), 40f, nameof(ContactVerdict.Touching) },
        { "small box's centre past the end", new Vector3(4.1f, 0f, 0f), 0f, nameof(ContactVerdict.Undecided) },
        { "small box's centre just inside the end", new Vector3(4f - RoundContact.Band * 0.5f, 0f, 0f), 0f, nameof(ContactVerdict.Undecided) },
        { "small box apart", new Vector3(0f, 2f, 0f), 15f, nameof(ContactVerdict.Undecided) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Two_boxes_overlap_as_Jitter_finds_it(string placement, Vector3 centre, float turnDegrees, string expected)
    {
        var rig = new PhysicsRig();
        rig.World.MakeCurrent();
        GameObject belt = PhysicsRig.Box("Belt", Vector3.Zero, new Vector3(8f, 0.5f, 1f), trigger: true);
        belt.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        // The centre is turned with the belt, but the item's own turn is about the world's axis: 0
        // degrees still leaves it about 17 degrees (0.3 radians) off the belt.
        GameObject item = PhysicsRig.Box("Item", Vector3.Transform(centre, belt.Transform.Rotation), new Vector3(0.4f, 0.3f, 0.4f), trigger: true);
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        PhysicsRig.Body(item, kinematic: true);
        // The shapes and body poses are read only after a step has brought the new objects into
        // physics.
        rig.Steps(1);
        ColliderShape a = belt.GetComponent<Collider>()!.Shape!, b = item.GetComponent<Collider>()!.Shape!;

        ContactVerdict verdict = QuickOverlap.Test(a, b);

        Assert.True(expected == verdict.ToString(), $"{placement}: {verdict}");
        // `Undecided` claims nothing about overlap, so there is nothing to hold against Jitter.
        if (verdict == ContactVerdict.Undecided) return;
        bool jitterOverlaps = NarrowPhase.Overlap(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position, b.RigidBody.Position);
        Assert.Equal(jitterOverlaps, verdict == ContactVerdict.Touching);
    }
}
