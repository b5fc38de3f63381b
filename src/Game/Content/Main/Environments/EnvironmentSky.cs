using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The sky and ambient light of an environment, set whenever the environment is shown.</summary>
internal sealed class EnvironmentSky : Behaviour
{
    public Color sky;
    public Color ambient;

    protected override void OnEnable()
    {
        Camera? cam = Camera.Main;
        if (cam is not null) cam.BackgroundColor = sky;
        RenderSettings.AmbientLight = ambient;
    }
}
