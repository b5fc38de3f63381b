using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

/// <summary>A table of cases that opens a real window: skipped, with the reason, where no display can serve one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        string? problem = DisplayCheck.Problem();
        if (problem is not null) Skip = $"Needs a display (run under xvfb-run): {problem}";
    }
}
