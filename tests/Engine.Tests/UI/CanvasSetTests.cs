/*
 * Sets up two canvases with overlapping widgets, changes one thing about the canvases, runs a
 * frame and asks which widget is on top. The answer is read twice, from a direct raycast and from
 * the object under the resting pointer, so both have to notice the change. Several cases run extra
 * frames in the middle, to catch positions remembered from before a canvas was switched off or
 * nested.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

/// <summary>
/// Which canvas's widget lies on top at a point follows the canvases themselves: coming, going, turning on or off,
/// changing order or mode, even when nothing inside any of them moved.
/// </summary>
public sealed class CanvasSetTests
{
    private readonly UiScene ui = new();

    [Theory]
    [InlineData("none", "Over")]
    [InlineData("over disabled", "Under")]
    [InlineData("over deactivated", "Under")]
    [InlineData("over destroyed", "Under")]
    [InlineData("under raised", "Under")]
    [InlineData("over made a world canvas", "Under")]
    [InlineData("third canvas added", "Third")]
    [InlineData("over nested below under's widget", "Under")]
    [InlineData("over's holder nested below under's widget", "Under")]
    [InlineData("over's widget moved away while over is disabled", "Under")]
    [InlineData("over's widget moved away while nested, then over taken out", "Under")]
    [InlineData("over's widget moved away while deactivated, then over taken out", "Under")]
    public void The_topmost_widget_follows_the_canvases(string change, string expected)
    {
        Canvas over = CanvasWith("Over", sortingOrder: 1);
        Canvas under = ui.Canvas;
        ui.Image("Under", Vector2.Zero, new Vector2(400f, 400f));
        // Taken once and used before and after the change, so a different answer can come only
        // from the canvases.
        Vector2 point = ui.Screen(Vector2.Zero);
        ui.MoveTo(Vector2.Zero);
        ui.Host.Frame();
        // Confirms the start: both widgets cover the point and the higher sorting order wins.
        // Otherwise a case expecting "Under" could pass without any change.
        Assert.Equal("Over", ui.World.UI.Raycast(point)?.Name);

        switch (change)
        {
            case "over disabled": over.Enabled = false; break;
            case "over deactivated": over.GameObject.SetActive(false); break;
            case "over destroyed": ui.World.DestroyNow(over.GameObject); break;
            case "under raised": under.sortingOrder = 2; break;
            case "over made a world canvas": over.renderMode = CanvasRenderMode.WorldSpace; break;
            case "third canvas added": CanvasWith("Third", sortingOrder: 3); break;
            case "over nested below under's widget": NestFirst(over.Transform, under); break;
            case "over's holder nested below under's widget": NestFirst(over.Transform.Parent!, under); break;
            case "over's widget moved away while over is disabled":
                over.Enabled = false;
                // This frame lets the interface see the canvas as disabled before its widget
                // moves. The move then happens while it is out of play, and enabling it must not
                // bring back the old position.
                ui.Host.Frame();
                MoveAway(over);
                ui.Host.Frame();
                over.Enabled = true;
                break;
            case "over's widget moved away while nested, then over taken out":
            case "over's widget moved away while deactivated, then over taken out":
                // Kept before nesting, which replaces the parent, so the canvas can be taken out
                // to the same place later.
                Transform holder = over.Transform.Parent!;
                NestFirst(over.Transform, under);
                // The two cases share all other steps; only this one also hides the canvas while
                // its widget moves.
                if (change.Contains("deactivated")) over.GameObject.SetActive(false);
                ui.Host.Frame();
                MoveAway(over);
                ui.Host.Frame();
                // Changes nothing in the case that never deactivated it.
                over.GameObject.SetActive(true);
                over.Transform.SetParent(holder, worldPositionStays: false);
                break;
        }
        // Hovering is worked out as frames run, so the change needs one before HoveredObject is
        // read.
        ui.Host.Frame();

        Assert.Equal(expected, ui.World.UI.Raycast(point)?.Name);
        Assert.Equal(expected, ui.World.UI.HoveredObject?.Name);
    }

    /// <summary>
    /// 600 units is more than the widget's width of 400, so the tested point is no longer covered
    /// wherever on the widget it lay.
    /// </summary>
    private static void MoveAway(Canvas canvas) =>
        canvas.Transform.GetChild(0).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(600f, 0f);

    // Drawn first in the other canvas, the nested one lies under that canvas's widget.
    private static void NestFirst(Transform moved, Canvas into)
    {
        moved.SetParent(into.Transform, worldPositionStays: false);
        moved.SetAsFirstSibling();
    }

    /// <summary>
    /// The canvas hangs below a plain holder so that a case can move the holder instead: the canvas
    /// then becomes nested without its own parent changing.
    /// </summary>
    private Canvas CanvasWith(string widget, int sortingOrder)
    {
        var canvas = new GameObject(widget + " canvas").AddComponent<Canvas>();
        canvas.Transform.SetParent(new GameObject(widget + " holder").Transform, worldPositionStays: false);
        canvas.sortingOrder = sortingOrder;
        ui.Image(widget, Vector2.Zero, new Vector2(400f, 400f), canvas.GameObject);
        return canvas;
    }
}
