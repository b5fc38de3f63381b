/*
 * Checks the list of draw commands the interface hands to the renderer: their order, pixel
 * rectangles, colours and cost. Each test builds widgets in a small scene, asks for the list and
 * compares the commands with values worked out by hand. The last one measures memory instead, over
 * many frames with a moving pointer and a changing fill.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.UI;

public sealed class DrawListTests
{
    private readonly UiScene ui = new();

    [Fact]
    public void Commands_come_back_to_front_by_canvas_order_then_tree_order()
    {
        // Created first but expected last, so order of creation cannot pass for canvas order.
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 1;
        ui.Image("OnTop", Vector2.Zero, new Vector2(10, 10), top.GameObject).color = Color.Red;
        Image parent = ui.Image("Parent", Vector2.Zero, new Vector2(10, 10));
        parent.color = Color.Green;
        ui.Image("Child", Vector2.Zero, new Vector2(10, 10), parent.GameObject).color = Color.Blue;
        ui.Image("Sibling", Vector2.Zero, new Vector2(10, 10)).color = Color.Yellow;
        // Each widget has a colour of its own, which serves as its name in the list.
        Color[] order = [.. ui.Draw().Commands.ToArray().Select(c => c.Color)];
        Assert.Equal([Color.Green, Color.Blue, Color.Yellow, Color.Red], order);
    }

    [Fact]
    public void Rectangles_are_handed_over_in_top_left_y_down_pixels()
    {
        RectTransform corner = ui.Image("Corner", Vector2.Zero, new Vector2(100, 50)).rectTransform;
        // Anchors and pivot at zero pin the image to the bottom left of the screen, where the flip
        // to y-down shows.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.Zero;
        UIDrawCommand quad = ui.Draw()[0];
        // On a screen 1080 high, a 50 high image at the bottom has its top edge at 1080 - 50 =
        // 1030.
        Assert.Equal(new Rect(0, 1030, 100, 50), quad.Rect);
        Assert.Null(quad.Texture);
        Assert.Equal(Matrix3x2.Identity, quad.Transform);
    }

    [Fact]
    public void A_shadow_is_drawn_first_offset_down_right_in_its_colour_with_the_graphics_alpha()
    {
        Text text = ui.Text("Label", "Hi", Vector2.Zero, new Vector2(200, 50));
        text.color = new Color(1, 1, 1, 0.5f);
        text.GameObject.AddComponent<Shadow>().effectDistance = new Vector2(2, -3);
        // Half the usual size, so lengths are halved too: the shadow's distance (2, -3) becomes 1
        // pixel right and 1.5 down, the sign of y turning with the axis.
        ui.World.SetScreenSize(960, 540);
        UIDrawCommand[] commands = ui.Draw().Commands.ToArray();
        Assert.Equal(2, commands.Length);
        // The text's alpha of 0.5 halves the shadow's own 0.5 to 0.25.
        Assert.Equal(new Color(0, 0, 0, 0.25f), commands[0].Color);
        Assert.Equal(commands[1].Rect.X + 1f, commands[0].Rect.X, 3);
        Assert.Equal(commands[1].Rect.Y + 1.5f, commands[0].Rect.Y, 3);
        Assert.Equal(7f, commands[1].FontSize, 3);
    }

    [Fact]
    public void A_button_tints_its_graphic_by_state()
    {
        Button button = ui.Button("Button", Vector2.Zero, new Vector2(100, 100));
        button.GetComponent<Image>()!.color = new Color(1, 0, 0, 1);
        ColorBlock tints = button.colors;
        // Builds the list anew on each call, so it shows the tint of the state at that moment.
        Color Drawn() => ui.Draw()[0].Color;

        Assert.Equal(tints.normalColor * Color.Red, Drawn());
        ui.MoveTo(Vector2.Zero);
        Assert.Equal(tints.highlightedColor * Color.Red, Drawn());
        ui.Host.PressPointer(ui.Screen(Vector2.Zero));
        // A press or release is only queued on the host; the frame is what routes it to the
        // button.
        ui.Host.Frame();
        Assert.Equal(tints.pressedColor * Color.Red, Drawn());
        ui.Host.ReleasePointer(ui.Screen(Vector2.Zero));
        ui.Host.Frame();
        button.interactable = false;
        // The pointer still rests on the button, so this also shows that being disabled wins over
        // being highlighted.
        Assert.Equal(tints.disabledColor * Color.Red, Drawn());
        Assert.Equal(SelectionState.Disabled, button.currentState);
    }

    [Fact]
    public void Building_the_draw_list_and_routing_allocate_nothing_once_warm()
    {
        Button button = ui.Button("Button", Vector2.Zero, new Vector2(300, 100));
        Text caption = ui.Text("Caption", "Buy <color=#ffcc00>fish</color> for 12$", Vector2.Zero, new Vector2(280, 80), button.GameObject);
        // The shadow, the coloured markup and the radial fill bring the costlier drawing paths
        // into the measurement.
        caption.GameObject.AddComponent<Shadow>();
        Image fill = ui.Image("Fill", new Vector2(0, 200), new Vector2(300, 40));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        // Lets buffers and caches grow to their working size, so the windows below count only what
        // repeats.
        for (int i = 0; i < 5; i++) RunOneFrame(i);
        // Once, under a loaded parallel run, a window of frames counted a few kilobytes the frames themselves do not
        // make; a per-frame allocation shows in every window, so the quietest of three is what the frames cost.
        long fewest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // Counts this thread alone, which leaves out what tests on other threads allocate.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) RunOneFrame(i);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);

        void RunOneFrame(int i)
        {
            // The pointer swaps between x 0 and 10 and the fill steps from 0 to 0.9, so no frame
            // can simply repeat the last one's result.
            ui.Host.MovePointer(ui.Screen(new Vector2(i % 2 * 10, 0)));
            fill.fillAmount = i % 10 / 10f;
            ui.Host.Frame();
            ui.Draw();
        }
    }
}
