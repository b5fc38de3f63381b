using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The drop shadow under a text: its colour and its offset in canvas units.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Distance)
{
    /// <summary>The light shadow of the HUD's texts.</summary>
    public static readonly TextShadow Soft = new(new Color(0f, 0f, 0f, 0.45f), new Vector2(3f, -3f));

    /// <summary>A darker, longer shadow for titles over busy backgrounds.</summary>
    public static readonly TextShadow Strong = new(new Color(0f, 0f, 0f, 0.7f), new Vector2(4f, -4f));
}
