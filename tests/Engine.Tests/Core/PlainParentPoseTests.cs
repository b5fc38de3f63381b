/*
 * Compares the engine's point conversions with the full scale, turn and move arithmetic, worked
 * out here with System.Numerics. Each case takes one kind of parent and one point, and checks
 * local to world and then world to local. Both directions are tried through the child's position
 * properties and through the parent's point methods, so the two routes must agree bit for bit.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Core;

/// <summary>
/// Under a parent that is neither turned nor scaled, points skip the rotation and the scale; the result must still
/// be the one turning and scaling gives, to the last bit, zeros' signs included.
/// </summary>
public sealed class PlainParentPoseTests
{
    private readonly World world = new();

    public PlainParentPoseTests() => world.MakeCurrent();

    /// <summary>
    /// Values where a shortcut could show: zeros of both signs, the subnormal 1e-40, and -3e38,
    /// which goes beyond float's range when the "scaled" parent doubles it.
    /// </summary>
    private static readonly Vector3[] Points =
    [
        new(0.3f, -0.7f, 1.1f),
        new(-0f, 1f, 2f),
        new(0f, -0f, -3f),
        new(-0f, -0f, -0f),
        new(1e-40f, -2f, 5f),
        new(-3e38f, 7e-30f, 123456.78f),
    ];

    /// <summary>
    /// Pairs each parent kind with each point's index: 5 kinds and 6 points give 30 cases.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (string parent in new[] { "plain", "plain-at-negative-zero", "negative-zero-turn", "scaled", "turned" })
        {
            for (int i = 0; i < Points.Length; i++) cases.Add(parent, i);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Points_under_the_parent_come_out_as_turning_and_scaling_gives(string parentKind, int point)
    {
        Transform parent = Parent(parentKind);
        Vector3 local = Points[point];
        var child = new GameObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = local;

        // The order matters: scale first, then turn, then add the parent's position. Another order
        // could round differently or give another point.
        Vector3 at = parent.Position + Vector3.Transform(local * parent.LossyScale, parent.Rotation);
        AssertSameBits(at, child.Position);
        AssertSameBits(at, parent.TransformPoint(local));

        // The same coordinates as a world point, brought into the parent's space.
        Vector3 back = Vector3.Transform(local - parent.Position, Quaternion.Inverse(parent.Rotation));
        Vector3 scale = parent.LossyScale;
        // Undoes the steps in reverse: the move and the turn are already taken off, so the scale
        // is divided out last.
        back = new Vector3(back.X / scale.X, back.Y / scale.Y, back.Z / scale.Z);
        AssertSameBits(back, parent.InverseTransformPoint(local));
        child.Position = local;
        AssertSameBits(back, child.LocalPosition);
    }

    private Transform Parent(string kind)
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = kind == "plain-at-negative-zero" ? new Vector3(-0f, -0f, -0f) : new Vector3(-2.8f, 0.4f, -5.9f);
        switch (kind)
        {
            // This turn equals the identity under ==, yet its zeros carry other signs, which may
            // reach the signs of the result.
            case "negative-zero-turn": parent.LocalRotation = new Quaternion(-0f, 0f, -0f, 1f); break;
            case "scaled": parent.LocalScale = new Vector3(2f, 0.5f, 3f); break;
            case "turned": parent.LocalRotation = Rotation.Euler(0f, 90f, 0f); break;
        }
        return parent;
    }

    /// <summary>
    /// A plain == would accept -0 for 0, so the bits are compared instead.
    /// </summary>
    private static void AssertSameBits(Vector3 expected, Vector3 actual) =>
        Assert.True(Bits.Same(expected, actual), $"expected {Show(expected)}, got {Show(actual)}");

    private static string Show(Vector3 v) => $"({Show(v.X)}, {Show(v.Y)}, {Show(v.Z)})";

    private static string Show(float f) => float.IsNegative(f) && f == 0f ? "-0" : f.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
