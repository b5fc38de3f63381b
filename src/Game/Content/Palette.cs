using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The colours the game is painted with, so every scene reads as one picture; fish and sushi kinds take theirs from here too.</summary>
public static class Palette
{
    public static readonly Color Grass = new(0.55f, 0.8f, 0.45f);
    public static readonly Color Wood = new(0.72f, 0.5f, 0.3f);
    public static readonly Color Salmon = new(0.98f, 0.5f, 0.38f);
    public static readonly Color Tuna = new(0.85f, 0.2f, 0.25f);
    public static readonly Color Rice = new(0.97f, 0.95f, 0.88f);
    public static readonly Color Wasabi = new(0.55f, 0.8f, 0.25f);
    public static readonly Color Ocean = new(0.2f, 0.55f, 0.85f);
    public static readonly Color Foam = new(0.75f, 0.9f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color Title = new(1f, 0.85f, 0.3f);
    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = new(0.72f, 0.78f, 0.88f);
    public static readonly Color HintText = new(0.45f, 0.5f, 0.6f);
    public static readonly Color HudBar = new(0.1f, 0.15f, 0.25f, 0.55f);
    public static readonly Color Panel = new(0.11f, 0.15f, 0.24f, 0.9f);
    public static readonly Color Field = new(0.2f, 0.26f, 0.38f);
    public static readonly Color Sand = new(0.9f, 0.8f, 0.55f);
    public static readonly Color Palm = new(0.25f, 0.68f, 0.3f);
    public static readonly Color Stone = new(0.62f, 0.66f, 0.7f);
    public static readonly Color Snow = new(0.95f, 0.97f, 1f);
    public static readonly Color Pine = new(0.12f, 0.42f, 0.3f);
    public static readonly Color Night = new(0.16f, 0.17f, 0.26f);
    public static readonly Color Lantern = new(1f, 0.45f, 0.25f);
    public static readonly Color Coal = new(0.12f, 0.12f, 0.14f);
}
