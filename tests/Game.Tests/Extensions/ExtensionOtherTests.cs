/*
 * Tests the general null and default-value checks. Null and NotNull must see an engine object that
 * was destroyed as absent, although the C# reference still points to it. IsDefault compares a
 * value with the default of its own type.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

public sealed class ExtensionOtherTests
{
    private readonly World world = new();

    public ExtensionOtherTests() => world.MakeCurrent();

    [Fact]
    public void Null_treats_a_destroyed_object_as_none()
    {
        var go = new GameObject("gone");
        Assert.True(go.NotNull());
        Assert.True(((GameObject?)null).Null());
        world.DestroyNow(go);
        Assert.True(go.Null());
        Assert.True(go.Transform.Null());
        Assert.True("text".NotNull());
    }

    /// <summary>
    /// The 1e-9 component shows that the comparison has no tolerance, and black differs from the
    /// default colour, whose alpha is 0 too.
    /// </summary>
    public static TheoryData<object?, bool> Defaults => new()
    {
        { 0, true },
        { 1, false },
        { Vector3.Zero, true },
        { new Vector3(0, 0, 1e-9f), false },
        { new Color(0, 0, 0, 0), true },
        { Color.Black, false },
        { false, true },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void IsDefault_is_true_only_for_the_default_value(object? value, bool expected)
    {
        // Each arm unboxes first, so that IsDefault is called on the concrete value type and not
        // on object.
        bool isDefault = value switch
        {
            int i => i.IsDefault(),
            Vector3 v => v.IsDefault(),
            Color c => c.IsDefault(),
            bool b => b.IsDefault(),
            _ => throw new ArgumentException("no case"),
        };
        Assert.Equal(expected, isDefault);
    }

    [Fact]
    public void IsDefault_of_references_asks_for_none()
    {
        Assert.True(((string?)null).IsDefault());
        Assert.False(string.Empty.IsDefault());
    }
}
