using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SushiBelt.Engine;

/// <summary>
/// Puts its object under physics. A dynamic body is moved by gravity, forces and contacts and writes its pose to
/// the transform after each step; a kinematic one moves only where it is told (its transform, <see cref="Position"/>,
/// <see cref="MovePosition"/> or its own <see cref="Velocity"/>) and pushes dynamic bodies without being pushed.
/// Moving the transform of either kind teleports the body. Colliders on the object and its children join it.
/// While the object is inactive the body is out of the world and has no velocity.
/// </summary>
public sealed class Rigidbody : Component, ITransformListener
{
    // No linear damping, so falls and pushes follow the formulas; a little angular damping lets bodies settle.
    private const float AngularDamping = 0.005f;

    private const MotionAxes AngularAxes = MotionAxes.AngularX | MotionAxes.AngularY | MotionAxes.AngularZ;

    private readonly List<Collider> colliders = [];
    private RigidBody? body;
    // The body of a pooled object that was destroyed, kept shapeless and static until the object comes back.
    private RigidBody? parked;
    // A parked body woken again is awake from the next step on, as a new body is from the start.
    private bool waking;
    private bool isKinematic;
    private bool useGravity = true;
    private float mass = 1f;
    private RigidbodyConstraints constraints;
    private Vector3 pendingForce;
    private Vector3? moveTarget;
    private bool moving;
    private Vector3 velocityBeforeMove;
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;
    private int syncedVersion;
    // The colliders that ride the body learn of a new scale from it alone.
    private Vector3 syncedScale;
    private Vector3 stepStartPosition;
    private Quaternion stepStartRotation;
    private bool writingBack;

