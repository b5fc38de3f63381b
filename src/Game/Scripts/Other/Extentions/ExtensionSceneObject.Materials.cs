using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The object's materials and their colours: always the renderer's own copies, never the shared ones.</summary>
public static partial class ExtensionSceneObject
{
    public static Material? RenMat(this GameObject go) => go.GetComponent<MeshRenderer>()?.Material;

    public static List<Material> RenMats(this GameObject go)
    {
        var materials = new List<Material>();
        if (go.GetComponent<MeshRenderer>() is { } renderer) AddOwn(renderer, materials);
        return materials;
    }

    /// <summary>Sets the main colour of <see cref="RenMat"/>.</summary>
    public static void RenMatCol(this GameObject go, Color col)
    {
        if (go.RenMat() is { } material) material.Color = col;
    }

    /// <summary>Sets the named colour property of <see cref="RenMat"/>.</summary>
    public static void RenMatCol(this GameObject go, string name, Color col) => go.RenMat()?.SetColor(name, col);

    /// <summary>The main colour of <see cref="RenMat"/>; clear when there is none.</summary>
    public static Color RenMatCol(this GameObject go) => go.RenMat()?.Color ?? Color.Clear;

    public static Color RenMatCol(this GameObject go, string name) => go.RenMat()?.GetColor(name) ?? Color.Clear;

    /// <summary>Every material of every renderer on the object and its descendants, renderer by renderer.</summary>
    public static List<Material> MatLis(this GameObject go)
    {
        var materials = new List<Material>();
        foreach (MeshRenderer renderer in go.Gca<MeshRenderer>()) AddOwn(renderer, materials);
        return materials;
    }

    /// <summary><see cref="MatLis"/>, every material switched to the transparent set-up first.</summary>
    public static List<Material> MatLisTransparent(this GameObject go)
    {
        List<Material> materials = go.MatLis();
        foreach (Material m in materials) Mat.RenMode(m, RenderingMode.Transparent);
        return materials;
    }

    private static void AddOwn(MeshRenderer renderer, List<Material> into)
    {
        foreach (Material? m in renderer.Materials)
        {
            if (m is not null) into.Add(m);
        }
    }
}
