using System.Numerics;

namespace SushiBelt.BareRaylib;

/// <summary>Everything one frame of a scene draws, captured once, in the order the window host draws it.</summary>
internal sealed class SceneSnapshot
{
    public List<MeshDraw> Meshes { get; } = [];

    /// <summary>World texts (far first, shadow before letters) then canvas texts.</summary>
    public List<TextDraw> Texts { get; } = [];

    public List<ScreenQuad> Quads { get; } = [];

    /// <summary>World canvases, far first.</summary>
    public List<CanvasPanel> Panels { get; } = [];

    public List<ScreenTriangle> Triangles { get; } = [];

    /// <summary>View and projection in raylib's layout.</summary>
    public Matrix4x4 View { get; set; }

    public Matrix4x4 Projection { get; set; }

    public Raylib_cs.Color Background { get; set; }

    /// <summary>The direction light travels, and its colour times intensity.</summary>
    public Vector3 LightTravel { get; set; }

    public Vector3 LightColour { get; set; }

    public Vector3 Ambient { get; set; }

    public int TriangleCount { get; set; }
}
