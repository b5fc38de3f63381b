namespace SushiBelt.Engine;

/// <summary>What a collider's shape is for the closed-form tests: a plain sphere, a plain box, or anything else.</summary>
internal enum ShapeForm
{
    Other,
    Sphere,
    Box,
}
