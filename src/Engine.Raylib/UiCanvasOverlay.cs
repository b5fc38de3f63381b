namespace SushiBelt.WindowHost;

/// <summary>Draws the world's screen canvases, laid out for this frame's window size.</summary>
public sealed class UiCanvasOverlay : IOverlayDrawer
{
    public int Order => OverlayOrder.Canvas;

    public void Draw(OverlayContext context) => UiDrawListRenderer.Draw(context.World.UI.BuildDrawList(), context);
}
