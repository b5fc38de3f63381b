using Raylib_cs;
using SushiBelt.Engine;
using Image = Raylib_cs.Image;

namespace SushiBelt.WindowHost;

/// <summary>Writes the world's pending screen captures from the finished frame, before it is shown.</summary>
internal sealed class ScreenCaptureWriter
{
    private readonly List<CaptureRequest> requests = [];

    public void WritePending(World world)
    {
        world.Rendering.TakeCaptures(requests);
        if (requests.Count == 0) return;
        // Draws still batched would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        for (int i = 0; i < requests.Count; i++)
        {
            CaptureRequest request = requests[i];
            bool saved = Raylib.ExportImage(image, request.Path);
            request.Complete(saved);
            if (saved) world.Log.Info($"Saved a screenshot to {request.Path}.");
            else world.Log.Error($"Could not save a screenshot to {request.Path}.");
        }
        Raylib.UnloadImage(image);
        requests.Clear();
    }
}
