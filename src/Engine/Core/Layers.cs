namespace SushiBelt.Engine;

/// <summary>The 32 object layers and their names; masks have one bit per layer.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string[] Names = BuildNames();

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public const int AllMask = -1;

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        return names;
    }
}
