using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Restaurants/LandSlot": the marker of the land a second restaurant can be bought on.</summary>
internal static class LandSlotTemplate
{
    public const string Path = "Restaurants/LandSlot";

    public static GameObject Build()
    {
        var face = new ForSaleMarker("New restaurant");
        face.Panel.Scale *= 1.3f;
        // Into the gap between the second and third stations' panels, which would otherwise cover its lower half.
        face.Panel.Position += new Vector3(-4.9f, 0f, 0f);
        face.Dash.With(new UIButton { type = UIButtonType.BuyLand });
        var ground = new GroundSlot { restaurantPf = Resources.Load<Template>(RestaurantTemplate.Path) };
        return new Node("LandSlot") { Children = { face.Panel } }.With(ground);
    }
}
