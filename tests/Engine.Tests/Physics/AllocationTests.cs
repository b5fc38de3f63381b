/*
 * Builds a scene whose contacts, moving bodies, forces and raycasts keep going, runs 200 steps to
 * warm it up, then measures the bytes the current thread allocates over 200 more. A per-step
 * callback on the zone's HookCounter drives the kinematic mover, presses a ball toward the wall
 * and casts a ray. The hook totals of zone and wall show that the measured steps really delivered
 * contacts.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class AllocationTests
{
    [Fact]
    public void Steady_physics_steps_allocate_nothing()
    {
        var rig = new PhysicsRig();
        PhysicsRig.Floor();
        HookCounter counter = PhysicsRig.Box("Zone", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), trigger: true).AddComponent<HookCounter>();
        HookCounter wall = PhysicsRig.Box("Wall", new Vector3(6, 1, 0), new Vector3(1, 2, 6)).AddComponent<HookCounter>();
        for (int i = 0; i < 20; i++) PhysicsRig.Body(PhysicsRig.Ball($"Ball{i}", new Vector3(-8 + (i % 5) * 1.1f, 0.5f, -8 + (i / 5) * 1.1f)));
        Rigidbody pressed = PhysicsRig.Body(PhysicsRig.Ball("Pressed", new Vector3(4, 0.5f, 0)));
        GameObject mover = PhysicsRig.Box("Mover", new Vector3(-3, 0.5f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Rigidbody moverBody = PhysicsRig.Body(mover, kinematic: true);
        GameObject arm = PhysicsRig.Box("Arm", Vector3.Zero, new Vector3(0.2f, 0.2f, 1f));
        arm.Transform.SetParent(mover.Transform, worldPositionStays: false);
        arm.Transform.LocalPosition = new Vector3(0, 0, 0.75f);
        moverBody.AngularVelocity = new Vector3(0, 2, 0);
        var ray = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);
        int mask = ~Layers.GetMask("Water");
        // Made once, like the ray and mask above, ahead of the measured stretch, so only what runs
        // inside the steps can count.
        counter.OnFixedUpdate = () =>
        {
            moverBody.MovePosition(new Vector3(3f * MathF.Sin(rig.World.Clock.PhysicsTime * 4f), 0.5f, 0));
            pressed.AddForce(new Vector3(10, 0, 0));
            Physics.Raycast(ray, out _, 20f, mask);
        };
        rig.Steps(200);
        int hooksBefore = counter.Hooks + wall.Hooks;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Steps(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        int hooks = counter.Hooks + wall.Hooks - hooksBefore;
        // An idle scene could also allocate nothing, so the zero below needs these hooks behind
        // it.
        Assert.True(hooks > 200, $"only {hooks} hooks: too few to prove anything");
        Assert.Equal(0, allocated);
    }
}
