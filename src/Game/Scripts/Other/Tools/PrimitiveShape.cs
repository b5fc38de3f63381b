using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// Shows one procedural primitive on its object, checked every frame against the fields so changes to them show at
/// once; the mesh is rebuilt only when a field changed (or the mesh was changed from outside), as a rebuild
/// allocates and uploads it again. The shape is built before <see cref="t"/> is applied, so the placement never piles up.
/// </summary>
public sealed class PrimitiveShape : Behaviour
{
    public PrimitiveShapeType type = PrimitiveShapeType.Box;
    public bool isVertexNormal = true;
    public Tf t = new();
    public Vector3 boxSize = Vector3.One;
    public int cylinderVertices = 32;
    public float cylinderRadius = 0.5f;
    public float cylinderDepth = 1f;
    public int coneVertices = 32;
    public float coneRadius1 = 0.5f;
    public float coneRadius2 = 0f;
    public float coneDepth = 1f;
    public int uvSphereSegments = 32;
    public int uvSphereRings = 16;
    public float uvSphereRadius = 0.5f;
    public int icoSphereSubdivisions = 2;
    public float icoSphereRadius = 0.5f;
    public int torusMajorSegments = 48;
    public int torusMinorSegments = 12;
    public float torusMajorRadius = 0.5f;
    public float torusMinorRadius = 0.125f;
    public Mesh? mesh;

    private PrimitiveShapeBuild built;
    private Mesh? builtMesh;
    private int builtVersion;

    protected override void Update()
    {
        Msh.Init(ref mesh, GameObject);
        var wanted = PrimitiveShapeBuild.Of(this);
        if (ReferenceEquals(mesh, builtMesh) && mesh.Version == builtVersion && wanted == built) return;
        switch (type)
        {
            case PrimitiveShapeType.Box:
                Msh.Box(mesh, boxSize);
                break;
            case PrimitiveShapeType.Cone:
                Msh.Cone(mesh, coneVertices, coneRadius1, coneRadius2, coneDepth, isVertexNormal);
                break;
            case PrimitiveShapeType.Cylinder:
                Msh.Cone(mesh, cylinderVertices, cylinderRadius, cylinderRadius, cylinderDepth, isVertexNormal);
                break;
            case PrimitiveShapeType.UvSphere:
                Msh.UvSphere(mesh, uvSphereSegments, uvSphereRings, uvSphereRadius, isVertexNormal);
                break;
            case PrimitiveShapeType.IcoSphere:
                Msh.IcoSphere(mesh, icoSphereSubdivisions, icoSphereRadius);
                break;
            case PrimitiveShapeType.Torus:
                Msh.Torus(mesh, torusMajorSegments, torusMinorSegments, torusMajorRadius, torusMinorRadius, isVertexNormal);
                break;
        }
        Msh.UpdTf(mesh, t);
        built = wanted;
        builtMesh = mesh;
        builtVersion = mesh.Version;
    }
}
