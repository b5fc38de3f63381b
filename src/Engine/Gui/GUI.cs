using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// Immediate-mode drawing for OnGUI hooks: rectangles are pixels from the top left of the screen, y down. The
/// drawing calls are valid only inside OnGUI (they throw elsewhere); colour and matrix reset at each pass.
/// </summary>
public static class GUI
{
    public static Color Color
    {
        get => Pass.Color;
        set => Pass.Color = value;
    }

    public static Matrix4x4 Matrix
    {
        get => Pass.Matrix;
        set => Pass.Matrix = value;
    }

    /// <summary>The style <see cref="Label(Rect, string)"/> uses.</summary>
    public static GUIStyle DefaultStyle => Pass.DefaultStyle;

    public static void Label(Rect position, string text) => Pass.Label(position, text, Pass.DefaultStyle);

    public static void Label(Rect position, string text, GUIStyle style) => Pass.Label(position, text, style);

    public static void Label(Rect position, GUIContent content, GUIStyle style) => Pass.Label(position, content.text, style);

    /// <summary>Draws the whole texture stretched over <paramref name="position"/>, tinted by <see cref="Color"/>.</summary>
    public static void DrawTexture(Rect position, Texture2D texture) => Pass.DrawTexture(position, texture);

    private static GuiPass Pass => World.Current.Gui;
}
