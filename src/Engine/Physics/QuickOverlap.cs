using Jitter2.LinearMath;

namespace SushiBelt.Engine;

/// <summary>
/// Settles the clear cases of whether two shapes overlap, where Jitter's iterative test costs about half a
/// microsecond: a sphere's by its closed-form contact, two boxes when the centre of one lies inside the other.
/// Anything within <see cref="RoundContact.Band"/> of the answer changing is left to Jitter.
/// </summary>
internal static class QuickOverlap
{
    public static ContactVerdict Test(ColliderShape a, ColliderShape b)
    {
        if (a.Form != ShapeForm.Box || b.Form != ShapeForm.Box) return RoundContact.Find(a, b, out _, out _, out _);
        return Holds(a, b.WorldCentre()) || Holds(b, a.WorldCentre()) ? ContactVerdict.Touching : ContactVerdict.Undecided;
    }

    private static bool Holds(ColliderShape box, JVector point)
    {
        JVector local = JVector.TransposedTransform(JVector.ConjugatedTransform(point - box.WorldCentre(), box.RigidBody.Orientation), box.Transformation);
        JVector reach = box.HalfSize - new JVector(RoundContact.Band);
        return MathF.Abs(local.X) < reach.X && MathF.Abs(local.Y) < reach.Y && MathF.Abs(local.Z) < reach.Z;
    }
}
