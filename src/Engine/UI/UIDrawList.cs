/*
 * Collects draw commands in the order they are added, with the vertices of its polygons in one
 * shared buffer. AddQuad and AddText add a complete command, while BeginPolygon opens one and
 * returns the index that AddVertex needs to extend it. A command copies the Transform in force
 * when it is added, so set the matrix first.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace SushiBelt.Engine;

/// <summary>An ordered list of draw commands, back to front. Cleared and refilled each frame without giving up its buffers.</summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> commands = new(256);
    private readonly List<UIVertex> vertices = new(64);

    /// <summary>
    /// A view of the list's own storage, not a copy: take it after the last add, since growing the
    /// list can move the storage.
    /// </summary>
    public ReadOnlySpan<UIDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int Count => commands.Count;

    public UIDrawCommand this[int index] => commands[index];

    internal Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    internal void Clear()
    {
        commands.Clear();
        vertices.Clear();
        // Keeps a matrix set during one fill from carrying over into the next.
        Transform = Matrix3x2.Identity;
    }

    internal void AddQuad(Rect rect, Color color, Texture2D? texture, Rect source) =>
        commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Quad,
            Rect = rect,
            Color = color,
            Texture = texture,
            Source = source,
            Transform = Transform,
        });

    internal void AddText(string text, int start, int length, Font font, float fontSize, Rect rect, Color color, bool clipped, Rect clip) =>
        commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Text,
            Rect = rect,
            Color = color,
            Text = text,
            TextStart = start,
            TextLength = length,
            Font = font,
            FontSize = fontSize,
            Clipped = clipped,
            Clip = clip,
            Transform = Transform,
        });

    /// <summary>Starts a polygon; add its vertices with <see cref="AddVertex"/>, centre first.</summary>
    internal int BeginPolygon(Color color, Texture2D? texture)
    {
        // The polygon owns a contiguous stretch from the buffer's present end, so add all its
        // vertices before beginning another, or the two stretches would mix.
        commands.Add(new UIDrawCommand
        {
            Kind = UIDrawKind.Polygon,
            Color = color,
            Texture = texture,
            VertexStart = vertices.Count,
            Transform = Transform,
        });
        return commands.Count - 1;
    }

    internal void AddVertex(int polygon, Vector2 position, Vector2 uv)
    {
        vertices.Add(new UIVertex(position, uv));
        // Raises the count in the stored struct through the span, as the list's indexer would only
        // give a copy.
        CollectionsMarshal.AsSpan(commands)[polygon].VertexCount++;
    }
}
