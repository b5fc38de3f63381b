using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>
/// Shows the player notices at the top of the window, newest at the bottom, each wrapped to the window's width
/// with a close mark at its right. A passing notice stays <see cref="ShowSeconds"/> and fades out; a lasting one
/// stays until its raiser clears it. A click on the close mark dismisses either.
/// </summary>
public sealed class NoticeBanner : IOverlayDrawer
{
    public const float ShowSeconds = 15f;
    private const float FadeSeconds = 0.5f;
    private const int MostShown = 4;
    private const string CloseMark = "×";

    private readonly NoticeSlot[] slots = new NoticeSlot[MostShown];

    public NoticeBanner()
    {
        for (int i = 0; i < slots.Length; i++) slots[i] = new NoticeSlot();
    }

    public int Order => OverlayOrder.Notices;

    /// <summary>Whether the notice is on screen <paramref name="now"/>: a lasting one always, a passing one for its first seconds.</summary>
    public static bool IsShown(in PlayerNotice notice, float now) => notice.IsLasting || now - notice.RaisedAt < ShowSeconds;

    public void Draw(OverlayContext context)
    {
        World world = context.World;
        IReadOnlyList<PlayerNotice> notices = world.Notices;
        float now = world.Clock.UnscaledSinceStart;
        int shown = 0;
        for (int i = notices.Count - 1; i >= 0 && shown < MostShown; i--)
        {
            if (IsShown(notices[i], now)) slots[shown++].Index = i;
        }
        if (shown == 0) return;

        float fontSize = Math.Clamp(context.Height / 34f, 16f, 30f);
        float lineHeight = context.Text.LineHeight(EngineFont.Default, fontSize);
        float padding = fontSize * 0.6f;
        float closeWidth = lineHeight;
        float widest = MathF.Min(context.Width - 2f * padding, fontSize * 42f);
        float textWidth = MathF.Max(fontSize, widest - 3f * padding - closeWidth);
        float y = padding;
        // Oldest of the shown at the top: the slots were filled newest first. Each box fits its own text, centred.
        for (int s = shown - 1; s >= 0; s--)
        {
            NoticeSlot slot = slots[s];
            slot.Rewrap(notices[slot.Index].Text, textWidth, context.Text, fontSize);
            float boxWidth = slot.TextWidth + 3f * padding + closeWidth;
            float left = (context.Width - boxWidth) * 0.5f;
            float height = slot.Lines.Count * lineHeight + padding;
            slot.Box = new Rectangle(left, y, boxWidth, height);
            slot.Close = new Rectangle(left + boxWidth - padding - closeWidth, y + padding * 0.5f, closeWidth, lineHeight);
            y += height + padding * 0.5f;
        }

        if (world.Input.PointerDown && TryDismiss(world, context.Height, shown)) return;

        for (int s = shown - 1; s >= 0; s--)
        {
            NoticeSlot slot = slots[s];
            PlayerNotice notice = notices[slot.Index];
            float alpha = notice.IsLasting ? 1f : Math.Clamp((ShowSeconds - (now - notice.RaisedAt)) / FadeSeconds, 0f, 1f);
            Raylib.DrawRectangleRounded(slot.Box, 0.3f / slot.Lines.Count, 6, RaylibConvert.WithAlpha(new Raylib_cs.Color(20, 24, 32, 225), alpha));
            Raylib_cs.Color ink = RaylibConvert.WithAlpha(Raylib_cs.Color.White, alpha);
            for (int line = 0; line < slot.Lines.Count; line++)
            {
                ReadOnlySpan<char> text = notice.Text.AsSpan()[slot.Lines[line]];
                context.Text.Draw(text, new Vector2(slot.Box.X + padding, slot.Box.Y + padding * 0.5f + line * lineHeight), fontSize, ink);
            }
            float markWidth = context.Text.MeasureWidth(EngineFont.Default, fontSize, CloseMark);
            context.Text.Draw(CloseMark, new Vector2(slot.Close.X + (slot.Close.Width - markWidth) * 0.5f, slot.Close.Y), fontSize, RaylibConvert.WithAlpha(new Raylib_cs.Color(255, 210, 120, 255), alpha));
        }
    }

    private bool TryDismiss(World world, int height, int shown)
    {
        Vector2 pointer = world.Input.PointerPosition;
        var point = new Vector2(pointer.X, height - pointer.Y);
        for (int s = 0; s < shown; s++)
        {
            if (!Raylib.CheckCollisionPointRec(point, slots[s].Close)) continue;
            world.DismissNotice(slots[s].Index);
            return true;
        }
        return false;
    }
}
