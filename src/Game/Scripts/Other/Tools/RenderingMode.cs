namespace SushiBelt.Game;

/// <summary>The four standard blend set-ups of a material.</summary>
public enum RenderingMode
{
    Opaque = 0,
    Cutout = 1,
    Fade = 2,
    Transparent = 3,
}
