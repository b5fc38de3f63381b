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
    public static readonly Color SolidPanel = new(0.11f, 0.15f, 0.24f);
    public static readonly Color Field = new(0.2f, 0.26f, 0.38f);
    public static readonly Color Sand = new(0.9f, 0.8f, 0.55f);
    public static readonly Color Palm = new(0.25f, 0.68f, 0.3f);
    public static readonly Color Snow = new(0.95f, 0.97f, 1f);
    public static readonly Color Pine = new(0.12f, 0.42f, 0.3f);
    public static readonly Color Night = new(0.16f, 0.17f, 0.26f);
    public static readonly Color Lantern = new(1f, 0.45f, 0.25f);

    /// <summary>The fishermen's clothes, one per station pair.</summary>
    public static readonly Color[] Crews =
    [
        new(0.2f, 0.45f, 0.85f), new(0.9f, 0.35f, 0.3f), new(0.3f, 0.7f, 0.4f), new(0.85f, 0.6f, 0.2f),
    ];

    /// <summary>The four environment themes the levels take turns with, in the level loader's order.</summary>
    public static readonly Color[] Themes =
    [
        new(0.55f, 0.8f, 0.45f), new(0.95f, 0.85f, 0.6f), new(0.9f, 0.95f, 1f), new(0.95f, 0.6f, 0.4f),
    ];

    public static readonly Color PondFloor = new(0.12f, 0.3f, 0.5f);
    public static readonly Color Stone = new(0.62f, 0.62f, 0.6f);
    public static readonly Color Skin = new(0.96f, 0.78f, 0.62f);
    public static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Nori = new(0.12f, 0.2f, 0.15f);
    public static readonly Color Belt = new(0.22f, 0.24f, 0.28f);
    public static readonly Color BeltStripe = new(0.42f, 0.45f, 0.5f);
    public static readonly Color Steel = new(0.62f, 0.66f, 0.72f);
    public static readonly Color Hull = new(0.95f, 0.95f, 0.97f);
    public static readonly Color Deep = new(0.12f, 0.38f, 0.7f);

    /// <summary>One colour per fish and sushi kind, in kind order: salmon, tuna, yellowtail, shrimp, eel, egg, cucumber, squid, octopus, roe.</summary>
    public static readonly Color[] Kinds =
    [
        Salmon, Tuna, new(0.96f, 0.86f, 0.55f), new(1f, 0.62f, 0.45f), new(0.45f, 0.27f, 0.15f),
        new(1f, 0.88f, 0.2f), Wasabi, new(0.93f, 0.93f, 0.98f), new(0.75f, 0.3f, 0.55f), new(1f, 0.45f, 0.05f),
    ];

    /// <summary>The colour of kind <paramref name="kind"/>; kinds past the list take its last colour.</summary>
    public static Color Kind(int kind) => Kinds[Math.Clamp(kind, 0, Kinds.Length - 1)];
    public static readonly Color Dollar = new(0.35f, 0.72f, 0.38f);
}
