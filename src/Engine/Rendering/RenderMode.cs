namespace SushiBelt.Engine;

/// <summary>The four blend set-ups a material can be switched between with <see cref="Material.SetRenderMode"/>.</summary>
public enum RenderMode
{
    Opaque = 0,
    Cutout = 1,
    Fade = 2,
    Transparent = 3,
}
