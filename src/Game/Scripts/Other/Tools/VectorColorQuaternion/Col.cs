using SushiBelt.Engine;
using SushiBelt.Generators;

namespace SushiBelt.Game;

/// <summary>
/// Colours: the named colours (generated from NamedColors.txt: clear, then the CSS keyword colours), channel
/// setters and an unset-colour default. A negative channel or HSV argument keeps the current value.
/// </summary>
[NamedColors(typeof(Color), "NamedColors.txt")]
public static partial class Col
{
    public static Color R(Color c, float r) => new(r, c.G, c.B, c.A);

    public static Color G(Color c, float g) => new(c.R, g, c.B, c.A);

    public static Color B(Color c, float b) => new(c.R, c.G, b, c.A);

    public static Color A(Color c, float a) => new(c.R, c.G, c.B, a);

    public static Color Rgba(Color c, float r = -1f, float g = -1f, float b = -1f, float a = -1f) =>
        new(Keep(r, c.R), Keep(g, c.G), Keep(b, c.B), Keep(a, c.A));

    /// <summary>An all-zero colour counts as unset and becomes def; any other colour stays.</summary>
    public static void Def(ref Color c, Color def)
    {
        if (c == new Color(0f, 0f, 0f, 0f)) c = def;
    }

    public static void DefBlack(ref Color c) => Def(ref c, black);

    private static float Keep(float given, float current) => given >= 0f ? given : current;
}
