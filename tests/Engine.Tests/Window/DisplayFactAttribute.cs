using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>A test that opens a real window: skipped, with the reason, where no display can serve one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        string? problem = DisplayCheck.Problem();
        if (problem is not null) Skip = $"Needs a display (run under xvfb-run): {problem}";
    }
}
