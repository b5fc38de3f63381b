using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// The start menu: a see-through panel at the right edge, over the belt's empty end, with the title and the Play
/// button. Only the button takes taps, so the business behind stays in reach until the player presses Play.
/// </summary>
internal static class StartMenu
{
    public static UiNode Build()
    {
        var play = new UiPanel("Play")
        {
            Anchor = Anchors.Bottom, At = new(0f, 44f), Size = new(320f, 110f), Color = Palette.Wasabi, RaycastTarget = true,
            Children = { new UiText("Label", "Play") { Span = UiNode.Whole, FontSize = 60, Font = Font.Bold, Shadow = TextShadow.Soft } },
        };
        play.With(out Button button).With(new UIButton { type = UIButtonType.Play });
        button.targetGraphic = play.Image;
        return new UiNode("Menu")
        {
            Span = UiNode.Whole,
            Children =
            {
                new UiPanel("StartPanel")
                {
                    Anchor = new(1f, 0.5f), At = new(-40f, 0f), Size = new(600f, 440f), Color = Palette.Panel.WithAlpha(0.6f),
                    Children =
                    {
                        new UiText("Title", "SushiBelt") { Anchor = Anchors.Top, At = new(0f, -30f), Size = new(580f, 120f), FontSize = 96, Font = Font.Bold, Color = Palette.Title, Shadow = TextShadow.Soft },
                        new UiText("Subtitle", "From the sea to the seat") { Anchor = Anchors.Top, At = new(0f, -150f), Size = new(580f, 60f), FontSize = 40, Shadow = TextShadow.Soft },
                        play,
                    },
                },
            },
        };
    }
}
