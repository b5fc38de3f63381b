using Jitter2.LinearMath;

namespace SushiBelt.Engine;

/// <summary>
/// The contact of a sphere with a sphere or a box in closed form, where Jitter's iterative search costs about a
/// microsecond a pair. Jitter makes contacts only for shapes that overlap, so shapes apart by more than
/// <see cref="Band"/> get none. Shapes within the band of touching, a sphere whose centre is inside the box, and
/// every other kind of shape are left to Jitter. The results follow Jitter's convention: point A is the deepest
/// point of shape A inside shape B and the reverse, and moving shape B along the normal separates them.
/// </summary>
internal static class RoundContact
{
    /// <summary>Closer than this to touching, or to a centre inside the other shape, Jitter decides.</summary>
    internal const float Band = 1e-4f;

    public static ContactVerdict Find(ColliderShape a, ColliderShape b, out JVector pointA, out JVector pointB, out JVector normal)
    {
        pointA = pointB = normal = default;
        if (a.Form == ShapeForm.Sphere)
        {
            if (b.Form == ShapeForm.Sphere) return Spheres(a, b, out pointA, out pointB, out normal);
            if (b.Form != ShapeForm.Box) return ContactVerdict.Undecided;
            ContactVerdict verdict = SphereOnBox(a, b, out pointA, out pointB, out JVector fromBox);
            normal = -fromBox;
            return verdict;
        }
        if (a.Form == ShapeForm.Box && b.Form == ShapeForm.Sphere) return SphereOnBox(b, a, out pointB, out pointA, out normal);
        return ContactVerdict.Undecided;
    }

    private static ContactVerdict Spheres(ColliderShape a, ColliderShape b, out JVector pointA, out JVector pointB, out JVector normal)
    {
        pointA = pointB = normal = default;
        float radiusA = a.Radius, radiusB = b.Radius;
        JVector centreA = a.WorldCentre();
        JVector centreB = b.WorldCentre();
        JVector gap = centreA - centreB;
        float distance = gap.Length();
        float depth = radiusA + radiusB - distance;
        if (depth < -Band) return ContactVerdict.Apart;
        if (depth <= Band || distance < Band) return ContactVerdict.Undecided;
        JVector fromB = gap * (1f / distance);
        pointA = centreA - fromB * radiusA;
        pointB = centreB + fromB * radiusB;
        normal = -fromB;
        return ContactVerdict.Touching;
    }

    /// <summary>The sphere's deepest point, the box's, and the unit direction from the box's point to the sphere's centre.</summary>
    private static ContactVerdict SphereOnBox(ColliderShape sphere, ColliderShape box, out JVector spherePoint, out JVector boxPoint, out JVector fromBox)
    {
        spherePoint = boxPoint = fromBox = default;
        float radius = sphere.Radius;
        JVector centre = sphere.WorldCentre();
        JVector boxCentre = box.WorldCentre();
        JQuaternion boxTurn = box.RigidBody.Orientation;
        JMatrix boxFrame = box.Transformation;
        JVector local = JVector.TransposedTransform(JVector.ConjugatedTransform(centre - boxCentre, boxTurn), boxFrame);
        JVector half = box.HalfSize;
        var nearest = new JVector(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y), Math.Clamp(local.Z, -half.Z, half.Z));
        JVector gap = local - nearest;
        float distance = gap.Length();
        float depth = radius - distance;
        if (depth < -Band) return ContactVerdict.Apart;
        if (depth <= Band || distance < Band) return ContactVerdict.Undecided;
        fromBox = JVector.Transform(JVector.Transform(gap * (1f / distance), boxFrame), boxTurn);
        spherePoint = centre - fromBox * radius;
        boxPoint = boxCentre + JVector.Transform(JVector.Transform(nearest, boxFrame), boxTurn);
        return ContactVerdict.Touching;
    }
}
