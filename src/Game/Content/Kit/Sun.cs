using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The scene's directional light, from the upper left behind the camera unless turned.</summary>
public sealed class Sun : Node<Light>
{
    public Sun()
        : base("Sun") => Euler = new Vector3(50f, -30f, 0f);
}
