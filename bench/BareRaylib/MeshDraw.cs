using System.Numerics;
using EngineMesh = SushiBelt.Engine.Mesh;
using EngineTexture = SushiBelt.Engine.Texture2D;

namespace SushiBelt.BareRaylib;

/// <summary>One material of one visible renderer: the mesh the window host would pick, where it stands and how it is shaded.</summary>
internal readonly record struct MeshDraw(EngineMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Colour, EngineTexture? Texture, Vector4 UvScaleOffset, bool Lit, bool Transparent, bool Mirrored);
