using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace SushiBelt.BareRaylib;

/// <summary>
/// The yardstick for the window host: a plain Raylib-cs loop at raylib's own 60 fps cap, drawing what the game's
/// scenes draw. "ground" is a lit ground filling the window with three texts (as the ground-check scene);
/// "main" is one frame of the game's main scene, captured headless after a few seconds of play and drawn again
/// with raylib alone.
/// BareRaylib ground|main FRAMES
/// </summary>
public static class Program
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int PlayedFramesBeforeCapture = 300;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("ground" or "main") || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int frames) || frames < 1)
        {
            Console.Error.WriteLine("Usage: BareRaylib ground|main FRAMES");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "BareRaylib");
        Raylib.SetTargetFPS(60);

        double start;
        if (args[0] == "main")
        {
            SceneSnapshot snapshot = MainSceneCapture.Take(Width, Height, PlayedFramesBeforeCapture);
            Console.WriteLine($"Captured {snapshot.Meshes.Count} mesh draws ({snapshot.TriangleCount} triangles), {snapshot.Panels.Count} world canvases, {snapshot.Texts.Count} texts, {snapshot.Quads.Count} rectangles and {snapshot.Triangles.Count} canvas triangles.");
            using var loop = new MainSceneLoop(snapshot);
            start = Raylib.GetTime();
            loop.Run(frames);
        }
        else
        {
            start = Raylib.GetTime();
            DrawGround(frames);
        }
        double seconds = Raylib.GetTime() - start;
        Console.WriteLine($"Drew {frames} frames in {seconds:F2} s ({frames / seconds:F1} fps).");
        Raylib.CloseWindow();
        return 0;
    }

    private static void DrawGround(int frames)
    {
        var camera = new Camera3D(new Vector3(0f, 12f, -0.01f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Model ground = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(40f, 40f, 1, 1));
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(135, 199, 235, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(ground, Vector3.Zero, 1f, new Color(89, 178, 76, 255));
            Raylib.EndMode3D();
            Raylib.DrawText("Level 1", 40, 30, 40, Color.White);
            Raylib.DrawText("1,250", 1000, 30, 40, Color.White);
            Raylib.DrawText("36", 1150, 30, 40, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadModel(ground);
    }
}
