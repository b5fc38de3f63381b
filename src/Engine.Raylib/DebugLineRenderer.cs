using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>Draws the world's debug lines over the scene, hidden where solids stand in front of them.</summary>
internal static class DebugLineRenderer
{
    public static void Draw(World world, Camera camera, int width, int height)
    {
        ReadOnlySpan<DebugLine> lines = world.DebugLines.Lines;
        if (lines.IsEmpty) return;
        var drawing = new WorldSpaceDrawing();
        drawing.Begin(camera, width, height);
        for (int i = 0; i < lines.Length; i++)
        {
            ref readonly DebugLine line = ref lines[i];
            Raylib.DrawLine3D(line.Start, line.End, RaylibConvert.ToRaylib(line.Color));
        }
        drawing.End();
    }
}
