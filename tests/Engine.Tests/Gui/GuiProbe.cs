namespace SushiBelt.Engine.Tests.Gui;

/// <summary>Runs the given GUI calls in its OnGUI hook.</summary>
internal sealed class GuiProbe : Behaviour
{
    public Action? Draw { get; set; }

    protected override void OnGUI() => Draw?.Invoke();
}
