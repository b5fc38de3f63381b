namespace SushiBelt.Engine;

/// <summary>
/// How the window host shades a material: lit by the scene's light and ambient, or flat in its own colour.
/// Only the shaders below exist; <see cref="Find"/> looks them up by name.
/// </summary>
public sealed class Shader
{
    /// <summary>The queue opaque geometry draws in when a material leaves its own at -1.</summary>
    public const int GeometryQueue = 2000;

    private Shader(string name, bool lit)
    {
        Name = name;
        Lit = lit;
    }

    /// <summary>Lit by the directional light and the ambient colour.</summary>
    public static Shader Standard { get; } = new("Standard", lit: true);

    /// <summary>Main colour times texture, no lighting.</summary>
    public static Shader Unlit { get; } = new("Unlit", lit: false);

    public string Name { get; }

    public bool Lit { get; }

    public int DefaultRenderQueue => GeometryQueue;

    /// <summary>The shader called <paramref name="name"/>, or none.</summary>
    public static Shader? Find(string name) => name switch
    {
        "Standard" => Standard,
        "Unlit" => Unlit,
        _ => null,
    };

    public override string ToString() => Name;
}