    /// <summary>Kinematic bodies ignore gravity, forces and contacts; they keep the velocity they are given.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                pendingForce = Vector3.Zero;
            }
            body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            if (useGravity == value) return;
            useGravity = value;
            if (body is null) return;
            body.AffectedByGravity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Warn($"ignored the mass {value}; a mass must be positive");
                return;
            }
            mass = value;
            body?.SetMassInertia(mass);
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body is not null) body.AllowedMotion = ToAxes(value);
        }
    }

    /// <summary>Linear velocity in m/s; frozen axes stay at zero.</summary>
    public Vector3 Velocity
    {
        get => body is null ? Vector3.Zero : body.Velocity;
        set
        {
            if (!CheckFinite(value, "velocity") || body is null) return;
            body.Velocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? Vector3.Zero : body.AngularVelocity;
        set
        {
            if (!CheckFinite(value, "angular velocity") || body is null) return;
            body.AngularVelocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>The body's world position; setting it teleports the body and its transform at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            if (!CheckFinite(value, "position")) return;
            moveTarget = null;
            Transform.Position = value;
            SyncPose();
        }
    }

    /// <summary>The body's world rotation; setting it turns the body and its transform at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            SyncPose();
        }
    }

    /// <summary>True while Jitter has put the body to sleep (it rests, costs nothing, and wakes when touched).</summary>
    public bool IsSleeping => body is not null && !body.IsActive && !waking;

    internal RigidBody? JitterBody => body;

    /// <summary>The order the physics scene syncs bodies in: the order they were added.</summary>
    internal int SyncOrder { get; private set; }

    /// <summary>Set while the body waits in the physics scene's list of what to sync.</summary>
    internal bool IsQueuedForSync { get; set; }

    /// <summary>Set while the body writes the pose of its step to its transform, which Jitter already holds.</summary>
    internal bool IsWritingBack => writingBack;

    /// <summary>The velocity the body had when the current step began; contacts report it.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    private PhysicsScene Scene => GameObject.World.Physics;

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> over the next physics step by giving it the velocity
    /// that gets it there, so it pushes what it meets. A dynamic body is teleported.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!CheckFinite(position, "target position")) return;
        if (isKinematic) moveTarget = position;
        else Position = position;
    }

    /// <summary>Pushes a dynamic body; kinematic bodies ignore it. <see cref="ForceMode.Force"/> and
    /// <see cref="ForceMode.Acceleration"/> act over the next physics step, the others at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CheckFinite(force, "force") || body is null || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                ApplyImpulse(body, force);
                break;
            case ForceMode.VelocityChange:
                ApplyImpulse(body, force * mass);
                break;
        }
    }

    public void Sleep()
    {
        waking = false;
        body?.SetActivationState(false);
    }

    public void WakeUp() => body?.SetActivationState(true);

    internal override void OnAttached()
    {
        SyncOrder = Scene.Add(this);
        Transform.AddListener(this);
        if (GameObject.ActiveInHierarchy) CreateBody();
    }

    internal override void OnRemoved()
    {
        ReleaseBody(park: GameObject.Pooled is not null);
        Transform.RemoveListener(this);
        Scene.OnBodyRemoved();
    }

    void ITransformListener.OnTransformChanged()
    {
        if (IsQueuedForSync || IsDestroyed || writingBack) return;
        IsQueuedForSync = true;
        Scene.QueueSync(this);
    }

    // Attaching takes back the parked body, or makes a new one, from the settings it was built with.
    internal override void RestoreAsBuilt(Component built)
    {
        RigidBody? waiting = parked;
        base.RestoreAsBuilt(built);
        parked = waiting;
        body = null;
        colliders.Clear();
        IsQueuedForSync = false;
        Scene.Withdraw(this);
    }

    internal override void OnActiveChanged()
    {
        if (GameObject.ActiveInHierarchy) CreateBody();
        else ReleaseBody(park: false);
    }

    internal void AddShape(Collider collider, ColliderShape shape)
    {
        body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(mass);
        colliders.Add(collider);
    }

    internal void RemoveShape(Collider collider, RigidBodyShape shape)
    {
        colliders.Remove(collider);
        if (body is null) return;
        body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(mass);
    }

    /// <summary>Teleports the body to its transform if something else moved the transform since the last sync.</summary>
    internal void SyncPose()
    {
        if (body is null) return;
        int version = Transform.WorldVersion;
        if (version == syncedVersion) return;
        syncedVersion = version;
        NoteScale();
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        if (position == syncedPosition && rotation == syncedRotation) return;
        if (!TryMoveInPlace(body, position, rotation))
        {
            // Each of Jitter's setters refits the body in the broad phase; a body that only slides keeps its turn.
            if (position != syncedPosition) body.Position = position;
            if (rotation != syncedRotation) body.Orientation = rotation;
        }
        syncedPosition = position;
        syncedRotation = rotation;
        body.SetActivationState(true);
    }

    /// <summary>Has the colliders on the body placed again when a scale here or above changed their size and place on it.</summary>
    private void NoteScale()
    {
        Vector3 scale = Transform.LossyScale;
        if (scale == syncedScale) return;
        syncedScale = scale;
        for (int i = 0; i < colliders.Count; i++) colliders[i].QueueSync();
    }

    /// <summary>
    /// Jitter's pose setters re-insert every shape in the broad phase at once, with no room to move, and drop the
    /// body's contacts. An awake body whose turn changes no mass (kinematic, or not allowed to turn) gets the same from
    /// a direct write while each shape stays inside its enlarged box in the tree; Jitter refits awake shapes at the
    /// next step anyway. A body of triggers alone may leave its boxes: Jitter's own pairs never hold a trigger, and
    /// the next step re-inserts it with room, before triggers look; a ray cast before then has it re-inserted first.
    /// </summary>
    private bool TryMoveInPlace(RigidBody target, Vector3 position, Quaternion rotation)
    {
        if (!target.IsActive || (!isKinematic && (target.AllowedMotion & AngularAxes) != 0)) return false;
        JVector at = position;
        JQuaternion orientation = rotation;
        ReadOnlySpan<DynamicTree.Node> nodes = Scene.Jitter.DynamicTree.Nodes;
        var shapes = target.Shapes;
        bool inside = true;
        bool onlyTriggers = true;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = (ColliderShape)shapes[i];
            int node = ((IDynamicTreeProxy)shape).NodePtr;
            if ((uint)node >= (uint)nodes.Length) return false;
            onlyTriggers &= shape.IsTrigger;
            shape.CalculateBoundingBox(orientation, at, out JBoundingBox box);
            // The box Jitter's refit would work out from the pose written below; a move Jitter's setters make
            // instead refits every shape again.
            shape.SetWorldBoundingBox(in box);
            inside &= nodes[node].ExpandedBox.Contains(box);
        }
        if (!inside && !onlyTriggers) return false;
        ref RigidBodyData data = ref target.Data;
        data.Position = at;
        data.Orientation = orientation;
        // Clearing walks the body's set of contacts, empty for most bodies moved this way (all of triggers alone).
        if (target.Contacts.Count != 0) target.ClearContactCache();
        if (!inside) Scene.OutOfTree(target);
        return true;
    }

    internal void BeginStep(float dt)
    {
        if (body is null) return;
        waking = false;
        if (pendingForce != Vector3.Zero)
        {
            ApplyImpulse(body, pendingForce * dt);
            pendingForce = Vector3.Zero;
        }
        if (moveTarget is Vector3 target)
        {
            moveTarget = null;
            velocityBeforeMove = body.Velocity;
            body.Velocity = (target - (Vector3)body.Position) / dt;
            body.SetActivationState(true);
            moving = true;
        }
        VelocityBeforeStep = body.Velocity;
        stepStartPosition = body.Position;
        stepStartRotation = body.Orientation;
    }

    /// <summary>Writes the pose the step produced to the transform.</summary>
    internal void EndStep()
    {
        if (body is null) return;
        if (moving)
        {
            moving = false;
            body.Velocity = velocityBeforeMove;
        }
        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        if (position == stepStartPosition && rotation == stepStartRotation) return;
        writingBack = true;
        Transform.SetPositionAndRotation(position, rotation);
        writingBack = false;
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        syncedVersion = Transform.WorldVersion;
        for (int i = 0; i < colliders.Count; i++) colliders[i].OnBodyWroteBack();
    }

    private void CreateBody()
    {
        if (body is not null) return;
        RigidBody? reused = parked;
        body = reused ?? Scene.Jitter.CreateRigidBody();
        parked = null;
        Scene.OnBodyLayoutChanged();
        QueueCollidersBelow(Transform);
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
        syncedVersion = Transform.WorldVersion;
        syncedScale = Transform.LossyScale;
        body.Position = syncedPosition;
        body.Orientation = syncedRotation;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = ToAxes(constraints);
        body.SetMassInertia(mass);
        body.Damping = (0f, AngularDamping);
        if (reused is null) return;
        // Jitter keeps last life's motion, gravity increments included, in the body's data: a new body has none.
        ref RigidBodyData data = ref body.Data;
        data.Velocity = JVector.Zero;
        data.AngularVelocity = JVector.Zero;
        data.DeltaVelocity = JVector.Zero;
        data.DeltaAngularVelocity = JVector.Zero;
        body.SetActivationState(true);
        waking = true;
    }

    // Only colliders on this object and below can have this body as their nearest one; the next sync places them on it.
    private static void QueueCollidersBelow(Transform at)
    {
        IReadOnlyList<Component> components = at.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider) collider.QueueSync();
        }
        List<Transform> children = at.ChildList;
        for (int i = 0; i < children.Count; i++) QueueCollidersBelow(children[i]);
    }

    private void ReleaseBody(bool park)
    {
        if (body is null) return;
        for (int i = 0; i < colliders.Count; i++) colliders[i].OnBodyReleased(park);
        colliders.Clear();
        if (park) Park(body);
        // Removing the body takes its shapes out of the broad phase too; clearing them first only made garbage.
        else Scene.Jitter.Remove(body);
        Scene.OnBodyLayoutChanged();
        body = null;
        moveTarget = null;
        moving = false;
        pendingForce = Vector3.Zero;
    }

    // Shapes leave one by one (Jitter makes garbage clearing them all at once); asleep, the body is not simulated.
    private void Park(RigidBody waiting)
    {
        for (int i = waiting.Shapes.Count - 1; i >= 0; i--) waiting.RemoveShape(waiting.Shapes[i], MassInertiaUpdateMode.Preserve);
        waiting.Velocity = JVector.Zero;
        waiting.AngularVelocity = JVector.Zero;
        waiting.SetActivationState(false);
        parked = waiting;
    }

    private static void ApplyImpulse(RigidBody target, Vector3 impulse)
    {
        JVector value = impulse;
        target.ApplyImpulse(value, true);
    }

    private static MotionAxes ToAxes(RigidbodyConstraints frozen)
    {
        MotionAxes axes = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private bool CheckFinite(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        Warn($"ignored a non-finite {what} {value}");
        return false;
    }

    private void Warn(string problem) => GameObject.World.Log.Warning($"{this}: {problem}.");
}
