using System.Numerics;

namespace SushiBelt.BareRaylib;

/// <summary>A run of text at a screen position in pixels, y down.</summary>
internal readonly record struct TextDraw(string Text, Vector2 Position, float Size, Raylib_cs.Color Colour);
