using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>Layer indexes (0 … 31), masks with one bit per layer, and layer names.</summary>
public static class Lyr
{
    /// <summary>1 shifted left by the layer mod 32.</summary>
    public static int LayerLm(int layer) => 1 << (layer & 31);

    /// <summary>The layer of a single-layer mask; the lowest set bit's layer when several are set, −1 when none is.</summary>
    public static int LmLayer(int layerMask) => layerMask == 0 ? -1 : BitOperations.TrailingZeroCount(layerMask);

    /// <summary>The layer's name; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerName(int layer) => Layers.LayerToName(layer);

    /// <summary>The layer with this name, or −1.</summary>
    public static int NameLayer(string name) => Layers.NameToLayer(name);

    public static string LmName(int layerMask) => LayerName(LmLayer(layerMask));

    public static int NameLm(string name) => LayerLm(NameLayer(name));
}
