namespace SushiBelt.Engine;

/// <summary>
/// The last pointer test against each world canvas that can take the pointer, and all it read: the main camera and
/// its ray, the lists it searched and which graphics take the pointer, shared by all, and each canvas's own pose.
/// While the shared ones hold, a canvas that did not move keeps its answer, so only the canvases that moved (a
/// customer's bubble) meet the ray again.
/// </summary>
internal sealed class WorldHitCache
{
    private readonly List<SpanHit> kept = new(8);
    private Camera? camera;
    private Ray ray;
    private int cameraVersion;
    private int lists = -1;
    private int targets = -1;

    /// <summary>Starts a test: if anything the canvases share changed since the last, every kept answer goes.</summary>
    public void Begin(Camera now, in Ray pointerRay, int listsVersion, int targetVersion)
    {
        int version = now.Transform.WorldVersion;
        if (now == camera && listsVersion == lists && targetVersion == targets && version == cameraVersion && Same(pointerRay, ray)) return;
        kept.Clear();
        camera = now;
        ray = pointerRay;
        cameraVersion = version;
        lists = listsVersion;
        targets = targetVersion;
    }

    /// <summary>The kept answer of the span at <paramref name="index"/>, while its canvas stands as it did then.</summary>
    public bool TryGet(int index, Canvas canvas, out SpanHit hit)
    {
        if (index < kept.Count)
        {
            hit = kept[index];
            if (hit.Canvas == canvas && hit.PoseVersion == canvas.Transform.WorldVersion && hit.Facing == canvas.faceCamera) return true;
        }
        hit = default;
        return false;
    }

    public void Keep(int index, SpanHit hit)
    {
        while (kept.Count <= index) kept.Add(default);
        kept[index] = hit;
    }

    // Equal bits, so a ray that differs only in the sign of a zero counts as another one.
    private static bool Same(in Ray a, in Ray b) => Bits.Same(a.Origin, b.Origin) && Bits.Same(a.Direction, b.Direction);
}
