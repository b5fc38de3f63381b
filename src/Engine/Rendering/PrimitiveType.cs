namespace SushiBelt.Engine;

/// <summary>The built-in shapes (see <see cref="Primitives"/>).</summary>
public enum PrimitiveType
{
    /// <summary>Radius 0.5.</summary>
    Sphere = 0,

    /// <summary>Radius 0.5, 2 units tall along y.</summary>
    Capsule = 1,

    /// <summary>Radius 0.5, 2 units tall along y.</summary>
    Cylinder = 2,

    /// <summary>1 unit on each side.</summary>
    Cube = 3,

    /// <summary>10 × 10 units in the x–z plane, facing up, made of 10 × 10 squares.</summary>
    Plane = 4,

    /// <summary>1 × 1 unit in the x–y plane, facing −z (toward a camera in front of it).</summary>
    Quad = 5,
}
