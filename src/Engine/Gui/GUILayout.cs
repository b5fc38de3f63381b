namespace SushiBelt.Engine;

/// <summary>Labels placed one under the other from the top left of the screen; word-wrapped styles take the screen's width.</summary>
public static class GUILayout
{
    public static void Label(string text) => Label(text, GUI.DefaultStyle);

    public static void Label(string text, GUIStyle style)
    {
        World world = World.Current;
        GuiPass pass = world.Gui;
        pass.RequirePass("GUILayout.Label");
        float width = style.wordWrap ? world.ScreenWidth : style.CalcSize(text).X;
        float height = style.CalcHeight(text, width);
        pass.Label(new Rect(0f, pass.LayoutCursor, width, height), text, style);
        pass.LayoutCursor += height;
    }
}
