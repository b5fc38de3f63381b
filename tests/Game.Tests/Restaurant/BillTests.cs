/*
 * Follows a payment from the customer to the player's money. A price paid adds to the chair's
 * dollarsCount and piles bills under the chair's anchor; setting isCollectDollar makes the listed
 * bills fly, one step a frame, and the sum is credited and stored when the last one arrives. The
 * sum and the bills are separate: the bills are only for show and are capped, the sum is what gets
 * paid. The last two tests change the pile, its anchor or a bill during the flight to pin down
 * what it depends on.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Restaurant;

public sealed class BillTests
{
    /// <summary>
    /// Bills are the price rounded up, so 2.5 gives 3, and one payment adds at most 100. The pile's
    /// own limit is checked before a payment, not during it: 99 bills and a price of 5 make 104,
    /// while a pile of 100 gets none though its sum still grows.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 1)]
    [InlineData(0, 2.5f, 3)]
    [InlineData(0, 100f, 100)]
    [InlineData(0, 1000f, 100)]
    [InlineData(99, 5f, 104)]
    [InlineData(100, 5f, 100)]
    public void A_payment_piles_one_bill_a_dollar_up_to_100_while_the_pile_is_under_100(int pile, float price, int bills)
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[0]);
        Chair chair = cost.chair!;
        for (int i = 0; i < pile; i++) chair.dollars.Add(new GameObject("Bill"));
        // Starts at 1 and not 0, so that a payment which overwrote the sum would be told from one
        // that adds to it.
        chair.dollarsCount = 1f;
        cost.CreateMoneyPs(DiningRig.Piece(0, Vector3.Zero, price));
        Assert.Equal(bills, chair.dollars.Count);
        Assert.Equal(1f + price, chair.dollarsCount);
        Transform anchor = chair.tf.GetChild(2);
        // The bills put in by hand have neither anchor nor tag, so the first ones are skipped and
        // only those the payment made are checked.
        Assert.All(chair.dollars.Skip(pile), bill => Assert.Same(anchor, bill.Transform.Parent));
        Assert.All(chair.dollars.Skip(pile), bill => Assert.Equal("Dollar", bill.Tag));
    }

    [Fact]
    public void Collecting_a_pile_credits_exactly_its_sum_when_the_last_bill_arrives_and_stores_it()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[0]);
        Chair chair = cost.chair!;
        cost.CreateMoneyPs(DiningRig.Piece(0, Vector3.Zero, 12.5f));
        // The two prices make 37.5 but 13 + 25 = 38 bills, so crediting a dollar a bill would end
        // at 48 instead of 47.5.
        cost.CreateMoneyPs(DiningRig.Piece(0, Vector3.Zero, 25f));
        GameController.Money = 10f;
        chair.isCollectDollar = true;
        rig.Host.Frame();
        Assert.Equal(10f, GameController.Money);
        // The limit of 600 frames turns a flight that never ends into a failure instead of a hang.
        Assert.True(rig.Host.RunUntil(() => !chair.isCollectDollar, 600));
        Assert.Equal(47.5f, GameController.Money);
        Assert.Equal(47.5f, rig.World.Preferences.GetFloat("Money"));
        Assert.Equal((0f, 0), (chair.dollarsCount, chair.dollars.Count));
    }

    [Fact]
    public void A_piece_eaten_pays_at_the_chair_not_into_money()
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[0]);
        cost.mySushi.Add(DiningRig.Piece(0, cost.tf.Position + new Vector3(0.8f, 0f, 0f), 2.5f));
        DiningRig.LS.sushiss.Clear();
        rig.Host.Frame();
        Assert.Equal((2.5f, 3), (cost.chair!.dollarsCount, cost.chair.dollars.Count));
        Assert.Equal(0f, GameController.Money);
    }

    public enum PileChange { Appended, RemovedFromTheMiddle, Replaced, ClearedAndRefilled }

    [Theory]
    [InlineData(PileChange.Appended)]
    [InlineData(PileChange.RemovedFromTheMiddle)]
    [InlineData(PileChange.Replaced)]
    [InlineData(PileChange.ClearedAndRefilled)]
    public void A_pile_changed_from_outside_during_its_flight_flies_exactly_the_bills_it_lists(PileChange change)
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Costumer cost = rig.SeatedAt(rig.Chairs[0]);
        Chair chair = cost.chair!;
        cost.CreateMoneyPs(DiningRig.Piece(0, Vector3.Zero, 6f));
        chair.isCollectDollar = true;
        // Starts the flight, so the list is changed with the bills already on their way.
        rig.Host.Frame();
        List<GameObject> before = [.. chair.dollars];
        // The new bill gets the first one's place and parent, so whether it flies depends only on
        // its being in the list.
        GameObject fresh = DiningRig.LS.dollarPf!.Instantiate(before[0].Transform.Position, Quaternion.Identity, chair.tf.GetChild(2));
        switch (change)
        {
            case PileChange.Appended: chair.dollars.Add(fresh); break;
            case PileChange.RemovedFromTheMiddle: chair.dollars.RemoveAt(2); break;
            case PileChange.Replaced: chair.dollars[1] = fresh; break;
            case PileChange.ClearedAndRefilled: chair.dollars.Clear(); chair.dollars.Add(fresh); chair.dollars.Add(before[4]); break;
        }
        List<GameObject> listed = [.. chair.dollars];
        // Covers bills dropped from the list as well, since they still exist and must stay where
        // they were.
        Dictionary<GameObject, Vector3> at = before.Append(fresh).Distinct().ToDictionary(b => b, b => b.Transform.Position);
        rig.Host.Frame();
        foreach ((GameObject bill, Vector3 was) in at)
        {
            bool flies = listed.Contains(bill);
            Assert.Equal(flies, bill.Transform.Position != was);
            // Flying turns a bill's collider off. A dropped bill lost its collider in the first
            // frame, so the only one still on belongs to the new bill when it was never listed, as
            // in RemovedFromTheMiddle.
            Assert.Equal(!flies && bill == fresh, bill.GetComponent<Collider>()!.Enabled);
        }
    }

    public enum AnchorPose { AsBuilt, Turned, TurnedAndUnevenlyScaled, NoAnchor, AnchorMovedMidFlight, AnchorTurnedMidFlight, BillPushedMidFlight }

    [Theory]
    [InlineData(AnchorPose.AsBuilt)]
    [InlineData(AnchorPose.Turned)]
    [InlineData(AnchorPose.TurnedAndUnevenlyScaled)]
    [InlineData(AnchorPose.NoAnchor)]
    [InlineData(AnchorPose.AnchorMovedMidFlight)]
    [InlineData(AnchorPose.AnchorTurnedMidFlight)]
    [InlineData(AnchorPose.BillPushedMidFlight)]
    public void A_flying_bill_takes_to_the_bit_the_steps_of_a_bill_moved_through_its_own_world_place(AnchorPose pose)
    {
        var rig = new DiningRig(restaurantDeploys: false);
        Chair chair = rig.Chairs[0];
        Transform anchor = chair.tf.GetChild(2);
        if (pose is AnchorPose.Turned or AnchorPose.TurnedAndUnevenlyScaled) anchor.LocalRotation = Rotation.Euler(11f, 37f, -23f);
        if (pose is AnchorPose.TurnedAndUnevenlyScaled) anchor.LocalScale = new Vector3(0.7f, 1.3f, 2.1f);
        Transform? parent = pose is AnchorPose.NoAnchor ? null : anchor;
        // About 10.2 units from the chair, far enough that a change at frame 5 falls well inside
        // the flight.
        Vector3 start = chair.tf.Position + new Vector3(7.3f, 4.1f, -5.9f);
        var bill = new GameObject("Bill");
        // The twin is the yardstick: it has the same parent and start but is not in the pile, so
        // only this test moves it, through its world position. Sharing the parent gives both the
        // same rounding between local and world space.
        var twin = new GameObject("Twin");
        bill.Transform.SetParent(parent);
        twin.Transform.SetParent(parent);
        bill.Transform.Position = twin.Transform.Position = start;
        chair.dollars.Add(bill);
        chair.isCollectDollar = true;
        // No camera in the rig: the bills fly to the chair itself.
        Vector3 target = chair.tf.Position;
        int frames = 0;
        while (Vector3.Distance(twin.Transform.Position, target) > 1f)
        {
            // A move from outside between two frames of the flight: the flight goes on from where it left the bill.
            if (frames == 5 && pose is AnchorPose.AnchorMovedMidFlight) anchor.LocalPosition += new Vector3(0.31f, -0.17f, 0.23f);
            if (frames == 5 && pose is AnchorPose.AnchorTurnedMidFlight) anchor.LocalRotation = Rotation.Euler(0f, 29f, 0f);
            // The twin is moved first and the resulting value goes to the bill as well, so both
            // continue from the same place.
            if (frames == 5 && pose is AnchorPose.BillPushedMidFlight) bill.Transform.Position = twin.Transform.Position += new Vector3(0.7f, 0f, -0.3f);
            twin.Transform.Position = V3.Move(twin.Transform.Position, target, 0.5f);
            rig.Host.Frame();
            frames++;
            Assert.Equal(Exact(twin.Transform.Position), Exact(bill.Transform.Position));
        }
        // Having come within 1 unit, the bill is still listed; it is taken off in the next frame,
        // not in the one that brought it there.
        Assert.Single(chair.dollars);
        rig.Host.Frame();
        Assert.Empty(chair.dollars);
        Assert.True(frames > 10);
    }

    /// <summary>
    /// Compares the raw bits, so there is no tolerance, and 0 and -0, which float equality treats
    /// as the same, count as different.
    /// </summary>
    private static (int, int, int) Exact(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
