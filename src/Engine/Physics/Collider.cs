using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SushiBelt.Engine;

/// <summary>
/// A shape on an object that bodies collide with, or that reports overlaps when it is a trigger. It joins the
/// nearest <see cref="Rigidbody"/> on its object or an ancestor; without one it is static. Sizes follow the
/// object's lossy scale. A trigger never pushes anything.
/// </summary>
public abstract class Collider : Component, ITransformListener
{
    // Placement on a moving body is recomputed from world values each step; float noise must not rebuild shapes.
    private const float PlacementTolerance = 1e-4f;
    private const float RotationTolerance = 1e-6f;

    private bool isTrigger;
    private bool enabled = true;
    private Vector3 center;
    private ColliderShape? shape;
    private Rigidbody? body;
    private RigidBody? staticBody;
    private Vector3 placedPosition;
    private Quaternion placedRotation;
    private Vector3 placedScale;
    private bool problemReported;
    private int seenLayout = -1;
    private int seenVersion;
    private long seenStamp;
    // The shape of a destroyed pooled object, taken back in its next life if the collider's values still make it.
    private ColliderShape? spare;
    // The static body of a shape that left, kept shapeless in Jitter for the next one rather than made anew.
    private RigidBody? parkedStatic;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Reshape();
        }
    }

    /// <summary>A disabled collider is out of physics: no contacts, no overlaps, no ray hits.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Reshape();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (!IsFinite(value))
            {
                Warn($"ignored a non-finite centre {value}");
                return;
            }
            center = value;
            Reshape();
        }
    }

    /// <summary>The body this collider moves with: the nearest one on its object or an ancestor.</summary>
    public Rigidbody? AttachedRigidbody => IsDestroyed ? null : GetComponentInParent<Rigidbody>();

    internal int Id { get; private set; }

    internal ColliderShape? Shape => shape;

    /// <summary>Set while the collider waits in the physics scene's list of what to sync.</summary>
    internal bool IsQueuedForSync { get; set; }

    /// <summary>Whether the scene still counts this one among its colliders.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The body the shape is on now; none while it has a static body of its own.</summary>
    internal Rigidbody? Body => body;

    private PhysicsScene Scene => GameObject.World.Physics;

    /// <summary>What is wrong with this collider's own dimensions, or null when they are usable.</summary>
    private protected abstract string? Problem { get; }

    /// <summary>The primitive at <paramref name="scale"/> (absolute lossy scale), or null when scaled to nothing.</summary>
    private protected abstract RigidBodyShape? CreatePrimitive(Vector3 scale);

    /// <summary>Whether <paramref name="primitive"/> is the one <see cref="CreatePrimitive"/> makes at <paramref name="scale"/>.</summary>
    private protected abstract bool Fits(RigidBodyShape primitive, Vector3 scale);

    /// <summary>Turns Jitter's primitive (capsules run along y) into the collider's local frame.</summary>
    private protected virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>Drops the current shape; the next physics sync builds it again from the new values.</summary>
    private protected void Reshape()
    {
        Detach();
        QueueSync();
    }

    /// <summary>Sets a size of the shape and rebuilds it; a value that is not a finite number is refused with a warning.</summary>
    private protected void SetDimension(ref float field, float value, string what)
    {
        if (!float.IsFinite(value))
        {
            Warn($"ignored a non-finite {what} {value}");
            return;
        }
        field = value;
        Reshape();
    }

    private protected void Warn(string problem) => GameObject.World.Log.Warning($"{this}: {problem}.");

    private protected static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal override void OnAttached()
    {
        Id = Scene.Add(this);
        Transform.AddListener(this);
        QueueSync();
    }

    internal override void OnRemoved()
    {
        Detach();
        if (GameObject.Pooled is null) DropParkedStatic();
        Transform.RemoveListener(this);
        Scene.OnColliderRemoved(this);
    }

    // Attaching lists it again at the end, as a new collider, under a new id.
    internal override void RestoreAsBuilt(Component built)
    {
        var kept = spare;
        var keptStatic = parkedStatic;
        bool listed = IsListed;
        base.RestoreAsBuilt(built);
        spare = kept;
        parkedStatic = keptStatic;
        IsListed = listed;
        shape = null;
        body = null;
        staticBody = null;
        IsQueuedForSync = false;
        Scene.Withdraw(this);
    }

    internal override void OnActiveChanged()
    {
        if (GameObject.ActiveInHierarchy) QueueSync();
        else Detach();
    }

    // A disabled or inactive collider has nothing in Jitter to move; enabling or activating it queues it again. The
    // pose its body's step wrote moved it with the body, which keeps its place on it. One that rides its body hears
    // only of what can move it on the body: its own local values here, the body's scale from the body.
    void ITransformListener.OnTransformChanged()
    {
        if (enabled && GameObject.ActiveInHierarchy && !RidesBody && body is not { IsWritingBack: true }) QueueSync();
    }

    // Told even while the pose is stale, which is how a collider that rides its body leaves it; the others hear of
    // their changes above. Nothing lies between the body and a collider on the body's own object.
    void ITransformListener.OnLocalChanged()
    {
        if (RidesBody && body!.Transform != Transform && enabled && GameObject.ActiveInHierarchy) QueueSync();
    }

    /// <summary>
    /// Reads the pose its body's step made stale, as a sync would have, so that the collider hears of its next change;
    /// one that rides its body does not listen for it.
    /// </summary>
    internal void OnBodyWroteBack()
    {
        if (!RidesBody) _ = Transform.WorldVersion;
    }

    /// <summary>
    /// On a body whose object is its own or its parent: only its own local values and the body's scale place it on the
    /// body, so the moves and turns of the body and of everything above leave the shape where it is.
    /// </summary>
    private bool RidesBody => body is not null && (body.Transform == Transform || body.Transform == Transform.Parent);

    /// <summary>Brings the shape in line with the object: right body, right place, right size.</summary>
    internal void Sync()
    {
        if (IsDestroyed || !enabled || !GameObject.ActiveInHierarchy) return;
        if (shape is not null && seenLayout == Scene.BodyLayoutVersion && Unmoved()) return;
        seenLayout = Scene.BodyLayoutVersion;
        seenStamp = GameObject.World.TransformStamp;
        Rigidbody? wanted = GetComponentInParent<Rigidbody>();
        // A body on an object that is just being activated may not have made its Jitter body yet.
        if (wanted?.JitterBody is null) wanted = null;
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        if (wanted is null) SyncStatic(scale);
        else SyncOnBody(wanted, scale);
    }

    /// <summary>
    /// Whether the shape's placement still holds: a static one keeps its world pose, one on a body keeps its place
    /// relative to the body (nothing between them changed locally) and its size, wherever the body went.
    /// </summary>
    private bool Unmoved()
    {
        if (body is null) return Transform.WorldVersion == seenVersion;
        Transform bodyTransform = body.Transform;
        for (Transform? t = Transform; t != bodyTransform; t = t.Parent)
        {
            if (t is null || t.LocalStamp > seenStamp) return false;
        }
        return Vector3.Abs(Transform.LossyScale) == placedScale;
    }

    /// <summary>Called when the body this collider is on leaves the world, taking the shape with it.</summary>
    internal void OnBodyReleased(bool parked)
    {
        if (shape is not null) Forget(shape);
        if (parked) KeepForNextLife();
        shape = null;
        body = null;
        QueueSync();
    }

    // A pooled object keeps no shapes in Jitter while parked or switched off; the collider keeps its own for the next sync.
    private void KeepForNextLife()
    {
        if (shape is null || GameObject.Pooled is null) return;
        spare = shape;
    }

    /// <summary>The kept shape, placed anew, when the collider's values make the same one at this scale.</summary>
    private ColliderShape? TakeSpare(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        ColliderShape? kept = spare;
        spare = null;
        if (kept is null || kept.IsTrigger != isTrigger || Problem is not null || !Fits(kept.OriginalShape, scale)) return null;
        kept.Place(position, JMatrix.CreateFromQuaternion(rotation * PrimitiveRotation));
        return kept;
    }

    private void SyncStatic(Vector3 scale)
    {
        seenVersion = Transform.WorldVersion;
        Vector3 position = Transform.TransformPoint(center);
        Quaternion rotation = Transform.Rotation;
        if (shape is not null && staticBody is not null && scale == placedScale)
        {
            if (position == placedPosition && rotation == placedRotation) return;
            staticBody.Position = position;
            staticBody.Orientation = rotation;
            placedPosition = position;
            placedRotation = rotation;
            return;
        }
        Detach();
        ColliderShape? created = TakeSpare(Vector3.Zero, Quaternion.Identity, scale) ?? CreateShape(Vector3.Zero, Quaternion.Identity, scale);
        if (created is null) return;
        staticBody = parkedStatic ?? Scene.Jitter.CreateRigidBody();
        parkedStatic = null;
        staticBody.Position = position;
        staticBody.Orientation = rotation;
        staticBody.AddShape(created, MassInertiaUpdateMode.Preserve);
        staticBody.MotionType = MotionType.Static;
        Place(created, position, rotation, scale);
    }

    private void SyncOnBody(Rigidbody wanted, Vector3 scale)
    {
        Vector3 position;
        Quaternion rotation;
        if (wanted.GameObject == GameObject)
        {
            position = center * Transform.LossyScale;
            rotation = Quaternion.Identity;
        }
        else
        {
            Transform bodyTransform = wanted.Transform;
            Quaternion inverse = Quaternion.Inverse(bodyTransform.Rotation);
            position = Vector3.Transform(Transform.TransformPoint(center) - bodyTransform.Position, inverse);
            rotation = inverse * Transform.Rotation;
        }
        if (shape is not null && body == wanted && IsNear(position, placedPosition) && IsNear(scale, placedScale)
            && MathF.Abs(Quaternion.Dot(rotation, placedRotation)) >= 1f - RotationTolerance)
        {
            return;
        }
        Detach();
        ColliderShape? created = TakeSpare(position, rotation, scale) ?? CreateShape(position, rotation, scale);
        if (created is null) return;
        wanted.AddShape(this, created);
        body = wanted;
        Place(created, position, rotation, scale);
    }

    private void Place(ColliderShape created, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        shape = created;
        placedPosition = position;
        placedRotation = rotation;
        placedScale = scale;
        Scene.Own(created, onBody: body is not null);
        if (created.IsTrigger) Scene.AddTrigger(this);
    }

    private void Forget(ColliderShape placed)
    {
        Scene.Forget(placed);
        if (placed.IsTrigger) Scene.RemoveTrigger(this);
    }

    internal void QueueSync()
    {
        if (IsQueuedForSync || IsDestroyed) return;
        IsQueuedForSync = true;
        Scene.QueueSync(this);
    }

    /// <summary>The shape at this placement; none, with one log line per bad spell, while the dimensions are unusable.</summary>
    private ColliderShape? CreateShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        string? problem = Problem;
        if (problem is not null)
        {
            if (!problemReported) Warn($"{problem}; it is left out of physics");
            problemReported = true;
            return null;
        }
        RigidBodyShape? primitive = CreatePrimitive(scale);
        if (primitive is null) return null;
        problemReported = false;
        JMatrix orientation = JMatrix.CreateFromQuaternion(rotation * PrimitiveRotation);
        return new ColliderShape(this, primitive, position, orientation);
    }

    private void Detach()
    {
        if (shape is null) return;
        Forget(shape);
        if (IsDestroyed || !enabled) KeepForNextLife();
        if (body is not null) body.RemoveShape(this, shape);
        if (staticBody is not null) ParkStatic(staticBody, shape);
        shape = null;
        body = null;
        staticBody = null;
    }

    // Pooled tap areas leave and come back many times a second: the body waits rather than being removed and made anew.
    private void ParkStatic(RigidBody waiting, ColliderShape leaving)
    {
        if (IsDestroyed && GameObject.Pooled is null)
        {
            Scene.Jitter.Remove(waiting);
            return;
        }
        waiting.RemoveShape(leaving, MassInertiaUpdateMode.Preserve);
        parkedStatic = waiting;
    }

    private void DropParkedStatic()
    {
        if (parkedStatic is null) return;
        Scene.Jitter.Remove(parkedStatic);
        parkedStatic = null;
    }

    private static bool IsNear(Vector3 a, Vector3 b) =>
        Vector3.Distance(a, b) <= PlacementTolerance * MathF.Max(1f, a.Length());
}
