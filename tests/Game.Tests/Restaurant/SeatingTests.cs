/*
 * Runs the shipped dining scene frame by frame through DiningRig and checks who gets a chair,
 * which belt pieces a customer takes and how its count falls. Tests that place customers by hand
 * build the rig with restaurantDeploys false, so the restaurant adds none of its own; the last two
 * leave it on and watch it fill the chairs. Each test needs its own rig, because the level, the
 * belt list and the customer manager are reached through statics that belong to the current world
 * or are reset by the rig's constructor.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Restaurant;

public sealed class SeatingTests
{
    /// <summary>
    /// The limit of 3.5 is exclusive: 3.49 seats, 3.5 does not. The third case is well within
    /// reach, so only the unexpired timer of 0.5 can hold the customer back.
    /// </summary>
    [Theory]
    [InlineData(3.49f, 0f, true)]
    [InlineData(3.5f, 0f, false)]
    [InlineData(1f, 0.5f, false)]
    public void A_chair_seats_a_customer_closer_than_3_5_whose_timer_has_run_out(float distance, float dly, bool seated)
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Chair chair = rig.Chairs[0];
        Costumer cost = rig.Customer(chair.tf.Position + new Vector3(0f, 0f, -distance), dly);
        rig.Host.Frame();
        Assert.Equal(seated, cost.onQue);
        Assert.Equal(seated, chair.queCostumers.Contains(cost.go));
    }

    [Fact]
    public void A_chair_seats_nobody_else_until_its_customer_has_left()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Chair chair = rig.Chairs[0];
        // Both customers stand on the same spot, 3 from the chair and inside the 3.5 limit, so
        // distance cannot be what keeps the second one waiting.
        Vector3 beside = chair.tf.Position + new Vector3(0f, 0f, -3f);
        Costumer first = rig.Customer(beside), second = rig.Customer(beside);
        rig.Host.RunFrames(30);
        Assert.Same(chair, first.chair);
        Assert.False(second.onQue);

        // With nothing left to eat or to take, the first customer leaves; the two frames give time
        // for that and for the second to be seated.
        first.eatCount = first.eatPlan = 0;
        rig.Host.Frame();
        rig.Host.Frame();
        Assert.Null(first.chair);
        Assert.Same(chair, second.chair);
        // Comparing the whole queue also shows that the first customer's object was taken out of
        // it.
        Assert.Equal([second.go], chair.queCostumers);
    }

    [Fact]
    public void A_seated_customer_orders_its_restaurant_s_kind_once_and_counts_down_from_99()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        // The rig sets the level to 1, so this must come after it and before the customer is
        // seated. The kind is then 2, where the tests at level 1 feed kind 0.
        GameController.Level = 2;
        Chair chair = rig.Chairs[1];
        Costumer cost = rig.SeatedAt(chair);
        Assert.Equal(2, cost.sushiIdx);
        Order order = cost.order!;
        Assert.Equal((2, 99), (order.sushiIdx, order.count));
        Assert.Equal("99", DiningRig.Count(cost));

        // A piece 0.8 along x from the customer is close enough to be eaten. Two frames per piece
        // cover taking and eating, so two pieces bring 99 down to 97.
        Vector3 mouth = cost.tf.Position + new Vector3(0.8f, 0f, 0f);
        DiningRig.Piece(2, mouth, 1f);
        rig.Host.RunFrames(2);
        DiningRig.Piece(2, mouth, 1f);
        rig.Host.RunFrames(2);
        Assert.Equal("97", DiningRig.Count(cost));
        Assert.Same(order, cost.order);
    }

    [Fact]
    public void A_customer_takes_only_its_kind_near_its_z_within_3_and_not_taken()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[2]);
        // A large plan keeps the number of pieces from being the limit, so kind, z, reach and
        // isEaten alone decide.
        cost.eatPlan = 99;
        Vector3 at = cost.tf.Position;
        // Each rejected piece below fails one test only. Offsets of 0.29 taken and 0.32 refused
        // pin the z limit between them, and 3.02 at the same z lies just past the reach of 3.
        Sushi mine = DiningRig.Piece(0, at + new Vector3(2.5f, 0f, 0.29f), 1f);
        Sushi otherKind = DiningRig.Piece(1, at + new Vector3(0.8f, 0f, 0f), 1f);
        Sushi offZ = DiningRig.Piece(0, at + new Vector3(0.8f, 0f, 0.32f), 1f);
        Sushi tooFar = DiningRig.Piece(0, at + new Vector3(3.02f, 0f, 0f), 1f);
        Sushi taken = DiningRig.Piece(0, at + new Vector3(0.8f, 0f, 0f), 1f);
        taken.isEaten = true;
        rig.Host.Frame();
        Assert.Equal([mine], cost.mySushi);
        // Refused pieces stay on the belt in their old order, the one marked as eaten included.
        Assert.Equal([otherKind.go, offZ.go, tooFar.go, taken.go], DiningRig.LS.sushiss);
    }

    // The walk goes on past a piece it took, so the piece that moved into the freed place waits for the next frame.
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(5, new[] { 0, 2 })]
    public void A_customer_takes_matching_pieces_in_belt_order_only_while_its_plan_lasts(int plan, int[] taken)
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[1]);
        cost.eatPlan = plan;
        // The pieces lie farther out than the 0.8 at which others are eaten, so those taken are
        // still in mySushi after the frame.
        Vector3 at = cost.tf.Position + new Vector3(1.5f, 0f, 0f);
        // Listed on the belt at the seat's z but no sushi: passed over.
        var stray = new GameObject("Stray");
        stray.Transform.Position = at;
        DiningRig.LS.sushiss.Add(stray);
        // With the stray at index 0, the pieces start at 1, 2 and 3. Under a plan of 5, taking
        // piece 0 moves piece 1 into index 1 while the walk goes on to index 2, now piece 2; so 0
        // and 2 are taken and the plan falls to 3.
        Sushi[] pieces = [DiningRig.Piece(0, at, 1f), DiningRig.Piece(0, at, 1f), DiningRig.Piece(0, at, 1f)];
        rig.Host.Frame();
        Assert.Equal(taken.Select(i => pieces[i]), cost.mySushi);
        Assert.Equal([stray, .. pieces.Where((_, i) => !taken.Contains(i)).Select(piece => piece.go)], DiningRig.LS.sushiss);
        Assert.Equal(plan - taken.Length, cost.eatPlan);
    }

    [Fact]
    public void A_customer_s_bubble_shows_its_kind_alone_after_a_change_of_kind_and_after_coming_back_from_the_pool()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[0]);
        Assert.Equal([0], ShownIcons(cost));
        cost.sushiIdx = 3;
        rig.Host.Frame();
        Assert.Equal([3], ShownIcons(cost));

        cost.sushiIdx = 0;
        rig.Host.Frame();
        cost.go.Destroy();
        rig.Host.RunFrames(3);
        Costumer again = rig.Customer(new Vector3(50f, 0.6f, 50f));
        // Without this check a brand new customer, whose bubble was never used, could pass the
        // test.
        Assert.Same(cost, again);
        rig.Host.Frame();
        Assert.Equal([again.sushiIdx], ShownIcons(again));
    }

    /// <summary>
    /// Child positions under "Sushis" match sushi kinds. ActiveSelf reads the icon's own flag, so a
    /// hidden parent would not change the result.
    /// </summary>
    private static List<int> ShownIcons(Costumer cost)
    {
        Transform icons = cost.myCanvas!.Find("Sushis")!;
        var shown = new List<int>();
        for (int i = 0; i < icons.ChildCount; i++)
            if (icons.GetChild(i).GameObject.ActiveSelf) shown.Add(i);
        return shown;
    }

    [Fact]
    public void Two_pieces_at_the_mouth_in_one_frame_are_eaten_in_consecutive_frames()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[0]);
        Vector3 mouth = cost.tf.Position + new Vector3(0.8f, 0f, 0f);
        cost.mySushi.Add(DiningRig.Piece(0, mouth, 1f));
        cost.mySushi.Add(DiningRig.Piece(0, mouth, 1f));
        // Piece also lists its object on the belt. Clearing the list leaves the two pieces only in
        // mySushi, so the customer cannot take them a second time.
        DiningRig.LS.sushiss.Clear();
        rig.Host.Frame();
        Assert.Equal((98, 1), (cost.eatCount, cost.mySushi.Count));
        rig.Host.Frame();
        Assert.Equal((97, 0), (cost.eatCount, cost.mySushi.Count));
    }

    [Fact]
    public void A_restaurant_whose_customers_never_leave_spawns_exactly_four()
    {
        var rig = new DiningRig();
        rig.Host.RunSeconds(20f);
        Assert.Equal(4, DiningRig.Manager.costumers.Count);
        Assert.Equal(0, rig.Restaurant.chairsManager!.availableChairs);
        // Four customers, no free chair and one customer in each queue together mean that nobody
        // was spawned without a seat.
        Assert.All(rig.Chairs, chair => Assert.Single(chair.queCostumers));
    }

    [Fact]
    public void Customers_that_have_left_are_gone_and_replaced()
    {
        var rig = new DiningRig();
        // A customer that left may come back as a new one: each departure is counted, not each object.
        var present = new HashSet<Costumer>();
        int departures = 0;
        bool done = rig.Host.RunUntil(() =>
        {
            // Destroyed customers leave the set before the listed ones are added again, so an
            // object reused from the pool can count once per departure.
            departures += present.RemoveWhere(cost => cost.IsDestroyed);
            foreach (Costumer cost in DiningRig.Manager.costumers)
            {
                present.Add(cost);
                // Only customers that have arrived at their seat are finished off, so a departure
                // here follows a completed seating.
                if (cost.isAdded) cost.eatCount = cost.eatPlan = 0;
            }
            // The run ends at 50 departures; the cap of 60 * 60 * 10 = 36,000 frames keeps a
            // stalled restaurant from running forever.
            return departures >= 50;
        }, maxFrames: 60 * 60 * 10);
        Assert.True(done);
        List<Costumer> listed = DiningRig.Manager.costumers;
        Assert.All(listed, cost => Assert.True(!cost.IsDestroyed && cost.go.ActiveInHierarchy));
        Assert.InRange(listed.Count, 1, 8);
    }
}
