using System.Numerics;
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

        Matrix4x4 viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix(width / (float)Math.Max(1, height));
        // rlgl draws its batch with the matrices current at the flush, so flush before and after swapping them.
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 screenProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        for (int i = 0; i < batches.Length; i++)
        {
            ref readonly WorldCanvasBatch batch = ref batches[i];
            UiDrawListRenderer.PushTransform(batch.DrawToWorld);
            UiDrawListRenderer.Draw(list.Commands, batch.CommandStart, batch.CommandCount, textures, text, clip: false);
            Rlgl.PopMatrix();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }
}
