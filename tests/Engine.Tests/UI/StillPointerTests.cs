/*
 * Checks that hover is worked out again when the interface changes while the pointer rests. A
 * single test takes the name of a change, builds Back and Front to suit it, parks the pointer at
 * the centre and empties the journal. It then makes the change, runs one frame and compares the
 * events. The same name is used in the setup and in the later switch, so a new case needs a row
 * and a branch there, and often a starting state too.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

/// <summary>A pointer that stays put still sees widgets that move, grow, appear or come forward under it.</summary>
public sealed class StillPointerTests
{
    /// <summary>
    /// At 300 a 100 wide widget spans 250..350, clear of the pointer at 0.
    /// </summary>
    private static readonly Vector2 Away = new(300f, 0f);
    private static readonly Vector2 Small = new(100f, 100f);

    private readonly UiScene ui = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// Both widgets write into one journal, so an exit and an enter show in order.
    /// </summary>
    private GameObject Logged(GameObject obj)
    {
        obj.AddComponent<PointerLog>().Journal = journal;
        return obj;
    }

    [Theory]
    [InlineData("anchored position", "Back.Exit Front.Enter")]
    [InlineData("local position", "Back.Exit Front.Enter")]
    [InlineData("parent's local position", "Back.Exit Front.Enter")]
    [InlineData("size", "Back.Exit Front.Enter")]
    [InlineData("anchors", "Back.Exit Front.Enter")]
    [InlineData("scale", "Back.Exit Front.Enter")]
    [InlineData("activated", "Back.Exit Front.Enter")]
    [InlineData("moved while hidden, then activated", "Back.Exit Front.Enter")]
    [InlineData("image enabled", "Back.Exit Front.Enter")]
    [InlineData("image added", "Back.Exit Front.Enter")]
    [InlineData("moved onto the canvas", "Back.Exit Front.Enter")]
    [InlineData("brought forward", "Back.Exit Front.Enter")]
    [InlineData("back moved away", "Back.Exit")]
    [InlineData("back's image disabled", "Back.Exit")]
    [InlineData("back's image destroyed", "Back.Exit")]
    [InlineData("front deactivated", "Back.Enter")]
    [InlineData("front's holder deactivated", "Back.Enter")]
    [InlineData("back moved off the canvas", "Back.Exit")]
    public void A_change_under_a_still_pointer_is_routed_in_the_next_frame(string change, string expected)
    {
        Image back = ui.Image("Back", Vector2.Zero, new Vector2(400f, 400f));
        Logged(back.GameObject);
        RectTransform holder = ui.Rect("Holder", Vector2.Zero, new Vector2(800f, 800f));
        // Front normally sits in the holder, a later sibling of Back, and so lies above it. Cases
        // that reveal, attach or hide Front start it at the centre; the others start it Away.
        // "image added" starts without a graphic, and "brought forward" makes Front a direct
        // sibling of Back.
        RectTransform front = change switch
        {
            "parent's local position" => ui.Image("Front", Vector2.Zero, Small, ui.Rect("Mover", Away, Small).GameObject).rectTransform,
            "image added" => ui.Rect("Front", Vector2.Zero, Small, holder.GameObject),
            "brought forward" => ui.Image("Front", Vector2.Zero, Small, back.GameObject.Transform.Parent!.GameObject).rectTransform,
            _ => ui.Image("Front", change is "activated" or "image enabled" or "moved onto the canvas" or "front deactivated" or "front's holder deactivated" ? Vector2.Zero : Away, Small, holder.GameObject).rectTransform,
        };
        Logged(front.GameObject);
        // Puts Front behind Back, though both are under the pointer.
        if (change == "brought forward") front.Transform.SetAsFirstSibling();
        if (change is "activated" or "moved while hidden, then activated") front.GameObject.SetActive(false);
        if (change == "image enabled") front.GetComponent<Image>()!.Enabled = false;
        if (change == "moved onto the canvas") front.Transform.SetParent(new GameObject("Elsewhere").Transform, worldPositionStays: false);
        if (change == "scale") front.Transform.LocalScale = new Vector3(0.5f);
        ui.MoveTo(Vector2.Zero);
        // Lets the starting hover settle before the journal is cleared, so only events caused by
        // the change remain.
        ui.Host.RunFrames(2);
        journal.Clear();

        switch (change)
        {
            case "anchored position": front.anchoredPosition = Vector2.Zero; break;
            case "local position": front.Transform.LocalPosition = Vector3.Zero; break;
            // Moves the parent only; Front's own values stay the same.
            case "parent's local position": front.Transform.Parent!.LocalPosition = Vector3.Zero; break;
            // Centred at 300, a width of 800 spans -100..700 and so reaches the pointer. The scale
            // of 8 gives the same span.
            case "size": front.sizeDelta = new Vector2(800f, 800f); break;
            // The anchor moves by 0.375 of the holder's 800, which is 300 to the left and cancels
            // Front's offset.
            case "anchors": front.anchorMin = front.anchorMax = new Vector2(0.125f, 0.5f); break;
            case "scale": front.Transform.LocalScale = new Vector3(8f); break;
            case "activated": front.GameObject.SetActive(true); break;
            case "moved while hidden, then activated":
                // The move happens while Front is inactive, so activating it has to use the new
                // place.
                front.anchoredPosition = Vector2.Zero;
                front.GameObject.SetActive(true);
                break;
            case "image enabled": front.GetComponent<Image>()!.Enabled = true; break;
            case "image added": front.GameObject.AddComponent<Image>(); break;
            case "moved onto the canvas": front.Transform.SetParent(holder.Transform, worldPositionStays: false); break;
            case "brought forward": front.Transform.SetAsLastSibling(); break;
            case "back moved away": back.rectTransform.anchoredPosition = Away * 2f; break;
            case "back's image disabled": back.Enabled = false; break;
            // Only the image is destroyed. The object and its log live on, so Back can still
            // receive its exit.
            case "back's image destroyed": ui.World.DestroyNow(back); break;
            // The expected events have no Front.Exit: a deactivated object is not told that the
            // pointer left. Back is entered because Front covered it before.
            case "front deactivated": front.GameObject.SetActive(false); break;
            case "front's holder deactivated": holder.GameObject.SetActive(false); break;
            case "back moved off the canvas": back.Transform.SetParent(null); break;
        }
        // One frame, with no pointer movement, has to be enough.
        ui.Host.Frame();

        Assert.Equal(expected, string.Join(' ', journal));
    }
}
