using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The water surface: decoration whose texture drifts slowly, like the belts scroll theirs.</summary>
public sealed class Water : MB
{
    public float SpeedX = 0.015f;
    public float SpeedY = 0.01f;
    public float CurrX;
    public float CurrY;
    public MeshRenderer? rend;
}
