namespace SushiBelt.Engine.Tests.Window;

/// <summary>
/// One window run of a scene for <paramref name="frames"/> frames and its last picture, taken on first use and
/// shared by the tests of a class.
/// </summary>
public abstract class SceneShot(string scene, int frames) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory($"sushibelt-{scene}-").FullName;
    private (GameRun Run, PngPixels? Picture)? shot;

    public GameRun Run => Take().Run;

    public PngPixels Picture => Take().Picture ?? throw new InvalidOperationException($"No screenshot was saved. {Run}");

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private (GameRun Run, PngPixels? Picture) Take()
    {
        if (shot is { } taken) return taken;
        GameRun run = GameProcess.Run(folder, "--scene", scene, "--seed", "1", "--frames", frames.ToString(), "--screenshot", "shot.png");
        string path = Path.Combine(folder, "shot.png");
        shot = (run, File.Exists(path) ? PngPixels.Load(path) : null);
        return shot.Value;
    }
}
