namespace SushiBelt.WindowHost;

/// <summary>Runs the world's immediate-mode GUI pass while the frame is being drawn, then draws what it recorded.</summary>
public sealed class GuiPassOverlay : IOverlayDrawer
{
    public int Order => OverlayOrder.GuiPass;

    public void Draw(OverlayContext context)
    {
        context.World.RunGuiPass();
        UiDrawListRenderer.Draw(context.World.Gui.Commands, context);
    }
}
