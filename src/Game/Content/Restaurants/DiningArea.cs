using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The first restaurant beside the belt, the customer manager and the waypoints customers walk: they come in from
/// the street behind the restaurant, pass along its chairs toward the gathering point, and leave by the exit.
/// Waypoints stand at seat height, where a customer's root walks.
/// </summary>
internal static class DiningArea
{
    /// <summary>The first restaurant; each further one stands 8.5 along +z from the last.</summary>
    public static readonly Vector3 FirstRestaurant = new(-6f, 0f, 0f);

    public static void Build()
    {
        GameObject restaurant = RestaurantTemplate.Build();
        restaurant.Transform.Position = FirstRestaurant;
        var points = new Node("Points")
        {
            Children =
            {
                Point("Gathering", new(-5.2f, 8f)),
                Point("Door", new(-5.2f, -7.5f)),
                Point("Spawn", new(-7.5f, -10f)),
                Point("Street", new(-9f, -3f)),
                Point("Exit", new(-11f, -10f)),
            },
        };
        var looks = new List<Template>();
        foreach (TemplateEntry entry in CostumerTemplate.Entries()) looks.Add(Resources.Load<Template>(entry.Path)!);
        _ = new Node("CostumerManager").With(new CostumerManager { pointsParent = points.Transform, costumerPfs = looks });
    }

    /// <summary>The restaurant's templates on the level loader: the restaurant, the bill and the two effects.</summary>
    public static void Wire(LevelSpawner ls)
    {
        ls.restaurantPf = Resources.Load<Template>(RestaurantTemplate.Path);
        ls.dollarPf = Resources.Load<Template>(DollarTemplate.Path);
        ls.moneyPs = Resources.Load<Template>(MoneyPopTemplate.Path);
        ls.eatPs = Resources.Load<Template>(EatPopTemplate.Path);
    }

    private static Node Point(string name, Vector2 xz) => new(name) { Position = new(xz.X, 0.6f, xz.Y) };
}
