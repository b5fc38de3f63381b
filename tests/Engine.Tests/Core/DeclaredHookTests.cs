/*
 * Runs small behaviours that each declare few hooks through the frame loop and checks that exactly
 * those hooks are called, then asks HookOverrides the same question type by type. The behaviours
 * write to one shared list, which a test must set before it runs a frame.
 */
namespace SushiBelt.Engine.Tests.Core;

/// <summary>The frame loop passes over hooks a behaviour leaves to the empty base; every hook it does declare, itself or through a base class, still runs.</summary>
public sealed class DeclaredHookTests
{
    /// <summary>
    /// Each thread has its own list and starts with null, so tests running on other threads cannot
    /// mix their lines in.
    /// </summary>
    [ThreadStatic]
    private static List<string>? calls;

    private class Counting : Behaviour
    {
        /// <summary>
        /// GetType names the actual type, so a call on the derived class reads "Inheriting.Update"
        /// and shows that the inherited override ran.
        /// </summary>
        protected override void Update() => calls!.Add($"{GetType().Name}.Update");
    }

    private sealed class Inheriting : Counting
    {
        protected override void LateUpdate() => calls!.Add($"{nameof(Inheriting)}.LateUpdate");
    }

    private sealed class StepOnly : Behaviour
    {
        protected override void FixedUpdate() => calls!.Add($"{nameof(StepOnly)}.FixedUpdate");
    }

    private sealed class GuiOnly : Behaviour
    {
        protected override void OnGUI() => calls!.Add($"{nameof(GuiOnly)}.OnGUI");
    }

    [Fact]
    public void Each_behaviour_receives_exactly_the_hooks_it_or_its_base_declares()
    {
        calls = [];
        var world = new World();
        world.MakeCurrent();
        var host = new HeadlessHost(world, 0.02f);
        var obj = new GameObject("Hooks");
        obj.AddComponent<Inheriting>();
        obj.AddComponent<StepOnly>();
        obj.AddComponent<GuiOnly>();
        // This frame starts the behaviours; without it StepOnly would miss its physics step in the
        // frame that is checked.
        host.Frame();
        calls.Clear();

        host.Frame();

        Assert.Equal(
            ["StepOnly.FixedUpdate", "Inheriting.Update", "Inheriting.LateUpdate", "GuiOnly.OnGUI"],
            calls);
    }

    [Theory]
    [InlineData(typeof(Inheriting), LifecycleHook.Update, true)]
    [InlineData(typeof(Inheriting), LifecycleHook.LateUpdate, true)]
    [InlineData(typeof(Inheriting), LifecycleHook.FixedUpdate, false)]
    [InlineData(typeof(StepOnly), LifecycleHook.FixedUpdate, true)]
    [InlineData(typeof(StepOnly), LifecycleHook.Update, false)]
    [InlineData(typeof(GuiOnly), LifecycleHook.OnGUI, true)]
    [InlineData(typeof(GuiOnly), LifecycleHook.Awake, false)]
    internal void A_type_declares_a_hook_only_when_it_or_a_base_overrides_it(Type type, LifecycleHook hook, bool declared) =>
        Assert.Equal(declared, HookOverrides.Has(HookOverrides.Of(type), hook));
}
