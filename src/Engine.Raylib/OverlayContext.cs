using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>What an overlay draws with: the world, the window's size this frame, the font and the texture cache.</summary>
public sealed class OverlayContext
{
    internal OverlayContext(World world, RaylibText text, GpuTextureCache textures)
    {
        World = world;
        Text = text;
        Textures = textures;
    }

    public World World { get; }

    /// <summary>Window width in pixels this frame.</summary>
    public int Width { get; internal set; }

    /// <summary>Window height in pixels this frame.</summary>
    public int Height { get; internal set; }

    public RaylibText Text { get; }

    public GpuTextureCache Textures { get; }
}
