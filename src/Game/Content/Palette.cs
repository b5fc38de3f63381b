using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The colours the scenes are painted with.</summary>
internal static class Palette
{
    public static readonly Color Grass = new(0.55f, 0.8f, 0.45f);
    public static readonly Color Water = new(0.25f, 0.6f, 0.85f);
    public static readonly Color Wood = new(0.72f, 0.5f, 0.3f);
    public static readonly Color Salmon = new(0.98f, 0.5f, 0.38f);
    public static readonly Color HudText = Color.White;
    public static readonly Color Title = new(1f, 0.85f, 0.3f);
    public static readonly Color HudBar = new(0.1f, 0.15f, 0.25f, 0.55f);
}
