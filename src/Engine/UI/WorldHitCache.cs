namespace SushiBelt.Engine;

/// <summary>
/// The last pointer test against the world canvases and all it read: the main camera and its ray, the lists it
/// searched, which graphics take the pointer, and the pose of each canvas that can take it. While every one of
/// these holds, so does the answer, and the planes need not be met with the ray again.
/// </summary>
internal sealed class WorldHitCache
{
    private readonly List<int> poseVersions = new(8);
    private readonly List<bool> facing = new(8);
    private Camera? camera;
    private Ray ray;
    private int cameraVersion;
    private int lists = -1;
    private int targets = -1;

    public GameObject? Hit { get; private set; }

    public bool Holds(Camera now, in Ray pointerRay, int listsVersion, int targetVersion, List<WorldCanvasSpan> spans)
    {
        if (now != camera || listsVersion != lists || targetVersion != targets || !Same(pointerRay, ray)) return false;
        if (now.Transform.WorldVersion != cameraVersion) return false;
        for (int i = 0; i < spans.Count; i++)
        {
            Canvas canvas = spans[i].Canvas;
            if (canvas.Transform.WorldVersion != poseVersions[i] || canvas.faceCamera != facing[i]) return false;
        }
        return true;
    }

    public void Keep(Camera now, in Ray pointerRay, int listsVersion, int targetVersion, List<WorldCanvasSpan> spans, GameObject? hit)
    {
        camera = now;
        ray = pointerRay;
        lists = listsVersion;
        targets = targetVersion;
        cameraVersion = now.Transform.WorldVersion;
        poseVersions.Clear();
        facing.Clear();
        for (int i = 0; i < spans.Count; i++)
        {
            poseVersions.Add(spans[i].Canvas.Transform.WorldVersion);
            facing.Add(spans[i].Canvas.faceCamera);
        }
        Hit = hit;
    }

    // Equal bits, so a ray that differs only in the sign of a zero counts as another one.
    private static bool Same(in Ray a, in Ray b) => Bits.Same(a.Origin, b.Origin) && Bits.Same(a.Direction, b.Direction);
}
