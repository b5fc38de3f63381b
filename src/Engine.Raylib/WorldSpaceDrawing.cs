using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Lets raylib's immediate drawing take world coordinates through our camera between <see cref="Begin"/> and
/// <see cref="End"/>, depth-tested against the scene, then puts the screen's 2D set-up back.
/// </summary>
internal struct WorldSpaceDrawing
{
    private Matrix4x4 screenProjection;
    private Matrix4x4 screenModelView;

    public void Begin(Camera camera, int width, int height)
    {
        Matrix4x4 viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix(width / (float)Math.Max(1, height));
        // rlgl draws its batch with the matrices current at the flush, so flush before and after swapping them.
        Rlgl.DrawRenderBatchActive();
        screenProjection = Rlgl.GetMatrixProjection();
        screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
    }

    public readonly void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }
}
