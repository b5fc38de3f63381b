/*
 * Checks the Rigidbody helpers in two forms, one called on the body and one on its GameObject,
 * which must have the same effect. The freeze cases compare the resulting constraint bits as
 * integers. The remaining tests cover velocity, gravity, and objects that have no body.
 */
using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game.Tests.Extensions;

public sealed class ExtensionRigidbodyTests
{
    private readonly World world = new();

    public ExtensionRigidbodyTests() => world.MakeCurrent();

    /// <summary>
    /// Position x, y and z are bits 2, 4 and 8, and rotation x, y and z are 16, 32 and 64. So
    /// freezing positions gives 14, rotations 112, and both together 126.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>, Action<GameObject>, int> Freezes => new()
    {
        { "FreezeAll", rb => rb.FreezeAll(), go => go.RbFreezeAll(), 126 },
        { "FreezePos", rb => rb.FreezePos(), go => go.RbFreezePos(), 14 },
        { "FreezeRot", rb => rb.FreezeRot(), go => go.RbFreezeRot(), 112 },
        { "None", rb => rb.None(), go => go.RbNone(), 0 },
        { "Constraints x, z, rot y", rb => rb.Constraints(true, false, true, false, true), go => go.RbConstraints(true, false, true, false, true), 2 | 8 | 32 },
        { "Constraints rot x, rot z", rb => rb.Constraints(isFrzRotX: true, isFrzRotZ: true), go => go.RbConstraints(isFrzRotX: true, isFrzRotZ: true), 16 | 64 },
    };

    [Theory]
    [MemberData(nameof(Freezes))]
    public void Freezing_sets_exactly_the_named_bits(string name, Action<Rigidbody> onBody, Action<GameObject> onObject, int bits)
    {
        _ = name;
        var body = new GameObject("body").AddComponent<Rigidbody>();
        // Starting from a bit that is already set shows that the helper replaces the constraints
        // instead of adding to them; None, for example, must clear it.
        body.Constraints = (RigidbodyConstraints)2;
        onBody(body);
        Assert.Equal(bits, (int)body.Constraints);
        // Overwrites the first result, so the GameObject form cannot pass on what the body form
        // left behind.
        body.Constraints = (RigidbodyConstraints)4;
        onObject(body.GameObject);
        Assert.Equal(bits, (int)body.Constraints);
    }

    [Fact]
    public void V0_stops_the_body_and_gravity_switches()
    {
        var go = new GameObject("body");
        go.AddComponent<SphereCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(3f, 0f, 0f);
        // Makes sure the body really is moving, as otherwise the zero check after RbV0 would prove
        // nothing.
        Assert.NotEqual(Vector3.Zero, body.Velocity);
        go.RbV0();
        Assert.Equal(Vector3.Zero, body.Velocity);
        go.RbNoG();
        Assert.False(body.UseGravity);
        go.RbUseG();
        Assert.True(body.UseGravity);
        body.UseG(false);
        Assert.False(body.UseGravity);
        // Gravity goes back on so that NoG has something to switch off.
        body.UseG(true);
        body.NoG();
        Assert.False(body.UseGravity);
    }

    [Fact]
    public void An_object_without_a_body_is_left_alone()
    {
        var go = new GameObject("no body");
        Assert.Null(go.Rb());
        go.RbFreezeAll();
        go.RbV0();
        go.RbNoG();
        // The calls above must neither throw nor add a body to the object.
        Assert.Null(go.Rb());
    }
}
