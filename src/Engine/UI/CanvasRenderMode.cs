namespace SushiBelt.Engine;

/// <summary>Where a root canvas draws: over the whole screen, or on a plane in the 3D scene.</summary>
public enum CanvasRenderMode
{
    /// <summary>Covers the screen, scaled from its reference resolution, drawn over the 3D view.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>A flat panel in the scene: its transform maps canvas units into the world; drawn with depth.</summary>
    WorldSpace = 1,
}
