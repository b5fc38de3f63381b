/*
 * Checks how a navigation agent walks straight to a destination over the ground plane. The
 * constructor sets up a host, one agent and a first frame; tests then set a destination, run
 * frames of a known length and compare position, velocity and state. Height is left out of
 * distances and motion. The expected numbers follow from speed, acceleration or turn rate
 * multiplied by the frame time.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly NavAgent agent;

    public NavAgentTests()
    {
        host = new HeadlessHost(world, Frame);
        agent = new GameObject("walker").AddComponent<NavAgent>();
        // One frame runs before any destination is set, so the tests begin with an agent that is
        // already in the frame loop.
        host.Frame();
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(0.5f, 8f)]
    [InlineData(2f, 8f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 0f)]
    public void The_agent_walks_to_its_stopping_distance_of_the_destination_and_stays(float stoppingDistance, float acceleration)
    {
        // The offsets 6 and 8 give a distance of exactly 10. The stopping distance is not taken
        // off RemainingDistance.
        var target = new Vector3(6f, 0f, -8f);
        agent.StoppingDistance = stoppingDistance;
        agent.Acceleration = acceleration;
        agent.SetDestination(target);
        Assert.False(agent.HasArrived);
        Assert.Equal(10f, agent.RemainingDistance, 4);
        Assert.True(host.RunUntil(() => agent.HasArrived, maxFrames: 200));
        // The extra frames would show an agent that creeps on or swings back after arriving.
        host.RunFrames(20);
        Assert.Equal(stoppingDistance, Flat(agent.Transform.Position, target), 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Without_acceleration_each_frame_covers_speed_times_the_frame_time()
    {
        // Zero acceleration means full speed from the first frame, not an agent that never moves:
        // 2 × 0.125 gives 0.25 units.
        agent.Acceleration = 0f;
        agent.Speed = 2f;
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        host.Frame();
        Assert.Equal(0.25f, agent.Transform.Position.Z, 5);
        Assert.Equal(new Vector3(0f, 0f, 2f), agent.Velocity);
    }

    [Fact]
    public void With_acceleration_the_agent_speeds_up_gradually_up_to_its_speed()
    {
        agent.Speed = 3f;
        agent.Acceleration = 8f;
        agent.SetDestination(new Vector3(0f, 0f, 100f));
        host.Frame();
        // One frame adds 8 × 0.125 = 1 to the speed, so the limit of 3 is reached after three
        // frames and must hold in the rest.
        Assert.Equal(1f, agent.Velocity.Length(), 4);
        host.RunFrames(10);
        Assert.Equal(3f, agent.Velocity.Length(), 4);
    }

    [Fact]
    public void The_agent_turns_toward_its_travel_direction_no_faster_than_its_angular_speed()
    {
        agent.AngularSpeed = 180f;
        agent.SetDestination(new Vector3(-50f, 0f, 0f));
        host.Frame();
        // A frame allows 180 × 0.125 = 22.5 degrees. Facing -X from +Z takes 90 degrees, or four
        // frames, so ten more are plenty.
        Assert.Equal(22.5f, Rotation.Angle(Quaternion.Identity, agent.Transform.Rotation), 2);
        host.RunFrames(10);
        Vector3 forward = agent.Transform.Forward;
        Assert.Equal(-1f, forward.X, 4);
        Assert.Equal(0f, forward.Y, 4);
    }

    [Fact]
    public void Motion_stays_on_the_ground_plane_whatever_height_the_destination_has()
    {
        agent.Transform.Position = new Vector3(0f, 1.5f, 0f);
        agent.SetDestination(new Vector3(3f, 10f, 4f));
        Assert.True(host.RunUntil(() => agent.HasArrived, maxFrames: 200));
        // The agent keeps its own height of 1.5 and lands on the destination's x and z exactly;
        // the 10 is ignored. The pitch stays zero, so it does not look up at the target either.
        Assert.Equal(new Vector3(3f, 1.5f, 4f), agent.Transform.Position);
        Assert.Equal(0f, Rotation.ToEuler(agent.Transform.Rotation).X, 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_agent_and_time_scale_two_doubles_its_pace()
    {
        agent.Acceleration = 0f;
        agent.SetDestination(new Vector3(0f, 0f, 100f));
        world.Clock.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        world.Clock.TimeScale = 2f;
        host.Frame();
        // 3.5 is the agent's default speed. The result also shows that the ten frozen frames left
        // no time to catch up on.
        Assert.Equal(3.5f * 2f * Frame, agent.Transform.Position.Z, 4);
    }

    [Fact]
    public void Stopping_holds_the_agent_and_resetting_the_path_forgets_the_destination()
    {
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        host.Frame();
        agent.IsStopped = true;
        Vector3 held = agent.Transform.Position;
        host.RunFrames(5);
        Assert.Equal(held, agent.Transform.Position);
        agent.IsStopped = false;
        // The path is dropped before another frame runs, so releasing the stop causes no step.
        agent.ResetPath();
        host.RunFrames(5);
        Assert.Equal(held, agent.Transform.Position);
        Assert.False(agent.HasPath);
        // With no path the remaining distance is zero, yet that does not count as having arrived.
        Assert.False(agent.HasArrived);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Warp_moves_the_agent_at_once_and_it_walks_on_from_there()
    {
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        host.Frame();
        // Warping clears the velocity but keeps the destination, so one unit is left to walk, at
        // the new height of 2.
        agent.Warp(new Vector3(0f, 2f, 9f));
        Assert.Equal(new Vector3(0f, 2f, 9f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(host.RunUntil(() => agent.HasArrived, maxFrames: 60));
        Assert.Equal(new Vector3(0f, 2f, 10f), agent.Transform.Position);
    }

    [Fact]
    public void A_non_finite_destination_is_refused_with_a_warning_and_the_old_one_kept()
    {
        agent.SetDestination(new Vector3(1f, 0f, 1f));
        // The refused call returns false and must leave the earlier destination untouched, since a
        // NaN would spread into the agent's position.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Destination);
        Assert.Contains(world.Log.History, m => m.Type == LogType.Warning);
    }
}
