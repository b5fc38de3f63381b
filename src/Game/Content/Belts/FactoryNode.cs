/*
 * Assembles the factory from two sibling nodes under one root, which carries the Factory
 * behaviour. The machine node has the animator that plays the squash, while the intake node has
 * the trigger zone. PressController builds a small two-state animation for each factory made.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The sushi factory: a press house ("MachineModel", squashing on its animator's "Produce") and the intake hopper
/// ("Trigger", the zone tagged "Factory"); sushi come out 1.5 units toward −x of the hopper.
/// </summary>
public sealed class FactoryNode : Node
{
    public FactoryNode(string name = "Factory")
        : base(name)
    {
        var machine = new Node("MachineModel")
        {
            Children =
            {
                new Solid(PrimitiveType.Cube, "House") { Position = new(0f, 0.6f, 0f), Scale = new(1.4f, 1.2f, 1.2f), Color = Palette.Salmon },
                new Solid(PrimitiveType.Cube, "Roof") { Position = new(0f, 1.3f, 0f), Scale = new(1.5f, 0.2f, 1.3f), Color = Palette.Rice },
                new Solid(PrimitiveType.Cylinder, "Chimney") { Position = new(0.4f, 1.7f, 0.3f), Scale = new(0.25f, 0.4f, 0.25f), Color = Palette.Steel },
            },
        };
        // The animator sits on the machine rather than the root, keeping the hopper and its zone
        // outside the pressed node.
        machine.With(out Animator animator);
        animator.Controller = PressController();
        var intake = new Node("Trigger")
        {
            Position = new(0.9f, 0f, 0f),
            Tag = Factory.IntakeTag,
            Children = { new Solid(PrimitiveType.Cube, "Hopper") { Position = new(0f, 1f, 0f), Scale = new(0.6f, 0.4f, 0.6f), Color = Palette.Steel } },
        };
        intake.With(out BoxCollider zone);
        zone.IsTrigger = true;
        // Centred at height 1, the zone spans 0.5 to 1.5, so it takes in the belt surface at 0.8
        // and reaches a little past the 0.6 wide hopper.
        zone.Size = new(0.8f, 1f, 0.8f);
        zone.Center = new(0f, 1f, 0f);
        Children.Add(machine);
        Children.Add(intake);
        With(new Factory());
    }

    private static AnimatorController PressController()
    {
        var controller = new AnimatorController("Factory Press");
        controller.AddTrigger("Produce");
        AnimatorState idle = controller.AddState("Idle");
        AnimatorState press = controller.AddState("Produce", length: 0.3f, motion: StateMotions.Press(0.2f));
        // A trigger starts the press, and exit time alone ends it, so nothing has to be reset by
        // hand.
        idle.To(press).If("Produce");
        press.To(idle).AfterExitTime();
        controller.DefaultState = idle;
        return controller;
    }
}
