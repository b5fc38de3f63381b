/*
 * Draws a captioned box in the top right corner, choosing one of two fixed strings by whether the
 * zone's inside count is above zero. Start builds the style once, and OnGUI draws nothing until it
 * exists.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content.Showcase;

/// <summary>An immediate-mode label in the top right corner that says whether the trigger zone holds anything.</summary>
internal sealed class GuiCaption : Behaviour
{
    private const float Width = 300f;
    private const float Height = 64f;
    private const float Margin = 16f;
    private const string Empty = "OnGUI label\nTrigger zone: empty";
    private const string Occupied = "OnGUI label\nTrigger zone: occupied";

    private GUIStyle? style;

    [Required] public TriggerTint? zone;

    protected override void Start()
    {
        var background = new Texture2D(1, 1, "GUI Label Background");
        background.SetPixel(0, 0, Palette.Panel);
        background.Apply();
        style = new GUIStyle
        {
            fontSize = 20,
            wordWrap = true,
            contentOffset = new Vector2(14f, 8f),
        };
        style.normal.textColor = Palette.Text;
        style.normal.background = background;
    }

    protected override void OnGUI()
    {
        if (style is null) return;
        // Worked out on each call, so the box follows a change of window width: at 1920 wide, x is
        // 1920 - 300 - 16 = 1604.
        var area = new Rect(Screen.Width - Width - Margin, Margin, Width, Height);
        GUI.Label(area, zone is not null && zone.inside > 0 ? Occupied : Empty, style);
    }
}
