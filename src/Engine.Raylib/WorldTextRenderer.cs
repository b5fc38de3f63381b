using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Draws world-space texts after the 3D pass as flat screen text facing the camera, sized by their distance;
/// far texts first so near ones stay on top. Texts behind the camera or too small to read are skipped.
/// </summary>
internal sealed class WorldTextRenderer
{
    private const float SmallestReadable = 1f;
    private const float Largest = 512f;
    internal static readonly Comparison<PlacedText> FarFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly List<PlacedText> placed = new(256);

    /// <summary>Font size in pixels of a line <paramref name="worldSize"/> units tall at <paramref name="depth"/> in front of the camera.</summary>
    internal static float PixelSize(Camera camera, float worldSize, float depth, int screenHeight)
    {
        float visibleHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * depth * camera.HalfHeightSlope;
        return visibleHeight <= 0f ? 0f : worldSize * screenHeight / visibleHeight;
    }

    public void Draw(World world, Camera camera, RaylibText fonts, int width, int height)
    {
        RenderScene scene = world.Rendering;
        if (scene.TextCount == 0) return;
        Matrix4x4 view = camera.WorldToCameraMatrix;
        Matrix4x4 viewProjection = view * camera.ProjectionMatrix(width / (float)Math.Max(1, height));
        placed.Clear();
        for (int i = 0; i < scene.TextCount; i++)
        {
            if (TryPlace(scene.Text(i), camera, view, viewProjection, width, height, out PlacedText text)) placed.Add(text);
        }
        placed.Sort(FarFirst);
        for (int i = 0; i < placed.Count; i++) DrawBlock(placed[i], fonts);
    }

    /// <summary>Where <paramref name="text"/> shows on screen and how big; false when it is hidden, behind the camera or too small to read.</summary>
    internal static bool TryPlace(TextMesh text, Camera camera, in Matrix4x4 view, in Matrix4x4 viewProjection, int width, int height, out PlacedText placed)
    {
        placed = default;
        if (!text.IsVisible) return false;
        Vector3 position = text.Transform.Position;
        float depth = Vector3.Transform(position, view).Z;
        if (depth <= camera.NearClip || depth >= camera.FarClip) return false;
        float size = PixelSize(camera, text.WorldSize, depth, height);
        if (size < SmallestReadable) return false;
        Vector4 clip = Vector4.Transform(new Vector4(position, 1f), viewProjection);
        var anchor = new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (1f - clip.Y / clip.W) * 0.5f * height);
        placed = new PlacedText(text, anchor, MathF.Min(size, Largest), depth);
        return true;
    }

    private static void DrawBlock(in PlacedText item, RaylibText fonts)
    {
        string text = item.Text.Text;
        FontGlyphs font = fonts.Glyphs(item.Text.Font);
        float lineHeight = FontGlyphs.LineHeight(item.FontSize);
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n') lines++;
        }
        float top = item.Anchor.Y - lines * lineHeight * 0.5f;
        Raylib_cs.Color colour = RaylibConvert.ToRaylib(item.Text.Color);
        Raylib_cs.Color shadow = RaylibConvert.ToRaylib(item.Text.ShadowColor);
        float shadowOffset = MathF.Max(1f, item.FontSize * 0.06f);
        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            ReadOnlySpan<char> span = text.AsSpan(start, end - start);
            float lineWidth = font.MeasureWidth(item.FontSize, span);
            float left = item.Text.Alignment switch
            {
                TextMeshAlignment.Left => item.Anchor.X,
                TextMeshAlignment.Right => item.Anchor.X - lineWidth,
                _ => item.Anchor.X - lineWidth * 0.5f,
            };
            var at = new Vector2(left, top + line * lineHeight);
            if (shadow.A > 0) font.Draw(span, at + new Vector2(shadowOffset), item.FontSize, shadow);
            font.Draw(span, at, item.FontSize, colour);
            start = end + 1;
        }
    }
}
