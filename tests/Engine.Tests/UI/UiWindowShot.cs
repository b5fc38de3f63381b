using System.Numerics;
using SushiBelt.Engine.Tests.Gui;
using SushiBelt.Engine.Tests.Window;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.UI;

/// <summary>
/// One window run (1280×720, canvas scale 2/3) of a canvas and a GUI pass, shared by the tests that look at it.
/// Canvas: a red panel at the top left with a white title, a green quarter of a radial fill at the top right,
/// a two-row sprite (blue over red) at the bottom left. GUI: a yellow bar turned upright about its centre.
/// </summary>
public sealed class UiWindowShot : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-ui-").FullName;
    private readonly Lazy<(WindowRunResult Run, PngPixels? Picture)> shot;

    /// <summary>One text per script, and characters no bundled font has.</summary>
    public static readonly string[] ScriptSamples = ["Sushi", "Ωμέγα", "Жук", "寿司", "すし", "\U0001F363", "\u0001"];

    private readonly Dictionary<string, float> widths = [];

    public UiWindowShot() => shot = new Lazy<(WindowRunResult, PngPixels?)>(Take);

    public WindowRunResult Run => shot.Value.Run;

    /// <summary>Width of each of <see cref="ScriptSamples"/> at font size 100, measured in the window.</summary>
    public IReadOnlyDictionary<string, float> SampleWidths
    {
        get
        {
            _ = shot.Value;
            return widths;
        }
    }

    public PngPixels Picture => shot.Value.Picture ?? throw new InvalidOperationException($"No screenshot: {Run.Problem}");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (WindowRunResult, PngPixels?) Take()
    {
        var ui = new UiScene(1280, 720);
        Image panel = Corner(ui.Image("Panel", new Vector2(30, -30), new Vector2(600, 300)), new Vector2(0, 1));
        panel.color = Color.Red;
        Text title = ui.Text("Title", "SUSHI 寿司", Vector2.Zero, new Vector2(560, 260), panel.GameObject);
        title.color = Color.White;
        title.fontSize = 90;
        title.alignment = TextAnchor.MiddleCenter;

        Image dial = Corner(ui.Image("Dial", new Vector2(-30, -30), new Vector2(300, 300)), Vector2.One);
        dial.color = Color.Green;
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;
        dial.fillOrigin = 2;
        dial.fillAmount = 0.25f;

        var rows = new Texture2D(1, 2) { FilterMode = FilterMode.Point };
        rows.SetPixel(0, 0, Color.Red);
        rows.SetPixel(0, 1, Color.Blue);
        rows.Apply();
        Corner(ui.Image("Rows", new Vector2(30, 30), new Vector2(300, 300)), Vector2.Zero).sprite = Sprite.Create(rows);

        var yellow = new Texture2D(2, 2);
        yellow.SetPixels([Color.Yellow, Color.Yellow, Color.Yellow, Color.Yellow]);
        yellow.Apply();
        new GameObject("Gui").AddComponent<GuiProbe>().Draw = () =>
        {
            Matrix4x4 saved = GUI.Matrix;
            GUIUtility.RotateAroundPivot(90f, new Vector2(700, 420));
            GUI.DrawTexture(new Rect(600, 400, 200, 40), yellow);
            GUI.Matrix = saved;
            foreach (string sample in ScriptSamples) widths[sample] = ui.World.UI.TextMeasurer.MeasureWidth(Font.Default, 100f, sample);
        };

        string path = Path.Combine(folder, "ui.png");
        WindowRunResult run = new RaylibHost(ui.World, new RaylibHostOptions { FrameLimit = 3, FinalScreenshot = path }).Run();
        return (run, File.Exists(path) ? PngPixels.Load(path) : null);
    }

    private static Image Corner(Image image, Vector2 corner)
    {
        RectTransform rt = image.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = corner;
        return image;
    }
}
