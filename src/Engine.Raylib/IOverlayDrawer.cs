namespace SushiBelt.WindowHost;

/// <summary>
/// Draws on top of the 3D scene and the world texts, in 2D screen pixels (y down from the top left), between
/// raylib's BeginDrawing and EndDrawing. The host calls its overlays every frame by <see cref="Order"/>, lowest
/// first (see <see cref="OverlayOrder"/>); overlays of the same order run in the order they were added.
/// </summary>
public interface IOverlayDrawer
{
    int Order { get; }

    void Draw(OverlayContext context);
}
