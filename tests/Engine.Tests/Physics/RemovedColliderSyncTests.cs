/*
 * Lines up static boxes at x = -3, 0 and 3, changes the set in several ways and uses `HitAt` to
 * ask what stands at each place. The first test mixes removals with a move, an addition or a
 * deactivation; the second sends one pooled box through several lives. Answers are checked
 * straight after a change as well as after steps, since either a query or a step may be the first
 * to meet it.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>
/// Removing a static collider only drops it from the scene's list; whatever else changed in the same frame still
/// reaches Jitter, and the ray finds exactly the colliders that are left, where they are now; a pooled one comes
/// back listed once.
/// </summary>
public sealed class RemovedColliderSyncTests
{
    private readonly PhysicsRig rig = new();

    public enum Change
    {
        RemoveThenMoveAnother,
        RemoveTwice,
        RemoveAndAdd,
        RemoveWhileInactive,
    }

    [Theory]
    [InlineData(Change.RemoveThenMoveAnother, "-", "-", "B")]
    [InlineData(Change.RemoveTwice, "-", "-", "C")]
    [InlineData(Change.RemoveAndAdd, "D", "B", "C")]
    [InlineData(Change.RemoveWhileInactive, "-", "B", "C")]
    public void The_ray_finds_what_is_left_where_it_is(Change change, string atA, string atB, string atC)
    {
        GameObject a = PhysicsRig.Box("A", new Vector3(-3, 0, 0), Vector3.One);
        GameObject b = PhysicsRig.Box("B", Vector3.Zero, Vector3.One);
        GameObject c = PhysicsRig.Box("C", new Vector3(3, 0, 0), Vector3.One);
        World world = rig.World;
        rig.Steps(2);

        switch (change)
        {
            case Change.RemoveThenMoveAnother:
                world.DestroyNow(a);
                // This cast makes a query deal with the first removal alone, before the move and
                // the second removal follow in the same frame.
                Assert.Equal("-", HitAt(-3));
                // B takes C's place while C is still there. Once C is destroyed, the ray at 3 must
                // find B, and the one at 0 must find nothing.
                b.Transform.Position = new Vector3(3, 0, 0);
                world.DestroyNow(c);
                break;
            case Change.RemoveTwice:
                world.DestroyNow(a);
                world.DestroyNow(b);
                break;
            case Change.RemoveAndAdd:
                world.DestroyNow(a);
                PhysicsRig.Box("D", new Vector3(-3, 0, 0), Vector3.One);
                break;
            case Change.RemoveWhileInactive:
                a.SetActive(false);
                // The step lets physics drop A while it is inactive, so destroying it afterwards
                // removes something no longer there and must leave B and C alone.
                rig.Steps(1);
                world.DestroyNow(a);
                break;
        }

        Assert.Equal((atA, atB, atC), (HitAt(-3), HitAt(0), HitAt(3)));
        rig.Steps(2);
        // Asked again after two steps, so that a step cannot bring back a removed box or lose a
        // remaining one.
        Assert.Equal((atA, atB, atC), (HitAt(-3), HitAt(0), HitAt(3)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_pooled_collider_revived_after_the_sync_that_dropped_it_is_found_at_its_new_place_only(int stepsBetween)
    {
        var pooled = new Template("Bill", () => PhysicsRig.Box("Bill", Vector3.Zero, Vector3.One), pooled: true);
        PhysicsRig.Box("B", Vector3.Zero, Vector3.One);
        GameObject bill = pooled.Instantiate(new Vector3(-3, 0, 0), Quaternion.Identity);
        rig.Steps(2);

        for (int life = 0; life < 3; life++)
        {
            rig.World.DestroyNow(bill);
            rig.Steps(stepsBetween);
            // The box starts at -3 and is revived at 3, -3 and 3, each time across from where it
            // last stood. An entry left from the earlier life would show as "Bill" on the wrong
            // side.
            GameObject revived = pooled.Instantiate(new Vector3(life % 2 == 0 ? 3 : -3, 0, 0), Quaternion.Identity);
            Assert.Same(bill, revived);
            rig.Steps(1);
            Assert.Equal(life % 2 == 0 ? ("-", "B", "Bill") : ("Bill", "B", "-"), (HitAt(-3), HitAt(0), HitAt(3)));
        }
        rig.World.DestroyNow(bill);
        Assert.Equal(("-", "B", "-"), (HitAt(-3), HitAt(0), HitAt(3)));
    }

    /// <summary>
    /// Casts down from y = 5 to -5 at the given x and returns the name of the first object hit, or
    /// "-" if there is none.
    /// </summary>
    private static string HitAt(float x) =>
        Physics.Raycast(new Vector3(x, 5, 0), -Vector3.UnitY, out RaycastHit hit, 10f) ? hit.GameObject.Name : "-";
}
