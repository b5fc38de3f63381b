/*
 * Gives the physics tests a world, a headless host that advances it, and builders that put the
 * engine's colliders and bodies on new objects. A test builds its scene, calls `Steps`, then reads
 * the probes, transforms or queries. The builders are static and take no rig, so a test with two
 * rigs makes the right world current before it builds or steps.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>A world whose every frame is exactly one physics step, with builders for the usual shapes.</summary>
internal sealed class PhysicsRig
{
    public PhysicsRig()
    {
        World = new World();
        // The host's frame is as long as the fixed step, so `RunFrames(n)` runs n physics steps;
        // another frame length would break the step counts that the tests rely on.
        Host = new HeadlessHost(World, Clock.FixedStep);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => (int)MathF.Round(World.Clock.PhysicsTime / Clock.FixedStep);

    public void Steps(int count) => Host.RunFrames(count);

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static GameObject Ball(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return obj;
    }

    public static Rigidbody Body(GameObject obj, bool kinematic = false, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    public static ContactProbe Probe(GameObject obj) => obj.AddComponent<ContactProbe>();

    /// <summary>The floor: a static 20 × 1 × 20 box whose top is at y = 0.</summary>
    public static GameObject Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
}
