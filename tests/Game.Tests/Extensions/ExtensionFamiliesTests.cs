/*
 * Runs one scenario against Component, Collision and Collision2D receivers to show that their
 * extension methods act on the object behind them. For picks a receiver by family name and From
 * wraps its calls in an Ops record, so the theory body never mentions the receiver type. The
 * constructor makes the world current before building the SceneTree, which is given no world of
 * its own.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

/// <summary>The component, collision and 2D collision families apply the scene-object operations to their object.</summary>
public sealed class ExtensionFamiliesTests
{
    private readonly World world = new();
    private readonly SceneTree tree;

    public ExtensionFamiliesTests()
    {
        world.MakeCurrent();
        tree = new SceneTree();
    }

    // The same few operations, reached through one receiver type each.
    private sealed record Ops(Func<string, Transform?> Child, Func<int, GameObject?> ParentGo, Action<string> ChildHide,
        Action<float> TpX, Func<List<Marker>> Gca, Func<bool> Enabled, Action<float, float> TleDxy);

    /// <summary>
    /// The three From bodies read alike but cannot share one parameter type: extension methods are
    /// bound at compile time from the static type of r, so each overload exercises a different
    /// family.
    /// </summary>
    private static Ops From(Component r) => new(p => r.Child(p), n => r.ParentGo(n), p => r.ChildHide(p),
        x => r.TpX(x), () => r.Gca<Marker>(), () => r.Enabled(), (x, y) => r.TleDxy(x, y));

    private static Ops From(Collision r) => new(p => r.Child(p), n => r.ParentGo(n), p => r.ChildHide(p),
        x => r.TpX(x), () => r.Gca<Marker>(), () => r.Enabled(), (x, y) => r.TleDxy(x, y));

    private static Ops From(Collision2D r) => new(p => r.Child(p), n => r.ParentGo(n), p => r.ChildHide(p),
        x => r.TpX(x), () => r.Gca<Marker>(), () => r.Enabled(), (x, y) => r.TleDxy(x, y));

    /// <summary>
    /// Any name other than the first two falls through to Collision2D, so a misspelt family would
    /// silently test that one.
    /// </summary>
    private static Ops For(string family, GameObject go) => family switch
    {
        "component" => From(go.AddComponent<Marker>()),
        "collision" => From(new Collision(go.AddComponent<SphereCollider>(), Vector3.Zero, Vector3.UnitY)),
        _ => From(new Collision2D(go)),
    };

    [Theory]
    [InlineData("component")]
    [InlineData("collision")]
    [InlineData("collision2d")]
    public void Each_family_works_on_its_object(string family)
    {
        GameObject c1 = tree["c1"];
        Marker deep = tree["h0"].AddComponent<Marker>();
        Ops ops = For(family, c1);

        Assert.Same(tree["g2"].Transform, ops.Child("2"));
        Assert.Same(tree.Root, ops.ParentGo(0));
        ops.ChildHide("2/0");
        Assert.False(tree["h0"].ActiveSelf);
        ops.TpX(4f);
        Assert.Equal(4f, c1.Transform.Position.X);
        ops.TleDxy(10f, 20f);
        Assert.Equal(new Vector3(10f, 20f, 0f), c1.Transform.LocalEulerAngles, new Vector3Comparer(1e-3f));
        // The marker sits on h0, which was switched off above, so this also shows that Gca reaches
        // inactive descendants.
        Assert.Contains(deep, ops.Gca());
        Assert.True(ops.Enabled());
        c1.SetActive(false);
        Assert.False(ops.Enabled());
    }

    [Fact]
    public void A_missing_receiver_is_not_enabled()
    {
        // The casts give null a static type, which selects the family whose Enabled is called.
        Assert.False(((Component?)null).Enabled());
        Assert.False(((Collision?)null).Enabled());
        Assert.False(((Collision2D?)null).Enabled());
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the components, so a constant
        /// keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
