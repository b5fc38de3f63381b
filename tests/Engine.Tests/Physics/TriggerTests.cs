/*
 * Steps zones, balls and bodies through physics and checks which trigger and collision hooks each
 * object hears, in which order and at which step. A ContactProbe on an object records its events
 * with the hook, the other object's name and the step number, and the assertions read that record
 * after rig.Steps. Most scenes start apart or overlapping on purpose, then change one thing, such
 * as a position, a body or a trigger flag. Expected sequences follow from the number of steps run,
 * so changing a step count means changing the expected hooks too.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Simulation;

public sealed class TriggerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// objects.
    /// </summary>
    private readonly PhysicsRig rig = new();

    public enum Pairing
    {
        KinematicMovedByMovePosition,
        KinematicMovedByTransform,
        KinematicMovedByVelocity,
        DynamicWithoutGravity,
        TriggerOnTheMoverOverStaticBox,
        TriggerMeetsTrigger,
        StaticTriggerOverStillBody,
    }

    [Theory]
    [InlineData(Pairing.KinematicMovedByMovePosition)]
    [InlineData(Pairing.KinematicMovedByTransform)]
    [InlineData(Pairing.KinematicMovedByVelocity)]
    [InlineData(Pairing.DynamicWithoutGravity)]
    [InlineData(Pairing.TriggerOnTheMoverOverStaticBox)]
    [InlineData(Pairing.TriggerMeetsTrigger)]
    [InlineData(Pairing.StaticTriggerOverStillBody)]
    public void A_body_crossing_a_zone_gets_one_enter_a_stay_every_step_inside_and_one_exit(Pairing pairing)
    {
        // At least one side is a trigger in each pairing: the zone alone in four, the mover alone
        // in two, and both in TriggerMeetsTrigger.
        bool zoneIsTrigger = pairing is not (Pairing.TriggerOnTheMoverOverStaticBox or Pairing.StaticTriggerOverStillBody);
        bool moverIsTrigger = pairing is Pairing.TriggerOnTheMoverOverStaticBox or Pairing.TriggerMeetsTrigger or Pairing.StaticTriggerOverStillBody;
        GameObject zone = PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), zoneIsTrigger);
        GameObject mover = PhysicsRig.Ball("Mover", new Vector3(-3, 0, 0), 0.25f, moverIsTrigger);
        // A trigger without a body, its shape moved by its transform, over a body that never moves and falls asleep.
        bool moverIsStatic = pairing == Pairing.StaticTriggerOverStillBody;
        // Just one of the two objects gets a body. For StaticTriggerOverStillBody it is the zone,
        // which leaves the mover a bare collider carried by its transform.
        Rigidbody body = PhysicsRig.Body(moverIsStatic ? zone : mover, kinematic: pairing != Pairing.DynamicWithoutGravity, gravity: false);
        ContactProbe zoneProbe = PhysicsRig.Probe(zone);
        ContactProbe moverProbe = PhysicsRig.Probe(mover);
        var step = new Vector3(0.1f, 0, 0);
        // Dividing by the step length makes the velocity cover 0.1 per step, the same pace as the
        // pairings moved by hand.
        if (pairing is Pairing.KinematicMovedByVelocity or Pairing.DynamicWithoutGravity) body.Velocity = step / Clock.FixedStep;
        // The pairings driven by velocity need no action per step; the others advance the
        // transform or call MovePosition by the same 0.1.
        moverProbe.OnFixedUpdate = pairing switch
        {
            Pairing.KinematicMovedByTransform or Pairing.StaticTriggerOverStillBody => () => mover.Transform.Position += step,
            Pairing.KinematicMovedByVelocity or Pairing.DynamicWithoutGravity => null,
            _ => () => body.MovePosition(body.Position + step),
        };

        rig.Steps(60);

        // Sixty steps of 0.1 take the mover from -3 to about 3. The zone ends at x = 1, so passing
        // 2.5 shows the mover has left it and an exit is due.
        Assert.True(mover.Transform.Position.X > 2.5f, $"the mover stopped at {mover.Transform.Position}");
        AssertOneCrossing(zoneProbe, "Mover");
        AssertOneCrossing(moverProbe, "Zone");
    }

    [Fact]
    public void Two_zones_touched_in_the_same_step_both_report()
    {
        // Left covers x from -1 to 0 and Right from 0 to 1, so a ball placed at the origin
        // overlaps both at once.
        ContactProbe left = PhysicsRig.Probe(PhysicsRig.Box("Left", new Vector3(-0.5f, 0, 0), Vector3.One, trigger: true));
        ContactProbe right = PhysicsRig.Probe(PhysicsRig.Box("Right", new Vector3(0.5f, 0, 0), Vector3.One, trigger: true));
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 5, 0), 0.3f);
        PhysicsRig.Body(ball, kinematic: true);
        ContactProbe ballProbe = PhysicsRig.Probe(ball);
        // The ball waits at y = 5, clear of both zones, so the single events asserted below can
        // only come from the jump.
        rig.Steps(2);

        ball.Transform.Position = Vector3.Zero;
        rig.Steps(1);

        ContactEvent fromLeft = Assert.Single(left.Events);
        ContactEvent fromRight = Assert.Single(right.Events);
        Assert.Equal(("TriggerEnter", "Ball"), (fromLeft.Hook, fromLeft.Other));
        Assert.Equal(("TriggerEnter", "Ball"), (fromRight.Hook, fromRight.Other));
        Assert.Equal(fromLeft.Step, fromRight.Step);
        // Sorted by name, because this test does not care which zone the ball hears first.
        Assert.Equal(new[] { "Left", "Right" }, ballProbe.Events.Select(e => e.Other).Order());
    }

    public enum Entrants
    {
        KinematicBalls,
        DynamicBalls,
        BallsAndTriggersOnBodies,
        SomeAlreadyInside,
        ZoneMovedOverStillBalls,
    }

    // Static boxes in the zone sit in the tree beside the balls, shifting where each ball's leaf goes, yet never pair.
    [Theory]
    [InlineData(Entrants.KinematicBalls, 0, false)]
    [InlineData(Entrants.KinematicBalls, 9, true)]
    [InlineData(Entrants.DynamicBalls, 5, false)]
    [InlineData(Entrants.BallsAndTriggersOnBodies, 9, false)]
    [InlineData(Entrants.BallsAndTriggersOnBodies, 3, true)]
    [InlineData(Entrants.SomeAlreadyInside, 9, false)]
    [InlineData(Entrants.SomeAlreadyInside, 0, true)]
    [InlineData(Entrants.ZoneMovedOverStillBalls, 9, false)]
    [InlineData(Entrants.ZoneMovedOverStillBalls, 5, true)]
    public void Pairs_that_begin_in_one_step_are_told_in_the_order_the_tree_lists_them(Entrants entrants, int staticBoxes, bool builtBackwards)
    {
        // When the zone is the one to move, it waits at y = 10 while the balls already stand at y
        // = 0; otherwise the balls come down to the zone.
        bool zoneMoves = entrants == Entrants.ZoneMovedOverStillBalls;
        GameObject zone = PhysicsRig.Box("Zone", new Vector3(0, zoneMoves ? 10 : 0, 0), new Vector3(6, 2, 6), trigger: true);
        ContactProbe zoneProbe = PhysicsRig.Probe(zone);
        for (int i = 0; i < staticBoxes; i++)
        {
            // Laid out three to a row inside the zone: box 4 has column 1 and row 1, so x = -0.1
            // and z = -0.2.
            PhysicsRig.Box($"Static{i}", new Vector3(-2.5f + (i % 3) * 2.4f, -0.8f, -2.8f + (i / 3) * 2.6f), new Vector3(0.3f, 0.3f, 0.3f));
        }
        var balls = new List<GameObject>();
        for (int n = 0; n < 12; n++)
        {
            // Reverses only the order of creation. Names and positions follow i, so the finished
            // scene looks the same either way.
            int i = builtBackwards ? 11 - n : n;
            // SomeAlreadyInside starts balls 0, 3, 6 and 9 in the zone; the zone reaches up to y =
            // 1, so those at y = 5 are outside.
            bool inside = zoneMoves || (entrants == Entrants.SomeAlreadyInside && i % 3 == 0);
            bool trigger = entrants == Entrants.BallsAndTriggersOnBodies && i % 3 == 1;
            // Four balls to a row: ball 6 has column 2 and row 1, so x = 0.7 and z = -0.1.
            GameObject ball = PhysicsRig.Ball($"Ball{i}", new Vector3(-2.5f + (i % 4) * 1.6f, inside ? 0 : 5, -2f + (i / 4) * 1.9f), 0.2f, trigger);
            // In the mixed case i % 3 picks the kind: 0 is a solid kinematic ball, 1 a kinematic
            // trigger and 2 a solid dynamic ball.
            bool dynamic = entrants == Entrants.DynamicBalls || (entrants == Entrants.BallsAndTriggersOnBodies && i % 3 == 2);
            PhysicsRig.Body(ball, kinematic: !dynamic, gravity: false);
            balls.Add(ball);
        }
        rig.Steps(2);
        // Balls that start inside have entered by now; skipping this many events leaves only those
        // of the step under test.
        int before = zoneProbe.Events.Count;

        if (zoneMoves) zone.Transform.Position = Vector3.Zero;
        else foreach (GameObject ball in balls) ball.Transform.Position = ball.Transform.Position with { Y = 0 };
        // A single step, so the remaining pairs all begin together and only the order of telling
        // can differ.
        rig.Steps(1);

        var listed = new List<Jitter2.Collision.IDynamicTreeProxy>();
        // The expected order is read from the tree itself, queried with the zone's own box after
        // the step, because where leaves end up depends on how the scene was built.
        rig.World.Physics.Jitter.DynamicTree.Query(listed, zone.GetComponent<Collider>()!.Shape!.WorldBoundingBox);
        // The query also returns the zone and the static boxes; the name filter keeps only the
        // balls.
        string[] inTreeOrder = listed.OfType<ColliderShape>().Select(s => s.Owner.GameObject.Name).Where(n => n.StartsWith("Ball")).ToArray();
        // Guards the comparison below: an empty or short listing must not pass by matching an
        // equally short list of events.
        Assert.Equal(12, inTreeOrder.Length);
        string[] entered = zoneProbe.Events.Skip(before).Where(e => e.Hook == "TriggerEnter").Select(e => e.Other).ToArray();
        // Balls that were already inside get no second enter, so they are dropped: n[4..] turns
        // "Ball7" into 7, and 7 % 3 = 1 keeps it.
        string[] expected = entrants == Entrants.SomeAlreadyInside ? inTreeOrder.Where(n => int.Parse(n[4..]) % 3 != 0).ToArray() : inTreeOrder;
        Assert.Equal(expected, entered);
    }

    public enum BodyChange
    {
        BodyDestroyed,
        BodyAddedLater,
        OuterTwoOfThreeLoseTheirBodies,
        PooledBallsNextLife,
    }

    // A zone without a body only ever meets shapes on bodies, so it must follow every shape on and off a body.
    [Theory]
    [InlineData(BodyChange.BodyDestroyed, "Ball0", "TriggerEnter TriggerStay TriggerStay TriggerExit")]
    [InlineData(BodyChange.BodyAddedLater, "Ball0", "TriggerEnter TriggerStay TriggerStay")]
    [InlineData(BodyChange.OuterTwoOfThreeLoseTheirBodies, "Ball2", "TriggerEnter TriggerStay TriggerStay TriggerExit")]
    [InlineData(BodyChange.OuterTwoOfThreeLoseTheirBodies, "Ball1", "TriggerEnter TriggerStay TriggerStay TriggerStay TriggerStay TriggerStay")]
    [InlineData(BodyChange.PooledBallsNextLife, "Ball", "TriggerEnter TriggerStay TriggerStay TriggerStay TriggerExit TriggerEnter TriggerStay TriggerStay")]
    public void A_zone_without_a_body_hears_a_shape_while_it_is_on_a_body(BodyChange change, string ball, string heard)
    {
        // The expected strings count steps. Three steps on a body give an enter and two stays;
        // losing the body adds one exit and then silence; gaining it late leaves the first three
        // steps silent. Ball1 keeps its body for all six steps, hence an enter and five stays.
        rig.World.MakeCurrent();
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(4, 2, 4), trigger: true));
        if (change == BodyChange.PooledBallsNextLife)
        {
            var pooled = new Template("Ball", () =>
            {
                GameObject built = PhysicsRig.Ball("Ball", Vector3.Zero, 0.25f);
                PhysicsRig.Body(built, kinematic: true, gravity: false);
                return built;
            }, pooled: true);
            GameObject first = pooled.Instantiate(Vector3.Zero, Quaternion.Identity);
            rig.Steps(3);
            // Destroyed at the end of the next frame, whose step still finds it.
            rig.World.Destroy(first);
            rig.Steps(3);
            // The second life starts at x = 1, still inside the zone, and must be heard as a new
            // enter. Before it, the three steps after the destroy gave one more stay, one exit and
            // one silent step.
            pooled.Instantiate(new Vector3(1, 0, 0), Quaternion.Identity);
            rig.Steps(3);
            Assert.Equal(heard, zone.Sequence(ball));
            return;
        }
        int count = change == BodyChange.OuterTwoOfThreeLoseTheirBodies ? 3 : 1;
        var bodies = new List<Rigidbody>();
        var balls = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            // Three balls stand at x = -1, 0 and 1, all inside the zone, which reaches 2 either
            // way.
            GameObject made = PhysicsRig.Ball($"Ball{i}", new Vector3(i - 1, 0, 0), 0.25f);
            balls.Add(made);
            if (change != BodyChange.BodyAddedLater) bodies.Add(PhysicsRig.Body(made, kinematic: true, gravity: false));
        }
        rig.Steps(3);

        // Only the Rigidbody is destroyed; the ball and its collider stay in the zone, so the exit
        // comes from the lost body and not from any movement.
        if (change == BodyChange.BodyAddedLater) PhysicsRig.Body(balls[0], kinematic: true, gravity: false);
        else rig.World.DestroyNow(bodies[0]);
        // Destroying a body does not shorten this list, so index 2 is still the third ball's.
        // Ball1 between them must go on hearing stays without a break.
        if (change == BodyChange.OuterTwoOfThreeLoseTheirBodies) rig.World.DestroyNow(bodies[2]);
        rig.Steps(3);

        Assert.Equal(heard, zone.Sequence(ball));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_never_pushes_while_a_solid_collider_holds_the_body_up(bool floorIsTrigger)
    {
        GameObject floor = PhysicsRig.Floor();
        // The flag is the only difference between the two cases; the floor and the ball are
        // otherwise the same.
        floor.GetComponent<BoxCollider>()!.IsTrigger = floorIsTrigger;
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 1, 0));
        PhysicsRig.Body(ball);
        ContactProbe probe = PhysicsRig.Probe(ball);

        rig.Steps(75);

        float y = ball.Transform.Position.Y;
        if (floorIsTrigger)
        {
            Assert.True(y < -3f, $"the ball rests at {y} on a trigger");
            // Falling right through still gives one enter, and no collision hook at all.
            Assert.Equal(1, probe.Count("TriggerEnter", "Floor"));
            Assert.Equal(0, probe.Count("CollisionEnter"));
        }
        else
        {
            // A resting centre is about 0.5 above the floor; the range allows 0.05 of sinking and
            // 0.01 of lift.
            Assert.InRange(y, 0.45f, 0.51f);
            Assert.Equal(1, probe.Count("CollisionEnter", "Floor"));
            Assert.Equal(0, probe.Count("TriggerEnter"));
        }
    }

    [Fact]
    public void A_body_asleep_inside_a_zone_keeps_reporting_stay_and_contact()
    {
        PhysicsRig.Floor();
        // The zone spans y from 0 to 2, so the ball at 0.5 is inside from the first step.
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true));
        GameObject ball = PhysicsRig.Ball("Ball", new Vector3(0, 0.5f, 0));
        Rigidbody body = PhysicsRig.Body(ball);
        ContactProbe ballProbe = PhysicsRig.Probe(ball);

        rig.Steps(150);

        // Without this the test would prove nothing about sleep, since an awake body reports stays
        // as well.
        Assert.True(body.IsSleeping);
        // 150 steps: one enter and 149 stays, with none missed when the body falls asleep.
        Assert.Equal("TriggerEnter" + string.Concat(Enumerable.Repeat(" TriggerStay", 149)), zone.Sequence("Ball"));
        // The ball starts just touching; the contact begins once it has settled a little and never lapses.
        string contact = ballProbe.Sequence("Floor");
        Assert.StartsWith("CollisionEnter CollisionStay", contact);
        Assert.DoesNotContain("CollisionExit", contact);
        // Stays on the floor may start a few steps late while the ball settles, so this asks for
        // more than 140 of the 150 steps instead of an exact count.
        Assert.True(ballProbe.Count("CollisionStay") > 140, contact);
    }

    [Fact]
    public void Two_colliders_without_a_body_never_meet()
    {
        // Both boxes are centred on the origin and overlap fully, so only the lack of a body can
        // keep them silent.
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
        ContactProbe wall = PhysicsRig.Probe(PhysicsRig.Box("Wall", Vector3.Zero, Vector3.One));

        rig.Steps(5);

        Assert.Empty(zone.Events);
        Assert.Empty(wall.Events);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_the_child_and_to_the_body_object()
    {
        ContactProbe zone = PhysicsRig.Probe(PhysicsRig.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
        var fish = new GameObject("Fish");
        fish.Transform.Position = new Vector3(0, 5, 0);
        Rigidbody body = PhysicsRig.Body(fish, kinematic: true);
        GameObject look = PhysicsRig.Ball("Look", Vector3.Zero, 0.25f);
        // Without worldPositionStays the ball keeps its local zero and so jumps to the fish at y =
        // 5, outside the zone.
        look.Transform.SetParent(fish.Transform, worldPositionStays: false);
        ContactProbe fishProbe = PhysicsRig.Probe(fish);
        ContactProbe lookProbe = PhysicsRig.Probe(look);
        rig.Steps(1);

        // Moves the parent's body only; the child collider has to follow it into the zone.
        body.Position = Vector3.Zero;
        rig.Steps(1);

        Assert.Equal("TriggerEnter", fishProbe.Sequence("Zone"));
        Assert.Equal("TriggerEnter", lookProbe.Sequence("Zone"));
        // The zone hears the name of the collider's own object, not that of the object holding the
        // body.
        Assert.Equal("TriggerEnter", zone.Sequence("Look"));
        Assert.Same(body, look.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// Requires the enter first, the exit last and only stays between. Step numbers must rise by
    /// exactly one, which rules out a skipped step and two hooks in one step. Crossing a zone 2
    /// wide at 0.1 per step takes 20 steps, and the ball's own width adds more, hence the lower
    /// limit.
    /// </summary>
    private static void AssertOneCrossing(ContactProbe probe, string other)
    {
        List<ContactEvent> events = probe.Events.Where(e => e.Other == other).ToList();
        Assert.True(events.Count > 20, $"only {events.Count} hooks: {probe.Sequence(other)}");
        Assert.Equal("TriggerEnter", events[0].Hook);
        Assert.Equal("TriggerExit", events[^1].Hook);
        Assert.All(events.Skip(1).SkipLast(1), e => Assert.Equal("TriggerStay", e.Hook));
        for (int i = 1; i < events.Count; i++) Assert.Equal(events[i - 1].Step + 1, events[i].Step);
    }
}
