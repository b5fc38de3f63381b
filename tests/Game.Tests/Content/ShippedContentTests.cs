/*
 * Runs every registered scene and template through ContentRun and expects an empty fault list. The
 * case lists are read from GameContent, so newly registered content is covered without touching
 * the tests. The last test feeds in broken scenes to show that a gap is reported at all, which
 * gives the empty lists their meaning.
 */
using System.Numerics;
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

public sealed class ShippedContentTests
{
    /// <summary>
    /// Long enough for faults that only show up during play, not just while the content is being
    /// built.
    /// </summary>
    private const int Frames = 180;

    public static TheoryData<string> SceneNames => [.. GameContent.Scenes.Select(s => s.Name)];

    public static TheoryData<string> TemplatePaths => [.. GameContent.Templates.Select(t => t.Path)];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_registered_scene_builds_and_runs_without_a_fault(string name)
    {
        var run = new ContentRun();
        run.World.LoadSceneNow(name);
        run.RunFrames(Frames);
        // A scene that failed to load or moved on to another one would otherwise pass on an empty
        // fault list.
        Assert.Equal(name, run.World.ActiveSceneName);
        Assert.Empty(run.Faults());
    }

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void Every_registered_template_loads_by_its_path_and_its_copy_runs_without_a_fault(string path)
    {
        var run = new ContentRun();
        // The copy needs a running level around it, so the first scene is loaded before the
        // template is instantiated.
        run.World.LoadSceneNow(GameContent.FirstScene);
        GameObject copy = Resources.Load<Template>(path)!.Instantiate(new Vector3(1f, 2f, 3f), Quaternion.Identity);
        // Placed where asked; what it does after (a fish swims, a catch rises) is its own affair.
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Transform.Position);
        run.RunFrames(Frames);
        Assert.Empty(run.Faults());
    }

    /// <summary>
    /// Each case holds a label, an action that registers a scene named "Broken", and the exact text
    /// expected in the log. The gap itself only opens when that scene is loaded.
    /// </summary>
    public static TheoryData<string, Action<World>, string> Gaps => new()
    {
        {
            "a required reference left unwired",
            world => world.Scenes.Register("Broken", _ => new GameObject("GUI Caption").AddComponent<Game.Content.Showcase.GuiCaption>()),
            "Scene \"Broken\": \"GUI Caption\" GuiCaption.zone is required but not wired."
        },
        {
            "a template path no one registered",
            world => world.Scenes.Register("Broken", _ => Resources.Load<Template>("Main/Nothing")),
            "There is no resource at \"Main/Nothing\"."
        },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_gap_in_content_is_one_fault_naming_it(string gap, Action<World> author, string fault)
    {
        // The label is there to name the case in the test results.
        _ = gap;
        var run = new ContentRun();
        author(run.World);
        run.World.LoadSceneNow("Broken");
        run.RunFrames(2);
        // The whole list is compared, so a second fault or the same one repeated in the next frame
        // fails too.
        Assert.Equal([fault], run.Faults());
    }
}
