using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Draws the world canvases after the scene, far ones first, each widget list mapped onto its canvas's plane and
/// projected by the camera. They test the scene's depth, so a station in front hides a panel, but write none,
/// so their soft text edges never cut holes in what lies behind. Both faces show, as a panel turned away would.
/// </summary>
internal static class WorldCanvasRenderer
{
    public static void Draw(World world, Camera camera, GpuTextureCache textures, RaylibText text, int width, int height)
    {
        WorldCanvasDrawList list = world.UI.BuildWorldDrawList(camera);
        ReadOnlySpan<WorldCanvasBatch> batches = list.Batches;
        if (batches.IsEmpty) return;

        var drawing = new WorldSpaceDrawing();
        drawing.Begin(camera, width, height);
        Rlgl.DisableBackfaceCulling();

        for (int i = 0; i < batches.Length; i++)
        {
            ref readonly WorldCanvasBatch batch = ref batches[i];
            UiDrawListRenderer.PushTransform(batch.DrawToWorld);
            UiDrawListRenderer.Draw(list.Commands, batch.CommandStart, batch.CommandCount, textures, text, clip: false);
            Rlgl.PopMatrix();
        }

        drawing.End();
        Rlgl.EnableBackfaceCulling();
    }
}
