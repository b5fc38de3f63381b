/*
 * Checks that fields marked as required are reported when a template, a scene or a construction
 * scope finishes with them unset. Each test builds a Launcher in one of these ways and compares
 * the world's logged errors with the exact lines expected. The start of a line tells where the
 * object was built, followed by its path, the behaviour and the field.
 */
namespace SushiBelt.Engine.Tests.Core;

public sealed class RequiredReferenceTests
{
    private readonly World world = new();

    public RequiredReferenceTests() => world.MakeCurrent();

    /// <summary>
    /// Only errors, oldest first, so the comparisons also fix the order in which the fields are
    /// reported.
    /// </summary>
    private List<string> Errors() => world.Log.History.Where(m => m.Type == LogType.Error).Select(m => m.Text).ToList();

    public static TheoryData<string, Action<Launcher>, string[]> Wirings => new()
    {
        { "all wired", l => { l.shotPf = new Template("Shot", () => new GameObject("Shot")); l.barrel = l.GameObject; }, [] },
        { "wired in Awake", l => { l.shotPf = new Template("Shot", () => new GameObject("Shot")); l.wireInAwake = true; }, [] },
        {
            "both empty", _ => { },
            [
                "Template \"Cannon\": \"Cannon/Launcher\" Launcher.shotPf is required but not wired.",
                "Template \"Cannon\": \"Cannon/Launcher\" Launcher.barrel is required but not wired.",
            ]
        },
        {
            "a destroyed object", l =>
            {
                l.shotPf = new Template("Shot", () => new GameObject("Shot"));
                var gone = new GameObject("gone");
                // The field will hold a reference that is not null but whose object is destroyed,
                // and this must be reported like an empty one.
                l.GameObject.World.DestroyNow(gone);
                l.barrel = gone;
            },
            ["Template \"Cannon\": \"Cannon/Launcher\" Launcher.barrel is required but not wired."]
        },
    };

    [Theory]
    [MemberData(nameof(Wirings))]
    public void A_template_logs_each_required_field_left_empty_after_awake(string wiring, Action<Launcher> wire, string[] expected)
    {
        _ = wiring;
        var cannon = new Template("Cannon", () =>
        {
            var root = new GameObject("Cannon");
            var child = new GameObject("Launcher");
            child.Transform.SetParent(root.Transform, worldPositionStays: false);
            // Inactive objects are not awoken, yet what their builder left empty is just as missing.
            child.SetActive(wiring != "both empty");
            // The wiring runs after AddComponent has returned. "wired in Awake" sets its flag
            // here, so it passes only if Awake waits until the builder is done; an Awake inside
            // AddComponent would see the flag unset and leave barrel empty.
            wire(child.AddComponent<Launcher>());
            return root;
        });
        cannon.Instantiate();
        Assert.Equal(expected, Errors());
    }

    [Fact]
    public void A_scene_names_itself_an_unnamed_build_its_root_and_code_adding_a_behaviour_at_run_time_is_trusted()
    {
        // Wires shotPf alone, so barrel is the one field reported, under the scene's name.
        world.Scenes.Register("Yard", _ => new GameObject("Tower").AddComponent<Launcher>().shotPf = new Template("Shot", () => new GameObject("Shot")));
        world.LoadSceneNow("Yard");
        // The check for objects built in this scope comes no later than its end. With no template
        // or scene to name, the line begins with the root, "Wall".
        using (world.BeginConstruction())
        {
            var wall = new GameObject("Wall");
            var gate = new GameObject("Gate");
            gate.Transform.SetParent(wall.Transform, worldPositionStays: false);
            gate.AddComponent<Launcher>().barrel = gate;
        }
        // Both fields are empty here, but the object is added outside any construction, so no
        // third line is expected.
        new GameObject("Loose").AddComponent<Launcher>();
        Assert.Equal(
        [
            "Scene \"Yard\": \"Tower\" Launcher.barrel is required but not wired.",
            "Wall: \"Wall/Gate\" Launcher.shotPf is required but not wired.",
        ], Errors());
    }

    [Fact]
    public void A_behaviour_made_with_an_initialiser_is_wired_before_its_check_and_attaches_once()
    {
        var shot = new Template("Shot", () => new GameObject("Shot"));
        Launcher launcher = null!;
        var cannon = new Template("Cannon", () =>
        {
            var root = new GameObject("Cannon");
            // The initialiser fills both fields before the behaviour is attached, so they are set
            // whenever its Awake or the check runs.
            launcher = root.AddComponent(new Launcher { shotPf = shot, barrel = root });
            return root;
        });
        GameObject built = cannon.Instantiate();
        Assert.Same(launcher, built.GetComponent<Launcher>());
        Assert.Empty(Errors());
        // An instance belongs to one object: attaching it to another must throw.
        Assert.Throws<InvalidOperationException>(() => new GameObject("Other").AddComponent(launcher));
    }
}
