using System.Numerics;

namespace SushiBelt.Game.Content;

/// <summary>
/// The road of the sushi in "Main": a long belt beside the stations picks up every cook's sushi and runs it
/// toward −z, a sideways belt takes it over to the restaurant side, and a belt along the chairs carries it
/// forward past the customers into the trash. The factory stands at the station belt's head, the sea and the
/// boats east of the stations.
/// </summary>
public static class SushiLine
{
    /// <summary>
    /// Where the cooks' sushi land: a cook's table point + 1.5 right. Stations stand at x = 0 turned to face −z,
    /// so their cook's table is at x = 1.
    /// </summary>
    public const float StationLaneX = 2.5f;

    /// <summary>The belt along the chairs: a seated customer's mouth, 3 units right of its chair.</summary>
    public const float RestaurantLaneX = -3f;

    /// <summary>Chairs stand here to be served by the restaurant belt.</summary>
    public const float ChairX = RestaurantLaneX - 3f;

    public const float HeadZ = 30f;
    public const float TurnZ = -3.5f;
    public const float EndZ = 16f;

    public static void Build()
    {
        float stationLength = HeadZ - TurnZ;
        _ = new BeltNode("Station Belt", stationLength, Conveyor.Direction.back) { Position = new(StationLaneX, 0f, (HeadZ + TurnZ) * 0.5f) };
        // The crossing ends at the restaurant lane's middle: a sushi rides it until it leaves it, and must then
        // still lie on the restaurant belt to be picked up (the throw off a sideways belt moves no kinematic sushi).
        float crossingStart = StationLaneX + BeltNode.Width * 0.5f;
        float crossing = crossingStart - RestaurantLaneX;
        _ = new BeltNode("Crossing Belt", crossing, Conveyor.Direction.left, isLeft: true) { Position = new((crossingStart + RestaurantLaneX) * 0.5f, 0f, TurnZ - 0.5f) };
        float restaurantLength = EndZ - TurnZ + 1f;
        _ = new BeltNode("Restaurant Belt", restaurantLength, Conveyor.Direction.forward) { Position = new(RestaurantLaneX, 0f, TurnZ - 1f + restaurantLength * 0.5f) };
        _ = new TrashNode { Position = new(RestaurantLaneX, 0f, EndZ + 0.9f) };
        _ = new FactoryNode { Position = new(StationLaneX + 1.6f, 0f, HeadZ + 1.2f) };
        // From the beach's edge at x 7 out under the camera, far enough for the front a narrow window shows
        // (the camera backs away there); whole ripple tiles (6 units) past the part a 16:9 window shows.
        _ = new WaterNode("Sea", new Vector2(108f, 44f)) { Position = new(61f, 0.02f, 12f) };
        _ = new BoatHolderNode("Boats", new Vector3(10f, 0f, 3f), new Vector3(10f, 0f, 12f), new Vector3(10f, 0f, 21f));
    }
}
