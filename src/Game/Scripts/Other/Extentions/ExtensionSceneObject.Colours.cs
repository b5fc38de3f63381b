using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The colours of the object's widgets.</summary>
public static partial class ExtensionSceneObject
{
    /// <summary>The colour of the object's image or text widget, or of its text mesh; <paramref name="col"/> when it has none.</summary>
    public static Color UiCol(this GameObject go, Color col)
    {
        if (go.GetComponent<Image>() is { } image) return image.color;
        if (go.GetComponent<Text>() is { } text) return text.color;
        if (go.GetComponent<TextMesh>() is { } mesh) return mesh.Color;
        return col;
    }
}
