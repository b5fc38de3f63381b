using System.Numerics;
using Raylib_cs;

namespace SushiBelt.BareRaylib;

/// <summary>One canvas polygon triangle in screen pixels, wound as raylib's own 2D shapes are.</summary>
internal readonly record struct ScreenTriangle(Vector2 A, Vector2 B, Vector2 C, Color Colour);
