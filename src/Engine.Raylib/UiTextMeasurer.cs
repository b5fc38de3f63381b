using SushiBelt.Engine;
using EngineFont = SushiBelt.Engine.Font;

namespace SushiBelt.WindowHost;

/// <summary>
/// Lays out the world's widget and GUI text with the real advances of each text's font while the window is open;
/// disposing it puts back the measurer the world had, since the fonts go with the window.
/// </summary>
public sealed class UiTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly World world;
    private readonly RaylibText text;
    private readonly ITextMeasurer previous;

    public UiTextMeasurer(World world, RaylibText text)
    {
        this.world = world;
        this.text = text;
        previous = world.UI.TextMeasurer;
        world.UI.TextMeasurer = this;
    }

    public float MeasureWidth(EngineFont font, float fontSize, ReadOnlySpan<char> characters) => text.MeasureWidth(font, fontSize, characters);

    public float LineHeight(EngineFont font, float fontSize) => text.LineHeight(font, fontSize);

    public void Dispose()
    {
        if (world.UI.TextMeasurer == this) world.UI.TextMeasurer = previous;
    }
}
