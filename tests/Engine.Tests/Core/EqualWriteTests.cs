/*
 * Each case builds a parent, child and grandchild, notes the child's stamp and the versions of
 * child and grandchild, performs one kind of write on the child, and checks whether all three
 * moved. Apply maps the enum value to the write, so a new kind of write needs an entry there and a
 * row in the theory.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// Writing a transform the value it already holds changes nothing: its pose stays fresh and its version and stamp
/// stay put, so nothing above it re-places shapes or lays out again. Any other bits, even -0 for +0, are a change.
/// </summary>
public sealed class EqualWriteTests
{
    private readonly World world = new();

    public EqualWriteTests() => world.MakeCurrent();

    public enum Write
    {
        SameLocalPosition,
        SameWorldPosition,
        SameLocalRotation,
        SameWorldRotation,
        SameLocalScale,
        OtherLocalPosition,
        NegativeZeroPosition,
        OtherWorldRotation,
        OtherLocalScale,
        ChangedThenReverted,
    }

    [Theory]
    [InlineData(Write.SameLocalPosition, false)]
    [InlineData(Write.SameWorldPosition, false)]
    [InlineData(Write.SameLocalRotation, false)]
    [InlineData(Write.SameWorldRotation, false)]
    [InlineData(Write.SameLocalScale, false)]
    [InlineData(Write.OtherLocalPosition, true)]
    [InlineData(Write.NegativeZeroPosition, true)]
    [InlineData(Write.OtherWorldRotation, true)]
    [InlineData(Write.OtherLocalScale, true)]
    [InlineData(Write.ChangedThenReverted, true)]
    public void Only_a_write_of_other_bits_counts_as_a_change(Write write, bool changes)
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        var child = new GameObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // Values whose trip to world space and back is exact, so a world write can hand back the same bits.
        child.LocalPosition = new Vector3(0f, -0.75f, 2f);
        child.LocalRotation = Rotation.Euler(0f, 30f, 0f);
        var grandchild = new GameObject("Grandchild").Transform;
        grandchild.SetParent(child, worldPositionStays: false);
        int version = child.WorldVersion;
        // The grandchild is never written itself; its version shows whether a change above reaches
        // it, and whether an equal write leaves it alone.
        int belowVersion = grandchild.WorldVersion;
        long stamp = child.LocalStamp;

        Apply(write, child);

        Assert.Equal(changes, child.LocalStamp != stamp);
        Assert.Equal(changes, child.WorldVersion != version);
        Assert.Equal(changes, grandchild.WorldVersion != belowVersion);
    }

    private static void Apply(Write write, Transform child)
    {
        Vector3 position = child.LocalPosition;
        switch (write)
        {
            case Write.SameLocalPosition: child.LocalPosition = position; break;
            // The parent has no rotation or scale of its own, so the trip only adds and subtracts
            // (1, 2, 3): the child's (0, -0.75, 2) becomes (1, 1.25, 5) and comes back bit for
            // bit.
            case Write.SameWorldPosition: child.Position = child.Position; break;
            case Write.SameLocalRotation: child.LocalRotation = child.LocalRotation; break;
            case Write.SameWorldRotation: child.Rotation = child.Rotation; break;
            // The scale has not been set before, so one is the value it already holds.
            case Write.SameLocalScale: child.LocalScale = Vector3.One; break;
            case Write.OtherLocalPosition: child.LocalPosition = position + new Vector3(0f, 0f, 1e-3f); break;
            // X is +0 here. The == operator on floats calls -0 and +0 equal, so only a comparison
            // of bits sees this change.
            case Write.NegativeZeroPosition: child.LocalPosition = position with { X = -0f }; break;
            case Write.OtherWorldRotation: child.Rotation = Rotation.Euler(0f, 31f, 0f); break;
            case Write.OtherLocalScale: child.LocalScale = new Vector3(2f, 1f, 1f); break;
            // The final bits equal the first ones, yet both writes were changes. Versions and
            // stamp must not return to their old values, or a reader in between would miss the
            // second write.
            case Write.ChangedThenReverted:
                child.LocalPosition = position + Vector3.UnitX;
                child.LocalPosition = position;
                break;
        }
    }
}
