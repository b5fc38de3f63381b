using SushiBelt.Engine;

namespace SushiBelt.Bench;

/// <summary>A GUI pass label, as a debug readout would draw every frame.</summary>
internal sealed class FrameReadout : Behaviour
{
    private readonly GUIStyle style = new() { fontSize = 18 };

    protected override void OnGUI() => GUI.Label(new Rect(10f, 10f, 300f, 30f), "Bench world", style);
}
