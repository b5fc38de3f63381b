namespace SushiBelt.Engine.Tests.Window;

/// <summary>A test on a desktop of its own with a window manager: skipped, with the reason, where the X tools are missing.</summary>
public sealed class ManagedDesktopTheoryAttribute : TheoryAttribute
{
    public ManagedDesktopTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !ManagedDesktop.Installed)
            Skip = $"Needs Linux with {string.Join(", ", ManagedDesktop.Tools)} installed.";
    }
}
