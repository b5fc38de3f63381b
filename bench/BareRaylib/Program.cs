using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace SushiBelt.BareRaylib;

/// <summary>
/// The yardstick for the window host: a plain Raylib-cs loop, raylib's own shader and frame cap, drawing what the
/// game's scenes draw. "ground" is a lit ground filling the window with three texts (as the ground-check scene);
/// "main" is about the main scene's 740 triangles on a ground with its HUD texts.
/// BareRaylib ground|main FRAMES
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("ground" or "main") || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int frames) || frames < 1)
        {
            Console.Error.WriteLine("Usage: BareRaylib ground|main FRAMES");
            return 1;
        }
        bool main = args[0] == "main";

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "BareRaylib");
        Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(0f, 12f, -0.01f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        if (main) camera = new Camera3D(new Vector3(0f, 6f, -10f), new Vector3(0f, 0f, 2f), Vector3.UnitY, 50f, CameraProjection.Perspective);

        // Twelve cubes (144 triangles) and a 16×20 sphere (about 600) come near the main scene's 740.
        Model ground = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(40f, 40f, 1, 1));
        Model cube = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        Model sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(1f, 16, 20));

        double start = Raylib.GetTime();
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(135, 199, 235, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(ground, Vector3.Zero, 1f, new Color(89, 178, 76, 255));
            if (main)
            {
                for (int i = 0; i < 12; i++) Raylib.DrawModel(cube, new Vector3(-5.5f + i, 0.5f, 3f), 1f, new Color(230, 40, 25, 255));
                Raylib.DrawModel(sphere, new Vector3(0f, 1f, 0f), 1f, new Color(50, 100, 230, 255));
            }
            Raylib.EndMode3D();
            Raylib.DrawText("Level 1", 40, 30, 40, Color.White);
            Raylib.DrawText("1,250", 1000, 30, 40, Color.White);
            Raylib.DrawText("36", 1150, 30, 40, Color.White);
            if (main) Raylib.DrawText("Tap to start", 520, 600, 40, Color.White);
            Raylib.EndDrawing();
        }
        double seconds = Raylib.GetTime() - start;
        Console.WriteLine($"Drew {frames} frames in {seconds:F2} s ({frames / seconds:F1} fps).");

        Raylib.UnloadModel(sphere);
        Raylib.UnloadModel(cube);
        Raylib.UnloadModel(ground);
        Raylib.CloseWindow();
        return 0;
    }
}
