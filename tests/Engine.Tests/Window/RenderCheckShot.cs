namespace SushiBelt.Engine.Tests.Window;

/// <summary>One window run of the render-check scene, shared by the tests that look at its picture.</summary>
public sealed class RenderCheckShot : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-shot-").FullName;
    private readonly Lazy<(GameRun Run, PngPixels? Picture)> shot;

    public RenderCheckShot()
    {
        shot = new Lazy<(GameRun, PngPixels?)>(() =>
        {
            GameRun run = GameProcess.Run(folder, "--scene", "render-check", "--seed", "1", "--frames", "60", "--screenshot", "check.png");
            string path = Path.Combine(folder, "check.png");
            return (run, File.Exists(path) ? PngPixels.Load(path) : null);
        });
    }

    public GameRun Run => shot.Value.Run;

    public PngPixels Picture => shot.Value.Picture ?? throw new InvalidOperationException($"No screenshot was saved. {Run}");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
