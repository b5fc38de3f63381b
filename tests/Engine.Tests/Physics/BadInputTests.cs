/*
 * Runs the same ball drop twice, once untouched and once with a bad collider or a bad value fed
 * in, and demands exactly the same end position. DropBall builds a new rig for each run and
 * returns its world, whose log is then searched for warnings. A separate test takes a box from
 * zero size to unit size and uses raycasts to see it join the physics scene.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

/// <summary>Bad sizes and non-finite values are logged and left out; the rest of the world runs as if they were not there.</summary>
public sealed class BadInputTests
{
    public static TheoryData<string, Action<GameObject>> BadColliders => new()
    {
        { "box of zero size", o => o.AddComponent<BoxCollider>().Size = new Vector3(1, 0, 1) },
        { "box of negative size", o => o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, -2) },
        { "sphere of zero radius", o => o.AddComponent<SphereCollider>().Radius = 0f },
        { "sphere of negative radius", o => o.AddComponent<SphereCollider>().Radius = -1f },
        { "capsule of negative height", o => o.AddComponent<CapsuleCollider>().Height = -1f },
        { "capsule of zero radius", o => o.AddComponent<CapsuleCollider>().Radius = 0f },
    };

    [Theory]
    [MemberData(nameof(BadColliders))]
    public void A_collider_of_no_size_is_logged_once_and_left_out(string kind, Action<GameObject> addBadCollider)
    {
        (Vector3 clean, _) = DropBall(_ => { });

        (Vector3 disturbed, World world) = DropBall(_ =>
        {
            var bad = new GameObject("Bad");
            bad.Transform.Position = new Vector3(5, 0.5f, 0);
            addBadCollider(bad);
            PhysicsRig.Body(bad, kinematic: true);
        });

        // Exact equality, with no tolerance: the bad object must leave no trace in the ball's
        // path.
        Assert.Equal(clean, disturbed);
        // Single makes a warning repeated over the 50 steps fail the test just as a missing one
        // would.
        Assert.Single(world.Log.History, m => m.Type == LogType.Warning && m.Text.Contains("Bad") && m.Text.Contains("left out of physics"));
        // The ray falls through the spot where the bad object stands, so reaching the floor shows
        // that no shape was left there.
        Assert.True(Physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out RaycastHit hit), kind);
        Assert.Equal("Floor", hit.GameObject.Name);
    }

    [Fact]
    public void A_collider_given_a_good_size_again_comes_back()
    {
        var rig = new PhysicsRig();
        var box = PhysicsRig.Box("Box", Vector3.Zero, Vector3.Zero).GetComponent<BoxCollider>()!;
        rig.Steps(2);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));

        // No step runs between the new size and the ray, so a query must see the change straight
        // away.
        box.Size = Vector3.One;

        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out RaycastHit hit));
        // A unit box at the origin has its top at y = 0.5, and 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    /// <summary>
    /// Each action runs in every one of the drop's 50 steps, ahead of the physics step, so refusing
    /// a value just once is not enough. The gravity and ray entries ignore the body they are
    /// handed.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> NonFiniteInputs => new()
    {
        { "position", b => b.Position = new Vector3(float.NaN, 0, 0) },
        { "move target", b => b.MovePosition(new Vector3(0, float.PositiveInfinity, 0)) },
        { "velocity", b => b.Velocity = new Vector3(0, float.NaN, 0) },
        { "angular velocity", b => b.AngularVelocity = new Vector3(float.NaN, 0, 0) },
        { "force", b => b.AddForce(new Vector3(float.NaN, 1, 0), ForceMode.Impulse) },
        { "mass", b => b.Mass = float.NaN },
        { "negative mass", b => b.Mass = -1f },
        { "transform position", b => b.Transform.Position = new Vector3(0, float.NaN, 0) },
        { "collider centre", b => b.GetComponent<SphereCollider>()!.Center = new Vector3(float.NaN, 0, 0) },
        { "sphere radius", b => b.GetComponent<SphereCollider>()!.Radius = float.NaN },
        { "gravity", _ => Physics.Gravity = new Vector3(0, float.NaN, 0) },
        { "ray origin", _ => Physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitY) },
    };

    [Theory]
    [MemberData(nameof(NonFiniteInputs))]
    public void A_non_finite_value_is_refused_with_a_log_line_and_changes_nothing(string input, Action<Rigidbody> feed)
    {
        (Vector3 clean, _) = DropBall(_ => { });

        (Vector3 fed, World world) = DropBall(w => w.FindObjectOfType<Rigidbody>()!.GetComponent<ContactProbe>()!.OnFixedUpdate =
            () => feed(w.FindObjectOfType<Rigidbody>()!));

        Assert.True(clean == fed, $"a non-finite {input} moved the ball to {fed} instead of {clean}");
        Assert.Contains(world.Log.History, m => m.Type == LogType.Warning);
        Assert.DoesNotContain(world.Log.History, m => m.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>Drops a ball onto the floor for a second after <paramref name="setUp"/> and says where it ended.</summary>
    private static (Vector3 position, World world) DropBall(Action<World> setUp)
    {
        var rig = new PhysicsRig();
        PhysicsRig.Floor();
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 2, 0));
        PhysicsRig.Body(ball);
        PhysicsRig.Probe(ball);
        // Runs once the ball, its body and its probe exist, since the non-finite cases look them
        // up in the world, and before the first step, so a change is in force for the whole drop.
        setUp(rig.World);
        rig.Steps(50);
        return (ball.Transform.Position, rig.World);
    }
}
