namespace SushiBelt.Game;

/// <summary>The scene's camera controller.</summary>
public sealed class CameraController : Singleton<CameraController>
{
}
