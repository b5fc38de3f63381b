using System.Numerics;
using Raylib_cs;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Draws an engine draw list (canvas widgets or the GUI pass) in 2D screen pixels, y down: quads as textures
/// or filled rectangles, polygons as triangle fans, text runs in their own fonts, each under its own
/// transform and clip.
/// </summary>
public static unsafe class UiDrawListRenderer
{
    public static void Draw(UIDrawList list, OverlayContext context) => Draw(list, 0, list.Count, context.Textures, context.Text, clip: true);

    /// <summary>
    /// Draws commands [<paramref name="start"/>, +<paramref name="count"/>). Clips are screen rectangles, so a
    /// list drawn onto a plane in the world passes <paramref name="clip"/> false and draws them unclipped.
    /// </summary>
    internal static void Draw(UIDrawList list, int start, int count, GpuTextureCache textures, RaylibText text, bool clip)
    {
        ReadOnlySpan<UIDrawCommand> commands = list.Commands.Slice(start, count);
        ReadOnlySpan<UIVertex> vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly UIDrawCommand command = ref commands[i];
            if (command.Color.A <= 0f) continue;
            bool transformed = !command.Transform.IsIdentity;
            bool clipped = clip && command.Clipped;
            if (transformed) PushTransform(command.Transform);
            if (clipped) BeginClip(command.Clip);
            switch (command.Kind)
            {
                case UIDrawKind.Quad: DrawQuad(command, textures); break;
                case UIDrawKind.Polygon: DrawFan(command, vertices.Slice(command.VertexStart, command.VertexCount), textures); break;
                default: text.Draw(command.Font, command.TextSpan, command.Rect.Position, command.FontSize, RaylibConvert.ToRaylib(command.Color)); break;
            }
            if (clipped) Raylib.EndScissorMode();
            if (transformed) Rlgl.PopMatrix();
        }
    }

    private static void DrawQuad(in UIDrawCommand command, GpuTextureCache textures)
    {
        var destination = new Rectangle(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height);
        Raylib_cs.Color tint = RaylibConvert.ToRaylib(command.Color);
        if (command.Texture is null) Raylib.DrawRectangleRec(destination, tint);
        else RaylibTextures.Draw(textures, command.Texture, command.Source, destination, tint);
    }

    /// <summary>Each triangle is wound the way raylib's own 2D shapes are, so face culling keeps it.</summary>
    private static void DrawFan(in UIDrawCommand command, ReadOnlySpan<UIVertex> fan, GpuTextureCache textures)
    {
        if (fan.Length < 3) return;
        uint texture = command.Texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(command.Texture).Id;
        var (r, g, b, a) = command.Color.ToBytes();
        // Beginning a new draw mode resets rlgl's texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(r, g, b, a);
        for (int k = 1; k + 1 < fan.Length; k++)
        {
            UIVertex first = fan[0], second = fan[k], third = fan[k + 1];
            Vector2 ab = second.Position - first.Position, ac = third.Position - first.Position;
            if (ab.X * ac.Y - ab.Y * ac.X > 0f) (second, third) = (third, second);
            Corner(first);
            Corner(second);
            Corner(third);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UIVertex vertex)
    {
        Rlgl.TexCoord2f(vertex.UV.X, vertex.UV.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    /// <summary>A row-vector affine map laid out as a row-vector 4×4 is, in memory, the column-major array rlgl multiplies by.</summary>
    private static void PushTransform(Matrix3x2 m) =>
        PushTransform(new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f));

    internal static void PushTransform(Matrix4x4 matrix)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&matrix);
    }

    private static void BeginClip(Rect clip)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
    }
}
