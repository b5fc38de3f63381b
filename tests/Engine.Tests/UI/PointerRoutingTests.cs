/*
 * Checks which widget gets a pointer event and in what order. Each test builds overlapping widgets
 * in one scene, moves or clicks at points measured from the canvas centre, and compares what was
 * recorded: button clicks in the scene's list, raw pointer events in the journal. The rules
 * covered are drawing order, hidden or blocked widgets, handlers found further up the hierarchy,
 * and routing before game code updates.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    private readonly UiScene ui = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// Probes made here share one journal, which makes the order between objects visible.
    /// </summary>
    private PointerLog Log(GameObject obj)
    {
        var log = obj.AddComponent<PointerLog>();
        log.Journal = journal;
        return log;
    }

    /// <summary>
    /// Under covers x -100..100 and Over covers -50..150, so 0 hits both and -90 only the lower
    /// one.
    /// </summary>
    [Fact]
    public void The_later_sibling_is_on_top_and_gets_the_click()
    {
        ui.Button("Under", Vector2.Zero, new Vector2(200, 200));
        ui.Button("Over", new Vector2(50, 0), new Vector2(200, 200));
        ui.Click(new Vector2(0, 0));
        ui.Click(new Vector2(-90, 0));
        Assert.Equal(["Over", "Under"], ui.Clicks);
    }

    [Fact]
    public void A_child_is_over_its_parent_and_a_higher_sorting_canvas_over_both()
    {
        Button parent = ui.Button("Parent", Vector2.Zero, new Vector2(400, 400));
        ui.Button("Child", Vector2.Zero, new Vector2(100, 100), parent.GameObject);
        ui.Click(Vector2.Zero);
        // (150, 150) is outside the child's 50 pixel reach but inside the parent's 200.
        ui.Click(new Vector2(150, 150));

        var top = new GameObject("Top").AddComponent<Canvas>();
        // With order 5 against 10 the newer canvas stays below, so the third click still reaches
        // Child; at 11 it wins.
        top.sortingOrder = 5;
        ui.Canvas.sortingOrder = 10;
        ui.Button("OnTopCanvas", Vector2.Zero, new Vector2(50, 50), top.GameObject);
        ui.Click(Vector2.Zero);
        top.sortingOrder = 11;
        ui.Click(Vector2.Zero);
        Assert.Equal(["Child", "Parent", "Child", "OnTopCanvas"], ui.Clicks);
    }

    /// <summary>
    /// A blocked button swallows the press instead of passing it down, and the pointer still counts
    /// as being over the interface.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_gets_no_click_and_still_covers_the_one_below()
    {
        ui.Button("Below", Vector2.Zero, new Vector2(200, 200));
        Button blocked = ui.Button("Blocked", Vector2.Zero, new Vector2(200, 200));
        blocked.interactable = false;
        ui.Click(Vector2.Zero);
        Assert.Empty(ui.Clicks);
        Assert.True(ui.World.UI.IsPointerOverUI);
        blocked.interactable = true;
        ui.Click(Vector2.Zero);
        Assert.Equal(["Blocked"], ui.Clicks);
    }

    public static TheoryData<string> WaysToStepAside => new() { "inactive object", "inactive parent", "disabled graphic", "no raycast target" };

    [Theory]
    [MemberData(nameof(WaysToStepAside))]
    public void A_hidden_or_see_through_widget_gets_nothing_and_lets_the_press_through(string how)
    {
        ui.Button("Below", Vector2.Zero, new Vector2(200, 200));
        // The holder has no graphic of its own, so it can't catch the press meant for Below.
        GameObject holder = ui.Rect("Holder", Vector2.Zero, new Vector2(300, 300)).GameObject;
        Button hidden = ui.Button("Hidden", Vector2.Zero, new Vector2(200, 200), holder);
        Log(hidden.GameObject);
        switch (how)
        {
            case "inactive object": hidden.GameObject.SetActive(false); break;
            case "inactive parent": holder.SetActive(false); break;
            // The button itself stays active here; losing its image is enough to take it out of
            // the hit test.
            case "disabled graphic": hidden.GetComponent<Image>()!.Enabled = false; break;
            default: hidden.GetComponent<Image>()!.raycastTarget = false; break;
        }
        ui.Click(Vector2.Zero);
        Assert.Equal(["Below"], ui.Clicks);
        Assert.Empty(journal);
    }

    /// <summary>
    /// The canvas is switched off in two ways, as a component and through its object. The last
    /// click shows that it works again without being rebuilt.
    /// </summary>
    [Fact]
    public void A_disabled_or_inactive_canvas_gets_no_events()
    {
        ui.Button("Button", Vector2.Zero, new Vector2(200, 200));
        ui.Canvas.Enabled = false;
        ui.Click(Vector2.Zero);
        Assert.False(ui.World.UI.IsPointerOverUI);
        ui.Canvas.Enabled = true;
        ui.Canvas.GameObject.SetActive(false);
        ui.Click(Vector2.Zero);
        Assert.Empty(ui.Clicks);
        ui.Canvas.GameObject.SetActive(true);
        ui.Click(Vector2.Zero);
        Assert.Equal(["Button"], ui.Clicks);
    }

    /// <summary>
    /// The box reaches from -50 to 50. Going from -10 to 10, resting for three frames and going
    /// from 300 to 310 cross no edge and must add nothing.
    /// </summary>
    [Fact]
    public void Enter_and_exit_fire_once_per_crossing()
    {
        Log(ui.Image("Box", Vector2.Zero, new Vector2(100, 100)).GameObject);
        ui.MoveTo(new Vector2(-300, 0));
        ui.MoveTo(new Vector2(-10, 0));
        ui.MoveTo(new Vector2(10, 0));
        ui.Host.RunFrames(3);
        ui.MoveTo(new Vector2(300, 0));
        ui.MoveTo(new Vector2(310, 0));
        ui.MoveTo(Vector2.Zero);
        Assert.Equal(["Box.Enter", "Box.Exit", "Box.Enter"], journal);
    }

    [Fact]
    public void Pointer_events_raise_their_enter_and_exit_listeners_once_per_crossing()
    {
        var events = ui.Image("Panel", Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<PointerEvents>();
        events.onPointerEnter.AddListener(() => journal.Add("enter"));
        events.onPointerExit.AddListener(() => journal.Add("exit"));
        ui.MoveTo(new Vector2(-300, 0));
        ui.MoveTo(Vector2.Zero);
        ui.MoveTo(new Vector2(10, 0));
        ui.MoveTo(new Vector2(300, 0));
        Assert.Equal(["enter", "exit"], journal);
    }

    /// <summary>
    /// Hovering covers the whole chain of parents, so the panel counts as entered while the pointer
    /// is on its child. From the child straight out to 500, the exits run from the inside out.
    /// </summary>
    [Fact]
    public void Moving_from_a_panel_onto_its_child_exits_nothing_and_leaving_both_exits_the_child_first()
    {
        Image panel = ui.Image("Panel", Vector2.Zero, new Vector2(400, 400));
        Log(panel.GameObject);
        Log(ui.Image("Child", Vector2.Zero, new Vector2(100, 100), panel.GameObject).GameObject);
        ui.MoveTo(new Vector2(150, 0));
        ui.MoveTo(Vector2.Zero);
        ui.MoveTo(new Vector2(150, 0));
        ui.MoveTo(Vector2.Zero);
        ui.MoveTo(new Vector2(500, 0));
        Assert.Equal(["Panel.Enter", "Child.Enter", "Child.Exit", "Child.Enter", "Child.Exit", "Panel.Exit"], journal);
    }

    [Fact]
    public void Press_release_and_click_go_to_the_nearest_handler_up_from_the_hit_and_a_click_needs_the_release_over_it()
    {
        Image panel = ui.Image("Panel", Vector2.Zero, new Vector2(400, 400));
        Log(panel.GameObject);
        // The caption lies over the centre but handles no events, so they climb to the panel.
        ui.Text("Caption", "hi", Vector2.Zero, new Vector2(100, 100), panel.GameObject);
        ui.Host.PressPointer(ui.Screen(Vector2.Zero));
        ui.Host.Frame();
        ui.Host.ReleasePointer(ui.Screen(Vector2.Zero));
        ui.Host.Frame();
        ui.Host.PressPointer(ui.Screen(Vector2.Zero));
        ui.Host.Frame();
        // The release is outside the panel. Up still goes to the object that took the press, after
        // its exit, but no click follows.
        ui.Host.ReleasePointer(ui.Screen(new Vector2(600, 0)));
        ui.Host.Frame();
        Assert.Equal(["Panel.Enter", "Panel.Down", "Panel.Up", "Panel.Click", "Panel.Down", "Panel.Exit", "Panel.Up"], journal);
    }

    /// <summary>
    /// Press and release arrive together in the only frame that runs, so neither may overwrite the
    /// other.
    /// </summary>
    [Fact]
    public void A_tap_within_one_frame_still_clicks()
    {
        ui.Button("Button", Vector2.Zero, new Vector2(100, 100));
        ui.World.Input.Tap(ui.Screen(Vector2.Zero));
        ui.Host.Frame();
        Assert.Equal(["Button"], ui.Clicks);
    }

    [Fact]
    public void Game_code_can_ask_whether_the_pointer_is_over_the_interface()
    {
        Image image = ui.Image("Box", Vector2.Zero, new Vector2(100, 100));
        ui.MoveTo(Vector2.Zero);
        Assert.True(EventSystem.IsPointerOverUI);
        Assert.Same(image.GameObject, EventSystem.HoveredObject);
        ui.MoveTo(new Vector2(400, 0));
        Assert.False(EventSystem.IsPointerOverUI);
        // Raycast gives null where no widget is hit.
        Assert.Null(ui.World.UI.Raycast(ui.Screen(new Vector2(400, 0))));
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_frame_goes_on()
    {
        Button button = ui.Button("Button", Vector2.Zero, new Vector2(100, 100));
        // This listener sits between the one that records "Button" and the one that adds "after".
        // Seeing both shows that the exception is caught per listener and doesn't end the round.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => ui.Clicks.Add("after"));
        ui.Click(Vector2.Zero);
        Assert.Equal(["Button", "after"], ui.Clicks);
        Assert.True(ui.World.Log.Contains("InvalidOperationException: boom"));
    }

    /// <summary>
    /// Each move runs one frame. If routing came after updates, the probe would see the previous
    /// frame's hover and record false twice.
    /// </summary>
    [Fact]
    public void Routing_happens_before_updates_so_game_code_sees_this_frames_hover()
    {
        ui.Image("Box", Vector2.Zero, new Vector2(100, 100));
        var seen = new List<bool>();
        var probe = new GameObject("Probe").AddComponent<Core.Recorder>();
        probe.OnUpdate = () => seen.Add(EventSystem.IsPointerOverUI);
        ui.MoveTo(new Vector2(400, 0));
        ui.MoveTo(Vector2.Zero);
        Assert.Equal([false, true], seen);
    }
}
