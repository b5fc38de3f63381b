namespace SushiBelt.Engine;

public enum UIDrawKind
{
    /// <summary>A rectangle, textured from <see cref="UIDrawCommand.Source"/> or a solid colour.</summary>
    Quad,

    /// <summary>A triangle fan over <see cref="UIDrawCommand.VertexCount"/> vertices (the first is the centre).</summary>
    Polygon,

    /// <summary>One run of text in one colour, drawn from its rectangle's top left.</summary>
    Text,
}
