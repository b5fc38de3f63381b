namespace SushiBelt.Engine;

/// <summary>A screen capture asked for this frame; the window host writes it once the frame is drawn.</summary>
public sealed class CaptureRequest
{
    internal CaptureRequest(string path) => Path = path;

    /// <summary>Full path of the PNG file to write.</summary>
    public string Path { get; }

    public CaptureState State { get; private set; }

    internal void Complete(bool saved) => State = saved ? CaptureState.Saved : CaptureState.Failed;
}
