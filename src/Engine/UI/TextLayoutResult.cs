namespace SushiBelt.Engine;

/// <summary>The size of laid-out text in pixels: the widest line, all lines, and one line's height.</summary>
internal readonly record struct TextLayoutResult(float Width, float Height, int LineCount, float LineHeight);
