/*
 * Opens scenes headlessly at eight window sizes and checks the screen rectangles of named UI
 * objects. Open builds a world and runs two frames so that the layout exists, ScreenRect reads a
 * rectangle by object name, and AssertInside and Overlap judge it. The tests cover the bottom row,
 * the HUD bar with its counters, and the start menu with the showcase panel.
 */
using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

/// <summary>The game's screens at the window shapes players use: 16:9, 16:10, 4:3, square, 21:9 and portrait.</summary>
public sealed class ScreenLayoutTests
{
    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1920, 1080 },
        { 1280, 720 },
        { 1920, 1200 },
        { 1024, 768 },
        { 800, 800 },
        { 2560, 1080 },
        { 720, 1280 },
        { 600, 1000 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_bottom_row_is_whole_apart_and_readable(int width, int height)
    {
        World world = Open(GameContent.FirstScene, width, height);
        // Font sizes are in canvas units; times this factor they are window pixels. A size of 28
        // at a scale of 0.5 is 14 pixels, the smallest that passes below.
        float scale = A.CC.GetComponent<Canvas>()!.scaleFactor;

        string[] names = ["IncomeBack", "Collect", "Open", "Next"];
        Rect[] row = names.Select(name => ScreenRect(world, name)).ToArray();
        foreach (Rect block in row) AssertInside(block, width, height);
        foreach (string name in names)
        {
            foreach (Text text in world.Find(name)!.GetComponentsInChildren<Text>())
                Assert.True(text.fontSize * scale >= 14f, $"\"{text.text}\" on {name} is {text.fontSize * scale} px high");
        }
        // The inner loop starts at a + 1, so each pair is compared once and no block with itself:
        // four blocks make six pairs.
        for (int a = 0; a < row.Length; a++)
        {
            for (int b = a + 1; b < row.Length; b++) Assert.False(Overlap(row[a], row[b]), $"{row[a]} overlaps {row[b]}");
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_hud_spans_the_window_and_its_counters_are_whole_and_apart(int width, int height)
    {
        World world = Open(GameContent.FirstScene, width, height);

        Rect bar = ScreenRect(world, "Bar");
        // Y grows upwards: the bar touches both sides, and its YMax meets the window height, which
        // puts it at the top.
        Assert.Equal(0f, bar.X, 0.5f);
        Assert.Equal(width, bar.XMax, 0.5f);
        Assert.Equal(height, bar.YMax, 0.5f);
        Rect[] counters = [ScreenRect(world, "Level"), ScreenRect(world, "MoneyCounter"), ScreenRect(world, "Coins"), ScreenRect(world, "Diamonds")];
        foreach (Rect counter in counters)
        {
            AssertInside(counter, width, height);
            // A lower Y than the bar's means the counter sticks out under it, even while it is
            // still inside the window.
            Assert.True(counter.Y >= bar.Y - 0.5f, $"{counter} hangs below the bar {bar}");
        }
        for (int a = 0; a < counters.Length; a++)
        {
            for (int b = a + 1; b < counters.Length; b++) Assert.False(Overlap(counters[a], counters[b]), $"{counters[a]} overlaps {counters[b]}");
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_start_menu_and_the_showcase_panel_fit_the_window(int width, int height)
    {
        World main = Open(GameContent.FirstScene, width, height);
        Rect bar = ScreenRect(main, "Bar");
        // The HUD bar is in the scene together with the menu, so fitting the window is not enough:
        // the texts must also keep clear of the bar.
        foreach (string name in (string[])["Title", "Subtitle", "Play"])
        {
            Rect text = ScreenRect(main, name);
            AssertInside(text, width, height);
            Assert.False(Overlap(text, bar), $"the {name} {text} is under the HUD bar {bar}");
        }
        Rect start = ScreenRect(main, "StartPanel");
        AssertInside(start, width, height);
        // These HUD parts must stay visible and reachable while the menu is up, so the panel may
        // not touch their rectangles.
        foreach (string name in (string[])["Bar", "Collect", "Open", "Next"])
            Assert.False(Overlap(start, ScreenRect(main, name)), $"the start menu {start} covers the HUD's {name}");
        Rect hud = ScreenRect(main, "Hud");
        // Compared exactly, without the half pixel allowed elsewhere: the HUD root has to match
        // the window.
        Assert.Equal((0f, 0f, (float)width, (float)height), (hud.X, hud.Y, hud.XMax, hud.YMax));

        // Opening this world makes it the current one, so everything about the main scene is
        // measured before this point.
        World showcase = Open(ShowcaseScene.Name, width, height);
        AssertInside(ScreenRect(showcase, "Panel"), width, height);
    }

    /// <summary>
    /// Makes its world current before registering and loading, because content reaches the world
    /// through statics such as A.CC. The caller gets it after two frames, ready to be measured.
    /// </summary>
    private static World Open(string scene, int width, int height)
    {
        var world = new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        world.MakeCurrent();
        GameContent.Register(world);
        world.LoadSceneNow(scene);
        new HeadlessHost(world).RunFrames(2);
        return world;
    }

    /// <summary>
    /// Throws with the name when the object is missing, which reads better in a failed test than a
    /// null reference.
    /// </summary>
    private static Rect ScreenRect(World world, string name) =>
        (world.Find(name) ?? throw new InvalidOperationException($"No {name} in the scene.")).GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// The comparisons are strict, so blocks that share an edge do not overlap: one ending at X 100
    /// and one starting at X 100 pass.
    /// </summary>
    private static bool Overlap(Rect p, Rect q) => p.X < q.XMax && q.X < p.XMax && p.Y < q.YMax && q.Y < p.YMax;

    private static void AssertInside(Rect rect, int width, int height)
    {
        // Half a pixel absorbs rounding from canvas scaling: in a window 1280 wide, edges from
        // -0.5 to 1280.5 count as inside.
        const float Tolerance = 0.5f;
        bool inside = rect.X >= -Tolerance && rect.Y >= -Tolerance && rect.XMax <= width + Tolerance && rect.YMax <= height + Tolerance;
        Assert.True(inside, $"{rect} is cut by the {width}×{height} window");
    }
}
