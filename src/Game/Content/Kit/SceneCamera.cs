using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The scene's main camera: place it with <see cref="Node.Position"/> and <see cref="Node.Euler"/>.</summary>
public sealed class SceneCamera : Node<Camera>
{
    public SceneCamera()
        : base("Main Camera") => Tag = Camera.MainCameraTag;
}
