using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The tutorial hand: a pointer over the first fisherman asking for a tap, on a screen canvas of its own so it
/// draws over the level. Hidden until a fisherman shows it; the level loader keeps its pivot (the arrow's tip) on
/// the fisherman.
/// </summary>
internal static class TutorialHand
{
    public static GameObject Build()
    {
        UiNode hand;
        _ = new ScreenCanvas
        {
            GameObject = { Name = "Tutorial Canvas" },
            Component = { sortingOrder = 5 },
            Children =
            {
                (hand = new UiNode("HandTutorial")
                {
                    Anchor = Anchors.BottomLeft, Rect = { pivot = new Vector2(0.5f, 0f) }, Size = new(220f, 150f), Active = false,
                    Children =
                    {
                        new UiPanel("Arrow") { Anchor = new(0.5f, 0f), Size = new(56f, 40f), At = new(0f, 10f), Sprite = Masks.DownArrow(Palette.Gold) },
                        new UiPanel("Bubble")
                        {
                            Anchor = Anchors.Top, Size = new(220f, 70f), Color = Palette.Panel,
                            Children = { new UiText("Label", "Tap to hurry!") { Span = UiNode.Whole, FontSize = 34, Color = Palette.Gold } },
                        },
                    },
                }),
            },
        };
        return hand;
    }
}
