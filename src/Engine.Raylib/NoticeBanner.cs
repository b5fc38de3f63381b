using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>Shows the player notices of the last few seconds as a banner at the top of the window, newest at the bottom.</summary>
public sealed class NoticeBanner : IOverlayDrawer
{
    public const float ShowSeconds = 5f;
    private const float FadeSeconds = 0.5f;
    private const int MostShown = 3;

    public int Order => OverlayOrder.Notices;

    public void Draw(OverlayContext context)
    {
        IReadOnlyList<PlayerNotice> notices = context.World.Notices;
        float now = context.World.Clock.UnscaledSinceStart;
        int first = notices.Count;
        while (first > 0 && notices.Count - first < MostShown && now - notices[first - 1].RaisedAt < ShowSeconds) first--;
        if (first == notices.Count) return;

        float fontSize = MathF.Max(18f, context.Height / 34f);
        float lineHeight = context.Text.LineHeight(EngineFont.Default, fontSize);
        float padding = fontSize * 0.6f;
        float y = padding;
        for (int i = first; i < notices.Count; i++)
        {
            PlayerNotice notice = notices[i];
            float alpha = Math.Clamp((ShowSeconds - (now - notice.RaisedAt)) / FadeSeconds, 0f, 1f);
            float width = MathF.Min(context.Text.MeasureWidth(EngineFont.Default, fontSize, notice.Text), context.Width - 4f * padding);
            var box = new Rectangle((context.Width - width) * 0.5f - padding, y, width + 2f * padding, lineHeight + padding);
            Raylib.DrawRectangleRounded(box, 0.3f, 6, RaylibConvert.WithAlpha(new Raylib_cs.Color(20, 24, 32, 215), alpha));
            context.Text.Draw(notice.Text, new Vector2(box.X + padding, y + padding * 0.5f), fontSize, RaylibConvert.WithAlpha(Raylib_cs.Color.White, alpha));
            y += box.Height + padding * 0.5f;
        }
    }
}
