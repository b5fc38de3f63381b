using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>
/// The immediate-mode GUI pass: the GUI calls made in OnGUI hooks are recorded here, in pixels with the origin at
/// the top left and y down, for the window host to draw after the canvases. The list is cleared at each pass.
/// </summary>
public sealed class GuiPass
{
    private readonly World world;
    private readonly UIDrawList commands = new();
    private readonly List<TextRun> runs = new(16);
    private Matrix4x4 matrix = Matrix4x4.Identity;

    internal GuiPass(World world)
    {
        this.world = world;
        DefaultStyle = new GUIStyle { wordWrap = true };
        DefaultStyle.normal.textColor = Color.White;
    }

    /// <summary>What the last pass drew, in call order.</summary>
    public UIDrawList Commands => commands;

    public bool InPass { get; private set; }

    /// <summary>Tint of everything drawn after it is set; white at the start of each pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Transform of everything drawn after it is set (row vectors, GUI pixels); identity at the start of each pass.</summary>
    public Matrix4x4 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            commands.Transform = new Matrix3x2(value.M11, value.M12, value.M21, value.M22, value.M41, value.M42);
        }
    }

    /// <summary>The style of labels drawn without one: white, word-wrapped.</summary>
    public GUIStyle DefaultStyle { get; }

    internal float LayoutCursor { get; set; }

    internal void Begin()
    {
        commands.Clear();
        Color = Color.White;
        Matrix = Matrix4x4.Identity;
        LayoutCursor = 0f;
        InPass = true;
    }

    internal void End() => InPass = false;

    internal void RequirePass(string call)
    {
        if (!InPass) throw new InvalidOperationException($"{call} can only be called from OnGUI.");
    }

    internal void Label(Rect position, string? text, GUIStyle style)
    {
        RequirePass("GUI.Label");
        Color tint = Color;
        if (style.normal.background is { } background)
            commands.AddQuad(position, tint, background, new Rect(0f, 0f, background.Width, background.Height));
        if (string.IsNullOrEmpty(text)) return;
        Font font = style.EffectiveFont;
        float size = style.EffectiveFontSize;
        var box = new Rect(position.Position + style.contentOffset, position.Size);
        var settings = new TextSettings(font, size, style.wordWrap ? position.Width : float.PositiveInfinity, style.richText, style.alignment, box.Size, world.UI.TextMeasurer);
        runs.Clear();
        TextLayoutResult layout = world.UI.Layout.Run(text, settings, runs);
        Color textColor = style.normal.textColor * tint;
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];
            Color color = run.HasColor ? new Color(run.Color.R * tint.R, run.Color.G * tint.G, run.Color.B * tint.B, run.Color.A * textColor.A) : textColor;
            commands.AddText(text, run.Start, run.Length, font, size, new Rect(box.X + run.X, box.Y + run.Y, run.Width, layout.LineHeight), color, false, default);
        }
    }

    internal void DrawTexture(Rect position, Texture2D? texture)
    {
        RequirePass("GUI.DrawTexture");
        if (texture is not null) commands.AddQuad(position, Color, texture, new Rect(0f, 0f, texture.Width, texture.Height));
    }

    internal static TextLayoutResult Measure(string? text, GUIStyle style, float maxWidth)
    {
        UISystem ui = World.Current.UI;
        var settings = new TextSettings(style.EffectiveFont, style.EffectiveFontSize, maxWidth, style.richText, style.alignment, Vector2.Zero, ui.TextMeasurer);
        return ui.Layout.Run(text ?? string.Empty, settings, null);
    }
}
