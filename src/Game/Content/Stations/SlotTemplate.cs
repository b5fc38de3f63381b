/*
 * Builds the sale marker for a station slot: a ForSaleMarker face is wrapped in a "Slot" node,
 * whose Slot component receives the face's button and mask.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>"Stations/Slot": the marker of the next fishing station for sale, its price pulsing while affordable.</summary>
internal static class SlotTemplate
{
    public const string Path = "Stations/Slot";

    public static GameObject Build()
    {
        var face = new ForSaleMarker("New station");
        face.Dash.With(new UIButton { type = UIButtonType.BuyFisher });
        face.Panel.With(out Animator pulse);
        var controller = new AnimatorController("Slot");
        // Pulse is the default and only state and has no parameter, so it loops whenever the
        // animator runs.
        controller.DefaultState = controller.AddState("Pulse", length: 1.2f, loop: true, motion: StateMotions.Pulse(0.08f));
        pulse.Controller = controller;
        return new Node("Slot") { Children = { face.Panel } }
            .With(new Slot { buyBtn = face.Button, mask = face.Mask });
    }
}
