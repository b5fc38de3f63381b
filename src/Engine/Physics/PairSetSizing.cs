using System.Reflection;
using Jitter2.Collision;

namespace SushiBelt.Engine;

/// <summary>
/// Starts Jitter's set of overlapping proxy pairs small. Jitter sizes it for 8,192 pairs and scans every slot in
/// each step's narrow phase (about 22 µs per step in an empty world), while a level keeps a few dozen pairs. The
/// set still grows on its own (to Jitter's size) once it is half full, so a crowded scene only loses the saving.
/// When this Jitter version does not have the field, the set is left as it is.
/// </summary>
internal static class PairSetSizing
{
    /// <summary>Room for 255 pairs before the set grows; a full level keeps about 75 at most.</summary>
    internal const int InitialSlots = 512;

    private static readonly FieldInfo? PairSet =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly FieldInfo? Slots = PairSet?.FieldType.GetField("Slots", BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Shrinks the slots of a tree that holds no pair yet; a tree with pairs keeps its own.</summary>
    public static void Shrink(DynamicTree tree)
    {
        if (PairSet is null || Slots is null || !Slots.FieldType.IsArray || tree.HashSetInfo.Count != 0) return;
        object? set = PairSet.GetValue(tree);
        Type? slotType = Slots.FieldType.GetElementType();
        if (set is null || slotType is null || tree.HashSetInfo.TotalSize <= InitialSlots) return;
        Slots.SetValue(set, Array.CreateInstance(slotType, InitialSlots));
    }
}
