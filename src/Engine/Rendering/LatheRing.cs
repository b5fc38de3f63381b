namespace SushiBelt.Engine;

/// <summary>
/// One ring of a shape turned about the y axis: its radius and height, the outward normal's radial and
/// vertical parts, and the texture's v at that ring.
/// </summary>
internal readonly record struct LatheRing(float Radius, float Y, float NormalRadial, float NormalY, float V);
