/*
 * Builds the pool from bounds given in the station's own coordinates; size, centre, bed, water and
 * walls are derived from them, so changing a bound moves the parts together.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>
/// "FishPond": a sunken pool beside the fisherman where the pond fish swim at height −0.8, long enough for the
/// spread they are dropped in, walled ("Wall") on every side so they turn back.
/// </summary>
internal static class StationPond
{
    private const float Floor = -1.2f, Rim = 0.1f, Surface = -0.3f;
    private const float MinX = 1.35f, MaxX = 3.45f, MinZ = -2.45f, MaxZ = 4.45f;

    public static Node Build()
    {
        // With these bounds the centre is x = 2.4, z = 1.0, the pool measures 2.1 by 6.9 and the
        // walls are 1.3 high.
        float cx = (MinX + MaxX) * 0.5f, cz = (MinZ + MaxZ) * 0.5f;
        float w = MaxX - MinX, l = MaxZ - MinZ, h = Rim - Floor;
        // This 1.9 is subtracted again in the pool's x (1.9 + 0.5 = 2.4), so change both together
        // or the pool shifts.
        var pond = new Node("FishPond") { Position = new(1.9f, 0f, 0f) };
        var pool = new Node("Pool")
        {
            Position = new(cx - 1.9f, 0f, cz),
            Children =
            {
                new Solid(PrimitiveType.Cube, "Bed") { Position = new(0f, Floor - 0.05f, 0f), Scale = new(w, 0.1f, l), Color = Palette.PondFloor },
                new Solid(PrimitiveType.Cube, "Water") { Position = new(0f, (Surface + Floor) * 0.5f, 0f), Scale = new(w, Surface - Floor, l), Color = Palette.Ocean.WithAlpha(0.45f), RenderMode = RenderMode.Fade },
                Wall("Near", new(-w * 0.5f, Floor + h * 0.5f, 0f), new(0.1f, h, l)),
                Wall("Far", new(w * 0.5f, Floor + h * 0.5f, 0f), new(0.1f, h, l)),
                Wall("Head", new(0f, Floor + h * 0.5f, l * 0.5f), new(w, h, 0.1f)),
                Wall("Foot", new(0f, Floor + h * 0.5f, -l * 0.5f), new(w, h, 0.1f)),
            },
        };
        pond.Children.Add(pool);
        return pond;
    }

    /// <summary>
    /// Walls are centred on the pool's edges, so half their 0.1 thickness reaches inward: the free
    /// width is 2.0, not 2.1.
    /// </summary>
    private static Solid Wall(string name, Vector3 position, Vector3 size)
    {
        var wall = new Solid(PrimitiveType.Cube, name) { Position = position, Scale = size, Color = Palette.Stone, Tag = "Wall" };
        wall.With(out BoxCollider _);
        return wall;
    }
}
