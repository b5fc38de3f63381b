/*
 * Picks the Msh generator PrimitiveShape runs; Cylinder uses Cone with equal radii.
 */
namespace SushiBelt.Game;

public enum PrimitiveShapeType
{
    Box = 0,
    Cone = 1,
    Cylinder = 2,
    UvSphere = 3,
    IcoSphere = 4,
    Torus = 5,
}
