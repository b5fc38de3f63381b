/*
 * Takes a snapshot of a shape's settings that PrimitiveShape.Update compares with the one kept
 * from its last build, using the record's generated equality, to decide whether to rebuild.
 */
using System.Numerics;

namespace SushiBelt.Game;

/// <summary>Every field a <see cref="PrimitiveShape"/> builds from, by value, to tell whether its mesh is still current.</summary>
internal readonly record struct PrimitiveShapeBuild(
    PrimitiveShapeType Type,
    bool IsVertexNormal,
    Vector3 Position,
    Vector3 Rotation,
    Vector3 Scale,
    Vector3 BoxSize,
    int CylinderVertices,
    float CylinderRadius,
    float CylinderDepth,
    int ConeVertices,
    float ConeRadius1,
    float ConeRadius2,
    float ConeDepth,
    int UvSphereSegments,
    int UvSphereRings,
    float UvSphereRadius,
    int IcoSphereSubdivisions,
    float IcoSphereRadius,
    int TorusMajorSegments,
    int TorusMinorSegments,
    float TorusMajorRadius,
    float TorusMinorRadius)
{
    /// <summary>
    /// Settings of unselected shapes count too: changing torusMajorRadius while type is Box still
    /// triggers a rebuild. Arguments match parameters by position only, so swapping two
    /// neighbouring floats would compile unnoticed.
    /// </summary>
    public static PrimitiveShapeBuild Of(PrimitiveShape s) => new(
        s.type, s.isVertexNormal, s.t.t, s.t.r, s.t.s, s.boxSize,
        s.cylinderVertices, s.cylinderRadius, s.cylinderDepth,
        s.coneVertices, s.coneRadius1, s.coneRadius2, s.coneDepth,
        s.uvSphereSegments, s.uvSphereRings, s.uvSphereRadius,
        s.icoSphereSubdivisions, s.icoSphereRadius,
        s.torusMajorSegments, s.torusMinorSegments, s.torusMajorRadius, s.torusMinorRadius);
}
