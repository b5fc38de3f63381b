using System.Numerics;
using SushiBelt.Engine.Tests.Gui;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>
/// One window run (1280×720, black sky) of three white world texts, one above the other: the default font on
/// top, bold in the middle, a font whose file is missing at the bottom. Widths are measured in the window.
/// </summary>
public sealed class WorldFontShot : IDisposable
{
    public const string Sample = "SUSHI 42";

    /// <summary>Characters only the CJK fallback font has.</summary>
    public const string FallbackSample = "寿司";

    /// <summary>Screen rows (top, height) the three texts fill: regular, bold, missing.</summary>
    public static readonly (int Top, int Height) RegularRow = (110, 120), BoldRow = (300, 120), MissingRow = (490, 120);

    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-font-").FullName;
    private readonly Lazy<(WindowRunResult Run, PngPixels? Picture)> shot;
    private World? world;

    public WorldFontShot() => shot = new Lazy<(WindowRunResult, PngPixels?)>(Take);

    public Font Missing { get; } = new("Missing", Path.Combine(Path.GetTempPath(), "sushibelt-no-such-font.ttf"));

    public WindowRunResult Run => shot.Value.Run;

    public PngPixels Picture => shot.Value.Picture ?? throw new InvalidOperationException($"No screenshot: {Run.Problem}");

    /// <summary>Widths of <see cref="Sample"/> at size 100 in the default, bold and missing fonts, measured on the last frame.</summary>
    public (float Regular, float Bold, float Missing) Widths { get; private set; }

    /// <summary>Widths of <see cref="FallbackSample"/> at size 100 in the default and bold fonts.</summary>
    public (float Regular, float Bold) FallbackWidths { get; private set; }

    public IReadOnlyList<LogMessage> Log
    {
        get
        {
            _ = shot.Value;
            return world!.Log.History;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (WindowRunResult, PngPixels?) Take()
    {
        world = new World(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        world.MakeCurrent();
        Camera camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        // 10 units away a unit-high line is about 62 pixels tall, and rows 3 units apart sit 187 pixels apart.
        Label("Regular", Font.Default, 3f);
        Label("Bold", Font.Bold, 0f);
        Label("Missing", Missing, -3f);
        new GameObject("Measure").AddComponent<GuiProbe>().Draw = () =>
        {
            ITextMeasurer measurer = world.UI.TextMeasurer;
            Widths = (measurer.MeasureWidth(Font.Default, 100f, Sample), measurer.MeasureWidth(Font.Bold, 100f, Sample), measurer.MeasureWidth(Missing, 100f, Sample));
            FallbackWidths = (measurer.MeasureWidth(Font.Default, 100f, FallbackSample), measurer.MeasureWidth(Font.Bold, 100f, FallbackSample));
        };

        string path = Path.Combine(folder, "fonts.png");
        WindowRunResult run = new RaylibHost(world, new RaylibHostOptions { FrameLimit = 3, FinalScreenshot = path }).Run();
        return (run, File.Exists(path) ? PngPixels.Load(path) : null);
    }

    private static void Label(string name, Font font, float y)
    {
        TextMesh text = new GameObject(name).AddComponent<TextMesh>();
        text.Transform.Position = new Vector3(0f, y, 10f);
        text.Text = Sample;
        text.Font = font;
        text.ShadowColor = Color.Clear;
    }
}
