namespace SushiBelt.Engine;

/// <summary>Shortcuts for the current world's lighting.</summary>
public static class RenderSettings
{
    public static Color AmbientLight
    {
        get => World.Current.Rendering.AmbientColor;
        set => World.Current.Rendering.AmbientColor = value;
    }
}
