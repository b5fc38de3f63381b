namespace SushiBelt.Engine;

/// <summary>
/// A laid-out piece of one line in one colour: characters [Start, Start + Length) of the source text, placed at
/// (X, Y) pixels from the box's top left (y down). Runs never contain markup or line breaks.
/// </summary>
internal struct TextRun
{
    public int Start;
    public int Length;
    public float X;
    public float Y;
    public float Width;

    /// <summary>Set when a colour tag gave the run its own colour.</summary>
    public bool HasColor;
    public Color Color;
}
