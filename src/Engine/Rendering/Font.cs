namespace SushiBelt.Engine;

/// <summary>A TrueType font by file path; the window host loads the glyphs it needs.</summary>
public sealed class Font
{
    /// <summary>The font every text uses unless it is given another (set up by the host).</summary>
    public static Font Default { get; set; } = new("DejaVuSans", "Fonts/DejaVuSans.ttf");

    /// <summary>The bold face of the default font, for titles and big numbers.</summary>
    public static Font Bold { get; } = new("DejaVuSans-Bold", "Fonts/DejaVuSans-Bold.ttf");

    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Path relative to the program's folder, or absolute.</summary>
    public string Path { get; }
}
