/*
 * Checks the constants and component replacers of the vector families V2, V3, V4, V2I and V3I. For
 * the sign constants, reflection collects the fields whose names consist of n, z and p, and the
 * test compares them with names it generates itself and with the values the letters stand for: -1,
 * 0 and 1. Components turns any vector type into a sequence of floats, so one test serves float
 * and integer families. The other tests compare selected members with values written out by hand.
 */
using System.Numerics;
using System.Reflection;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Tools;

public class VectorConstantsTests
{
    [Theory]
    [InlineData(typeof(V2), 2)]
    [InlineData(typeof(V2I), 2)]
    [InlineData(typeof(V3), 3)]
    [InlineData(typeof(V3I), 3)]
    [InlineData(typeof(V4), 4)]
    public void Every_sign_combination_is_declared_in_order_with_the_value_its_name_spells(Type family, int dimensions)
    {
        // The length and letter filter leaves out other constants such as l or negInf. The list
        // isn't sorted, so the comparison below covers order as well as names.
        var combinations = family.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.Name.Length == dimensions && f.Name.All(c => c is 'n' or 'z' or 'p'))
            .ToList();

        // Each code is read as a base-3 number with the first letter as its highest digit. For
        // three dimensions, code 7 has the digits 0, 2, 1 and so spells npz; codes run from 0 to
        // 26.
        var expectedNames = Enumerable.Range(0, (int)Math.Pow(3, dimensions))
            .Select(code => new string([.. Enumerable.Range(0, dimensions).Select(i => "nzp"[code / (int)Math.Pow(3, dimensions - 1 - i) % 3])]))
            .ToList();
        Assert.Equal(expectedNames, combinations.Select(f => f.Name).ToList());
        foreach (FieldInfo field in combinations)
        {
            // A shared constant must be readonly, or any caller could change it for all the
            // others.
            Assert.True(field.IsInitOnly);
            // GetValue takes null because the fields are static and have no owning instance.
            Assert.Equal(field.Name.Select(c => c == 'n' ? -1f : c == 'z' ? 0f : 1f), Components(field.GetValue(null)!));
        }
    }

    [Fact]
    public void Named_examples_hold_their_values()
    {
        // These literals don't depend on the letter decoding above, so a mistake shared by names
        // and decoding would show here.
        Assert.Equal(new Vector3(-1, 1, 0), V3.npz);
        Assert.Equal(new Vector4(0, 0, 1, -1), V4.zzpn);
        Assert.Equal(new Vector2Int(1, -1), V2I.pn);
        Assert.Equal(new Vector3Int(0, 0, 0), V3I.zzz);
    }

    [Fact]
    public void Axis_and_other_constants()
    {
        // Values and fields are paired by position: negative before positive on X, Y and then Z,
        // which makes f the +Z direction.
        Assert.Equal([new Vector3(-1, 0, 0), new(1, 0, 0), new(0, -1, 0), new(0, 1, 0), new(0, 0, -1), new(0, 0, 1)], new[] { V3.l, V3.r, V3.d, V3.u, V3.b, V3.f });
        Assert.Equal([new Vector3Int(-1, 0, 0), new(1, 0, 0), new(0, -1, 0), new(0, 1, 0), new(0, 0, -1), new(0, 0, 1)], new[] { V3I.l, V3I.r, V3I.d, V3I.u, V3I.b, V3I.f });
        Assert.Equal([new Vector2(-1, 0), new(1, 0), new(0, -1), new(0, 1)], new[] { V2.l, V2.r, V2.d, V2.u });
        Assert.Equal([new Vector2Int(-1, 0), new(1, 0), new(0, -1), new(0, 1)], new[] { V2I.l, V2I.r, V2I.d, V2I.u });
        Assert.Equal(Vector4.Zero, V4.O);
        Assert.Equal(Vector2.One, V2.I);
        Assert.Equal(Vector3Int.One, V3I.I);
        Assert.Equal(new Vector3(float.NegativeInfinity), V3.negInf);
        Assert.Equal(new Vector4(float.PositiveInfinity), V4.posInf);
        Assert.Equal(Quaternion.Identity, Q.O);
    }

    [Fact]
    public void Replacers_take_the_new_values_in_the_order_of_their_name_and_keep_the_rest()
    {
        var v4 = new Vector4(1, 2, 3, 4);
        // The letters in the method name fix the argument order: 9 goes to X and 8 to W, while Y
        // and Z keep 2 and 3.
        Assert.Equal(new Vector4(9, 2, 3, 8), V4.Xw(v4, 9, 8));
        Assert.Equal(new Vector4(1, 7, 6, 5), V4.Yzw(v4, 7, 6, 5));
        Assert.Equal(new Vector4(1, 2, 3, 0), V4.W(v4, 0));
        Assert.Equal(new Vector3(1, 8, 9), V3.Yz(new Vector3(1, 2, 3), 8, 9));
        Assert.Equal(new Vector3(1, 5, 3), V3.Y(new Vector3(1, 2, 3), 5));
        Assert.Equal(new Vector3Int(7, 2, 9), V3I.Xz(new Vector3Int(1, 2, 3), 7, 9));
        Assert.Equal(new Vector2(5, 2), V2.X(new Vector2(1, 2), 5));
        Assert.Equal(new Vector2Int(1, 6), V2I.Y(new Vector2Int(1, 2), 6));
        Assert.Equal(new Vector4(1, 2, 3, 4), v4);
    }

    /// <summary>
    /// Integer components widen to float, which is exact for -1, 0 and 1. An unlisted type throws
    /// with its name, so a new family needs its own arm here.
    /// </summary>
    private static IEnumerable<float> Components(object vector) => vector switch
    {
        Vector2 v => [v.X, v.Y],
        Vector3 v => [v.X, v.Y, v.Z],
        Vector4 v => [v.X, v.Y, v.Z, v.W],
        Vector2Int v => [v.X, v.Y],
        Vector3Int v => [v.X, v.Y, v.Z],
        _ => throw new ArgumentException(vector.GetType().Name),
    };
}
