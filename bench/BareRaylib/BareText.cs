using System.Numerics;
using Raylib_cs;

namespace SushiBelt.BareRaylib;

/// <summary>Text in raylib's own font, spaced as raylib's DrawText spaces it.</summary>
internal static class BareText
{
    public static float Width(string text, float size) => Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, size / 10f).X;

    public static void Draw(string text, Vector2 position, float size, Color colour) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, size, size / 10f, colour);
}
