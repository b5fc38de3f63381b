/*
 * Builds both figures from primitive solids and gives them small animator state machines: WhileSet
 * makes the two-state loops of the fisherman and the chef, and the rod has a triggered one of its
 * own. Each machine rests until its parameter, "Move", "Cook" or "Catch", is set, so code driving
 * them must use these exact names. The rod, the shirt and hat renderers and the cook's canvas
 * leave through out parameters for StationTemplate to hand to the components.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The station's two workers as small figures: the fisherman with his rod and the cook at his table.</summary>
internal static class StationWorkers
{
    /// <summary>The fisherman facing the pond (local +x), rod out over the water; his shirt and hat take his pair's colour.</summary>
    public static Node Fisherman(out Node rod, out List<MeshRenderer> parts)
    {
        // Kept for their renderers. Neither gets a colour here, unlike the head: the renderers go
        // out in parts, which FisherMan receives together with the crew colours.
        Solid shirt, hat;
        var man = new Node("Fisherman")
        {
            Position = new(0.9f, 0f, 0f), Euler = new(0f, 90f, 0f),
            Children =
            {
                (shirt = new Solid(PrimitiveType.Capsule, "Shirt") { Position = new(0f, 0.55f, 0f), Scale = new(0.4f, 0.45f, 0.35f) }),
                new Solid(PrimitiveType.Sphere, "Head") { Position = new(0f, 1.15f, 0f), Scale = new(0.32f), Color = Palette.Skin },
                (hat = new Solid(PrimitiveType.Cylinder, "Hat") { Position = new(0f, 1.33f, 0f), Scale = new(0.42f, 0.05f, 0.42f) }),
                (rod = new Node("Rod")
                {
                    Position = new(0.1f, 0.8f, 0.15f), Euler = new(-35f, 0f, 0f),
                    Children = { new Solid(PrimitiveType.Cylinder, "Pole") { Position = new(0f, 0f, 0.6f), Euler = new(90f, 0f, 0f), Scale = new(0.04f, 0.6f, 0.04f), Color = Palette.Wood } },
                }),
            },
        };
        man.With(out Animator anim);
        // The state named "Fishing" plays while the bool "Move" is set; its bob carries the rod
        // too, as a child of the man.
        anim.Controller = WhileSet("Fisherman", "Move", "Fishing", 0.9f, StateMotions.Bob(0.04f));

        // The rod has its own animator, so a catch can play whatever state the body is in. "Catch"
        // starts one 0.35 s pull, and the exit-time transition then brings the rod back to rest
        // without a second signal.
        var flick = new AnimatorController("Rod");
        flick.AddTrigger("Catch");
        AnimatorState rest = flick.AddState("Rest", 1f, loop: true);
        AnimatorState pull = flick.AddState("Pull", 0.35f, loop: false, StateMotions.Swing(Vector3.UnitX, -30f));
        flick.DefaultState = rest;
        rest.To(pull).If("Catch");
        pull.To(rest).AfterExitTime();
        rod.With(out Animator rodAnim);
        rodAnim.Controller = flick;

        parts = [shirt.GameObject.GetComponent<MeshRenderer>()!, hat.GameObject.GetComponent<MeshRenderer>()!];
        return man;
    }

    /// <summary>
    /// The cook: child 0 the chef, whose animator chops while "Cook" is set; child 1 the table, whose child 0 is
    /// the point the fish stack on; child 2 the progress bar.
    /// </summary>
    public static Node Cook(out GameObject canvas)
    {
        Node chef;
        // The fill image is discarded because Cook is given only the canvas, where the fill is
        // child 1. Unlike the fisherman's bar, this one is not switched off during building.
        WorldCanvas progress = StationPanels.Progress("CookCanvas", new(0f, 1.75f, 0f), Palette.Salmon, out _);
        var cook = new Node("Cook")
        {
            Position = new(-1f, 0f, 0f),
            Children =
            {
                (chef = new Node("Chef")
                {
                    Position = new(0f, 0f, -0.7f),
                    Children =
                    {
                        new Solid(PrimitiveType.Capsule, "Coat") { Position = new(0f, 0.55f, 0f), Scale = new(0.4f, 0.45f, 0.35f), Color = Palette.Rice },
                        new Solid(PrimitiveType.Sphere, "Head") { Position = new(0f, 1.15f, 0f), Scale = new(0.32f), Color = Palette.Skin },
                        new Solid(PrimitiveType.Cylinder, "Toque") { Position = new(0f, 1.4f, 0f), Scale = new(0.3f, 0.14f, 0.3f), Color = Color.White },
                    },
                }),
                new Solid(PrimitiveType.Cube, "Table")
                {
                    Position = new(0f, 0.35f, 0f), Scale = new(0.9f, 0.7f, 0.9f), Color = Palette.Wood,
                    Children = { new Node("TablePoint") { Position = new(0f, 0.62f, 0f) } },
                },
                progress,
            },
        };
        // The animator sits on the chef rather than on the cook node, so chopping leaves the
        // table, the fish point and the progress bar still.
        chef.With(out Animator anim);
        anim.Controller = WhileSet("Chef", "Cook", "Chop", 0.4f, StateMotions.Press(0.12f));
        canvas = progress;
        return cook;
    }

    /// <summary>Rest, and the looping <paramref name="motion"/> while the bool <paramref name="parameter"/> is set.</summary>
    private static AnimatorController WhileSet(string name, string parameter, string state, float length, StateMotion motion)
    {
        // The two transitions test opposite values of one bool, so they can't both apply and flip
        // back and forth. For the chef, setting "Cook" leads from Rest to the 0.4 s Chop loop and
        // clearing it leads back; neither transition asks for an exit time, unlike the rod's
        // return.
        var controller = new AnimatorController(name);
        controller.AddBool(parameter);
        AnimatorState rest = controller.AddState("Rest", 1f, loop: true);
        AnimatorState busy = controller.AddState(state, length, loop: true, motion);
        controller.DefaultState = rest;
        rest.To(busy).If(parameter);
        busy.To(rest).IfNot(parameter);
        return controller;
    }
}
