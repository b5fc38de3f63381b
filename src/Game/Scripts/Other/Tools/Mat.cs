using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Finding an object's material by name and switching a material's blend set-up.</summary>
public static class Mat
{
    /// <summary>The first of the renderer's own materials whose name starts with <paramref name="name"/>, or none.</summary>
    public static Material? FindName(GameObject go, string name)
    {
        Material?[] materials = go.GetComponent<MeshRenderer>()?.Materials ?? [];
        foreach (Material? m in materials)
        {
            if (m is not null && m.Name.StartsWith(name, StringComparison.Ordinal)) return m;
        }
        return null;
    }

    /// <summary>
    /// Blend factors, depth writes, alpha keywords and render queue of one of the four set-ups; any other value
    /// leaves the material as it is.
    /// </summary>
    public static void RenMode(Material mat, RenderingMode rm)
    {
        if (rm is < RenderingMode.Opaque or > RenderingMode.Transparent) return;
        mat.SetRenderMode((RenderMode)rm);
    }
}
