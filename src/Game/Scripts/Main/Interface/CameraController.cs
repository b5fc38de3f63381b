namespace SushiBelt.Game;

/// <summary>The camera controller's single instance. It does not move the camera yet: the camera stays where the scene put it.</summary>
public sealed class CameraController : Singleton<CameraController>
{
}
