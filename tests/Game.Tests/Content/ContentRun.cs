using SushiBelt.Engine;
using SushiBelt.Game.Content;

namespace SushiBelt.Game.Tests.Content;

/// <summary>Runs shipped content in a fresh world as the window would, and collects what went wrong.</summary>
internal sealed class ContentRun
{
    public ContentRun()
    {
        World = new World(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        World.MakeCurrent();
        GameContent.Register(World);
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>Frames with the screen canvas laid out as a drawn frame lays it out, then the quit hooks.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Frame();
            World.UI.BuildDrawList();
        }
        Host.Quit();
    }

    /// <summary>Every logged exception, error (an unwired required reference, a resource path no one registered) and failed assertion.</summary>
    public List<string> Faults() =>
        World.Log.History.Where(m => m.Type is LogType.Exception or LogType.Error or LogType.Assert).Select(m => m.Text).ToList();
}
