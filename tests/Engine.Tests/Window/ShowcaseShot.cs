namespace SushiBelt.Engine.Tests.Window;

/// <summary>One 120-frame window run of the showcase scene, shared by the tests that look at its picture.</summary>
public sealed class ShowcaseShot : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sushibelt-showcase-").FullName;
    private readonly Lazy<(GameRun Run, PngPixels? Picture)> shot;

    public ShowcaseShot()
    {
        shot = new Lazy<(GameRun, PngPixels?)>(() =>
        {
            GameRun run = GameProcess.Run(folder, "--scene", "showcase", "--seed", "1", "--frames", "120", "--screenshot", "showcase.png");
            string path = Path.Combine(folder, "showcase.png");
            return (run, File.Exists(path) ? PngPixels.Load(path) : null);
        });
    }

    public GameRun Run => shot.Value.Run;

    public PngPixels Picture => shot.Value.Picture ?? throw new InvalidOperationException($"No screenshot was saved. {Run}");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
