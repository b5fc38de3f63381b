using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>A sprite, or a plain colour without one, over the rectangle; filled images show part of it.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private int origin;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; }

    public FillMethod fillMethod { get; set; }

    /// <summary>0..1 of a filled image shown; other values are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            if (float.IsNaN(value)) GameObject.World.Log.Warning($"Ignored a NaN fill amount for {Name}.");
            else fill = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The side or edge the fill starts from (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin
    {
        get => origin;
        set => origin = Math.Max(0, value);
    }

    /// <summary>Radial fills turn clockwise on screen unless this is false.</summary>
    public bool fillClockwise { get; set; } = true;

    internal override void EmitShape(UIDrawList list, in LayoutFrame frame, float screenHeight, Vector2 offset, Color tinted, bool isShadow)
    {
        Rect area = frame.PixelRect;
        Texture2D? texture = sprite?.Texture;
        Rect source = sprite?.Region ?? default;
        if (type == ImageType.Simple || fill >= 1f)
        {
            list.AddQuad(TopDown(area, screenHeight, offset), tinted, texture, source);
            return;
        }
        if (fill <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                CutAxis(ref area.X, ref area.Width, origin % 2 == 1);
                CutAxis(ref source.X, ref source.Width, origin % 2 == 1);
                list.AddQuad(TopDown(area, screenHeight, offset), tinted, texture, source);
                break;
            case FillMethod.Vertical:
                CutAxis(ref area.Y, ref area.Height, origin % 2 == 1);
                CutAxis(ref source.Y, ref source.Height, origin % 2 == 1);
                list.AddQuad(TopDown(area, screenHeight, offset), tinted, texture, source);
                break;
            default:
                AddRadial(list, area, screenHeight, offset, tinted, texture, source);
                break;
        }
    }

    private void CutAxis(ref float start, ref float length, bool fromFarEnd)
    {
        if (fromFarEnd) start += length * (1f - fill);
        length *= fill;
    }

    /// <summary>
    /// A triangle fan from the centre. The origins sit at edge middles, so the corners are always passed at
    /// 1/8, 3/8, 5/8 and 7/8 of a turn; angles are taken in the rectangle's own 0..1 square.
    /// </summary>
    private void AddRadial(UIDrawList list, Rect area, float screenHeight, Vector2 offset, Color tinted, Texture2D? texture, Rect source)
    {
        int polygon = list.BeginPolygon(tinted, texture);
        AddPoint(list, polygon, new Vector2(0.5f), area, screenHeight, offset, texture, source);
        AddPoint(list, polygon, Around(0f), area, screenHeight, offset, texture, source);
        for (int corner = 1; corner < 8; corner += 2)
        {
            if (corner / 8f < fill) AddPoint(list, polygon, Around(corner / 8f), area, screenHeight, offset, texture, source);
        }
        AddPoint(list, polygon, Around(fill), area, screenHeight, offset, texture, source);
    }

    /// <summary>The point on the unit square's edge a <paramref name="turn"/> of the way round from the origin.</summary>
    private Vector2 Around(float turn)
    {
        float start = (origin % 4) switch { 0 => -0.5f, 1 => 0f, 2 => 0.5f, _ => 1f } * MathF.PI;
        float angle = start + (fillClockwise ? -1f : 1f) * turn * MathF.Tau;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return Vector2.Clamp(new Vector2(0.5f) + direction * reach, Vector2.Zero, Vector2.One);
    }

    private static void AddPoint(UIDrawList list, int polygon, Vector2 unit, Rect area, float screenHeight, Vector2 offset, Texture2D? texture, Rect source)
    {
        var position = new Vector2(area.X + unit.X * area.Width + offset.X, screenHeight - (area.Y + unit.Y * area.Height) + offset.Y);
        Vector2 uv = texture is null
            ? unit
            : new Vector2((source.X + unit.X * source.Width) / texture.Width, (source.Y + unit.Y * source.Height) / texture.Height);
        list.AddVertex(polygon, position, uv);
    }
}
