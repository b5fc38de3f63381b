/*
 * Checks how the world's notices are added, replaced and removed, and which of them reach the log
 * as warnings.
 */
namespace SushiBelt.Engine.Tests.Core;

public sealed class NoticeTests
{
    private readonly World world = new();

    public NoticeTests() => world.MakeCurrent();

    [Fact]
    public void A_keyed_notice_is_replaced_not_repeated_and_stays_until_cleared()
    {
        var warnings = new List<string>();
        world.Log.MessageReceived += (text, _, type) => { if (type == LogType.Warning) warnings.Add(text); };
        world.Notify("Progress was moved aside.");
        world.Notify("save", "Progress cannot be saved.");
        world.Notify("save", "Progress cannot be saved.");
        world.Notify("save", "Progress cannot be saved: the disk is full.");

        // Four calls leave two notices: the unkeyed one, and a single "save" whose text is the
        // last one given.
        Assert.Equal(2, world.Notices.Count);
        Assert.False(world.Notices[0].IsLasting);
        Assert.Equal("Progress cannot be saved: the disk is full.", world.Notices[1].Text);
        // The repeated "save" with unchanged text logs nothing, so four calls give 1 + 1 + 0 + 1
        // warnings.
        Assert.Equal(3, warnings.Count);

        world.ClearNotice("save");
        world.ClearNotice("never raised");
        Assert.Single(world.Notices);
    }

    [Fact]
    public void Dismissing_removes_only_the_notice_at_that_index()
    {
        world.Notify("first");
        world.Notify("second");
        world.DismissNotice(0);
        // Only index 0 is left by now, so 7 and -1 lie outside the list and must be ignored
        // without throwing.
        world.DismissNotice(7);
        world.DismissNotice(-1);
        Assert.Equal("second", Assert.Single(world.Notices).Text);
    }
}
