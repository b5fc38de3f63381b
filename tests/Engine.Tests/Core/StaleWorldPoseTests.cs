/*
 * Checks that cached world poses go stale when they should, by comparing a tree that was changed
 * and read step by step with one that was only given the end values. Tree builds the same top,
 * parent and child chain for both, and Apply turns the words of a test case into changes and reads
 * on the first. The local values are then copied to the second tree, whose pose has not been read
 * before, and the two child poses are compared. A separate test covers a listener that reads the
 * pose in the middle of a change notice.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// A transform works out its world pose again after any mix of changes, in any order, with reads in between or
/// not: the result is the pose a fresh tree with the final local values has, to the last bit.
/// </summary>
public sealed class StaleWorldPoseTests
{
    private readonly World world = new();

    /// <summary>
    /// Tree creates its objects without naming a world, so a current world has to be in place
    /// before any test body runs.
    /// </summary>
    public StaleWorldPoseTests() => world.MakeCurrent();

    /// <summary>
    /// Each word is one step and the order matters. A read between two changes lets the pose be
    /// worked out and cached, so the later change has to mark it stale again. Leaving the read out
    /// checks that several pending changes add up.
    /// </summary>
    [Theory]
    [InlineData("position")]
    [InlineData("position read position")]
    [InlineData("position parent-rotation")]
    [InlineData("read position parent-rotation")]
    [InlineData("read position grandparent-scale")]
    [InlineData("parent-rotation position")]
    [InlineData("position read parent-scale position")]
    [InlineData("parent-scale read position read parent-rotation")]
    [InlineData("rotation position")]
    [InlineData("position scale")]
    [InlineData("position grandparent-rotation")]
    [InlineData("grandparent-position read position grandparent-scale")]
    [InlineData("position reparent")]
    [InlineData("parent-rotation parent-read parent-scale")]
    [InlineData("parent-rotation parent-read read parent-scale")]
    [InlineData("read position parent-read parent-rotation")]
    [InlineData("parent-rotation parent-read position parent-scale")]
    [InlineData("grandparent-rotation parent-read grandparent-scale")]
    [InlineData("grandparent-rotation parent-read read grandparent-position parent-read grandparent-scale")]
    [InlineData("parent-rotation parent-read reparent read grandparent-rotation")]
    [InlineData("read parent-position")]
    [InlineData("read parent-position parent-rotation")]
    [InlineData("read parent-position read parent-rotation")]
    [InlineData("read parent-position parent-read parent-scale")]
    [InlineData("read parent-position rotation")]
    [InlineData("read rotation parent-position read parent-scale")]
    [InlineData("read grandparent-position parent-rotation")]
    [InlineData("read grandparent-position parent-read grandparent-rotation")]
    [InlineData("read grandparent-position parent-position grandparent-scale")]
    [InlineData("read position grandparent-position parent-read grandparent-rotation")]
    [InlineData("read parent-position reparent grandparent-position read grandparent-scale")]
    public void The_world_pose_matches_a_fresh_tree_after_the_changes(string steps)
    {
        (Transform top, Transform parent, Transform child) = Tree();
        foreach (string step in steps.Split(' ')) Apply(step, top, parent, child);

        (Transform freshTop, Transform freshParent, Transform freshChild) = Tree();
        freshTop.LocalPosition = top.LocalPosition;
        freshTop.LocalRotation = top.LocalRotation;
        freshTop.LocalScale = top.LocalScale;
        freshParent.LocalPosition = parent.LocalPosition;
        freshParent.LocalRotation = parent.LocalRotation;
        freshParent.LocalScale = parent.LocalScale;
        // Only the reparent step changes the child's parent, so this repeats it on the fresh tree.
        // The local values are copied afterwards and therefore hold under whichever parent the
        // child ends up with.
        if (child.Parent != parent) freshChild.SetParent(freshTop, worldPositionStays: false);
        freshChild.LocalPosition = child.LocalPosition;
        freshChild.LocalRotation = child.LocalRotation;
        freshChild.LocalScale = child.LocalScale;

        // No tolerance is given, so both trees must do the same arithmetic; a pose patched by
        // adding a delta could differ in the last bits.
        Assert.Equal(freshChild.Position, child.Position);
        Assert.Equal(freshChild.Rotation, child.Rotation);
        Assert.Equal(freshChild.LossyScale, child.LossyScale);
    }

    private static void Apply(string step, Transform top, Transform parent, Transform child)
    {
        switch (step)
        {
            // This adds to the old value, so repeated steps keep moving the child: x goes from 0.5
            // to 0.8 and then to 1.1. The rotation and scale steps assign set values instead.
            case "position": child.LocalPosition += new Vector3(0.3f, -0.7f, 1.1f); break;
            case "rotation": child.LocalRotation = Rotation.Euler(10f, 20f, 30f); break;
            case "scale": child.LocalScale = new Vector3(0.5f, 2f, 1.5f); break;
            case "read": _ = child.Position; _ = child.Rotation; break;
            // Reads the parent alone, so the parent can be up to date while the child below it is
            // still stale.
            case "parent-read": _ = parent.Position; break;
            case "parent-position": parent.LocalPosition += new Vector3(-0.4f, 0.9f, 0.2f); break;
            case "parent-rotation": parent.LocalRotation = Rotation.Euler(0f, 37f, 12f); break;
            case "parent-scale": parent.LocalScale = new Vector3(3f, 0.25f, 2f); break;
            case "grandparent-rotation": top.LocalRotation = Rotation.Euler(45f, 0f, 5f); break;
            case "grandparent-position": top.LocalPosition = new Vector3(-4f, 2f, 9f); break;
            case "grandparent-scale": top.LocalScale = new Vector3(1.5f, 1.5f, 0.5f); break;
            case "reparent": child.SetParent(top, worldPositionStays: false); break;
        }
    }

    [Fact]
    public void A_listener_that_reads_a_childs_pose_while_hearing_of_the_change_still_hears_the_next_one()
    {
        (_, Transform parent, Transform child) = Tree();
        var reader = new PoseReader(child);
        child.AddListener(reader);
        // The child's pose is read first so that it is up to date when the first change arrives.
        // OnTransformChanged then reads it again during each notice, and the second change must
        // still be announced, which gives a count of 2.
        _ = child.Position;
        parent.LocalPosition += Vector3.UnitX;
        parent.LocalPosition += Vector3.UnitX;
        Assert.Equal(2, reader.Heard);
        Assert.Equal(parent.TransformPoint(child.LocalPosition), child.Position);
    }

    private sealed class PoseReader(Transform read) : ITransformListener
    {
        public int Heard { get; private set; }

        public void OnTransformChanged()
        {
            Heard++;
            _ = read.Position;
        }
    }

    /// <summary>
    /// The quarter turn on top and the scale of 2 on parent make the child's world pose depend on
    /// each ancestor, so a missed update shows in the numbers. Local values are set after SetParent
    /// and are relative to the new parent.
    /// </summary>
    private static (Transform Top, Transform Parent, Transform Child) Tree()
    {
        var top = new GameObject("top").Transform;
        top.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        var parent = new GameObject("parent").Transform;
        parent.SetParent(top, worldPositionStays: false);
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0.5f, 0f, -1f);
        return (top, parent, child);
    }
}
