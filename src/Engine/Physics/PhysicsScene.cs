using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace SushiBelt.Engine;

/// <summary>
/// The world's physics over a Jitter2 world, stepped by the frame loop in fixed steps of scaled time. Each step
/// pushes moved transforms into Jitter, steps it deterministically, writes the bodies' poses back, then sends
/// trigger and collision enter / stay / exit to the behaviours of both objects (and of the objects of their
/// bodies). Overlaps and contacts are only reported when at least one side has a <see cref="Rigidbody"/>.
/// A collider that is removed, disabled or deactivated leaves Jitter at once; its pairs end with an exit at the
/// next step, which reaches the behaviours that are still active.
/// </summary>
public sealed class PhysicsScene
{
    private readonly World world;
    private static readonly Comparer<Collider> ByColliderId = Comparer<Collider>.Create((a, b) => a.Id.CompareTo(b.Id));

    // Only whether any collider is listed is ever asked, so the destroyed ones are counted off rather than searched out.
    private readonly List<Collider> removedColliders = new(64);
    private int listedColliders;
    private readonly List<Rigidbody> bodies = new(256);
    private readonly SyncQueue<Collider, ColliderSyncKey> collidersToSync = new();
    private readonly SyncQueue<Rigidbody, BodySyncKey> bodiesToSync = new();
    private readonly List<Collider> triggerColliders = new(32);
    private readonly List<RigidBody> outOfTree = new(16);
    private readonly Dictionary<ulong, Collider> shapeOwners = new(256);
    // The shapes on bodies, the only ones a trigger without a body can meet, and their boxes as the last step left them.
    private readonly List<ColliderShape> bodyShapes = new(64);
    private JBoundingBox[] bodyShapeBoxes = new JBoundingBox[64];
    private ColliderShape[] freshHits = new ColliderShape[8];
    private readonly ContactTable collisions = new(collisions: true);
    private readonly ContactTable triggers = new(collisions: false);
    private int[] treeStack = new int[64];
    // Of the sealed shape type, so storing a hit needs no check of its type against the array's.
    private ColliderShape[] treeHits = new ColliderShape[32];
    private ContactOwners[] contactOwners = new ContactOwners[64];
    private readonly DynamicTree.RayCastFilterPre rayCandidateFilter;
    private readonly DynamicTree.RayCastFilterPost rayHitFilter;
    private JitterWorld? jitter;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private (int Solver, int Relaxation) solverIterations = (6, 4);
    private int nextColliderId;
    private int nextBodyOrder;
    private bool bodyRemovedSinceSync;
    private int stamp;
    private int rayMask;
    private bool rayHitsTriggers;

    internal PhysicsScene(World world)
    {
        this.world = world;
        rayCandidateFilter = AcceptRayCandidate;
        rayHitFilter = AcceptRayHit;
    }

    // Jitter keeps its buffers in native memory and has no finalizer of its own; worlds are dropped, not closed.
    ~PhysicsScene() => jitter?.Dispose();

    /// <summary>The acceleration of every body that uses gravity; setting it wakes sleeping bodies.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                world.Log.Warning($"Ignored a non-finite gravity {value}.");
                return;
            }
            gravity = value;
            if (jitter is null) return;
            jitter.Gravity = value;
            for (int i = 0; i < bodies.Count; i++) bodies[i].WakeUp();
        }
    }

    /// <summary>
    /// Passes of the contact solver and of its velocity relaxation in each step; Jitter's (6, 4) by default. Fewer
    /// cost less but let stacked bodies sink and slide; a solver pass below one or a negative relaxation is refused.
    /// </summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => solverIterations;
        set
        {
            if (value.Solver < 1 || value.Relaxation < 0)
            {
                world.Log.Warning($"Ignored solver iterations {value}: at least one solver pass and no negative relaxation.");
                return;
            }
            solverIterations = value;
            if (jitter is not null) jitter.SolverIterations = value;
        }
    }

    /// <summary>Whether ray casts hit trigger colliders. On by default: taps are meant to find trigger pickups.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Grows whenever a body joins or leaves Jitter, which may change the body a collider belongs to.</summary>
    internal int BodyLayoutVersion { get; private set; }

    internal void OnBodyLayoutChanged() => BodyLayoutVersion++;

    internal JitterWorld Jitter => jitter ??= CreateJitterWorld();

    /// <summary>
    /// The nearest collider on a layer in <paramref name="layerMask"/> that a ray from <paramref name="origin"/>
    /// along <paramref name="direction"/> meets within <paramref name="maxDistance"/>. Colliders that contain the
    /// origin are passed through. Triggers are hit unless <see cref="QueriesHitTriggers"/> is off.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance))
        {
            world.Log.Warning($"Ignored a ray cast from {origin} along {direction} over {maxDistance}: not a finite ray.");
            return false;
        }
        float length = direction.Length();
        if (length < 1e-12f || maxDistance <= 0f || listedColliders == 0) return false;
        SyncTransforms();
        rayMask = layerMask;
        rayHitsTriggers = QueriesHitTriggers;
        ReinsertOutOfTreeForRay();
        Vector3 unit = direction / length;
        DynamicTree tree = Jitter.DynamicTree;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, unit, rayCandidateFilter, rayHitFilter, out proxy, out normal, out lambda)
            : tree.RayCast(origin, unit, maxDistance, rayCandidateFilter, rayHitFilter, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Owner, origin + unit * lambda, normal, lambda);
        return true;
    }

    internal int Add(Collider collider)
    {
        listedColliders++;
        collider.IsListed = true;
        return ++nextColliderId;
    }

    internal int Add(Rigidbody body)
    {
        bodies.Add(body);
        return ++nextBodyOrder;
    }

    /// <summary>Has <paramref name="collider"/> brought in line at the next sync.</summary>
    internal void QueueSync(Collider collider) => collidersToSync.Add(collider);

    internal void QueueSync(Rigidbody body) => bodiesToSync.Add(body);

    // A removed body released its colliders already, which queued themselves: the next sync only drops it from the list.
    internal void OnBodyRemoved() => bodyRemovedSinceSync = true;

    // A removed collider took its shape out of Jitter already and no other collider depends on it: the next sync
    // only counts it off.
    internal void OnColliderRemoved(Collider collider) => removedColliders.Add(collider);

    /// <summary>Keeps the colliders that have a trigger shape now, in the order they were added.</summary>
    internal void AddTrigger(Collider trigger)
    {
        int at = triggerColliders.BinarySearch(trigger, ByColliderId);
        if (at < 0) triggerColliders.Insert(~at, trigger);
    }

    internal void RemoveTrigger(Collider trigger)
    {
        int at = triggerColliders.BinarySearch(trigger, ByColliderId);
        if (at >= 0) triggerColliders.RemoveAt(at);
    }

    /// <summary>Counts a destroyed collider off before its next sync would, so a reused one counts once.</summary>
    internal void Withdraw(Collider collider)
    {
        if (!collider.IsListed) return;
        listedColliders--;
        collider.IsListed = false;
    }

    internal void Withdraw(Rigidbody body) => bodies.Remove(body);

    /// <summary>A body of triggers moved past its boxes in the tree; Jitter's next step re-inserts it.</summary>
    internal void OutOfTree(RigidBody body) => outOfTree.Add(body);

    // A ray cast between a sync and the step must find every shape it may hit where it is; the others can wait.
    private void ReinsertOutOfTreeForRay()
    {
        DynamicTree tree = Jitter.DynamicTree;
        int kept = 0;
        for (int i = 0; i < outOfTree.Count; i++)
        {
            RigidBody body = outOfTree[i];
            if (!body.IsValid) continue;
            if (!MayBeHit(body))
            {
                outOfTree[kept++] = body;
                continue;
            }
            for (int j = 0; j < body.Shapes.Count; j++) tree.Update(body.Shapes[j]);
        }
        outOfTree.RemoveRange(kept, outOfTree.Count - kept);
    }

    private bool MayBeHit(RigidBody body)
    {
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            if (AcceptRayCandidate(body.Shapes[i])) return true;
        }
        return false;
    }

    internal void Own(ColliderShape shape, bool onBody)
    {
        shapeOwners[shape.ShapeId] = shape.Owner;
        if (!onBody || shape.BodyShapeSlot >= 0) return;
        shape.BodyShapeSlot = bodyShapes.Count;
        bodyShapes.Add(shape);
    }

    internal void Forget(ColliderShape shape)
    {
        shapeOwners.Remove(shape.ShapeId);
        int slot = shape.BodyShapeSlot;
        if (slot < 0) return;
        shape.BodyShapeSlot = -1;
        ColliderShape last = bodyShapes[^1];
        bodyShapes.RemoveAt(bodyShapes.Count - 1);
        if (last == shape) return;
        bodyShapes[slot] = last;
        last.BodyShapeSlot = slot;
    }

    internal void Step(float dt)
    {
        if (jitter is null && listedColliders == 0) return;
        SyncTransforms();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeginStep(dt);
        Jitter.Step(dt, multiThread: false);
        outOfTree.Clear();
        for (int i = 0; i < bodies.Count; i++) bodies[i].EndStep();
        stamp++;
        FindTriggerOverlaps();
        FindCollisions();
        triggers.Dispatch(world, stamp);
        collisions.Dispatch(world, stamp);
    }

    private JitterWorld CreateJitterWorld()
    {
        var created = new JitterWorld
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = gravity,
            SolverIterations = solverIterations,
            // Extra points steady flat faces coming to rest; round bodies against walls pay half the narrow phase for them.
            // The pair filter registers single-point contacts too.
            EnableAuxiliaryContactPoints = false,
            // Its default only acts on triangle shapes, which colliders never make.
            NarrowPhaseFilter = null,
        };
        created.BroadPhaseFilter = new SolidPairFilter(created);
        PairSetSizing.Shrink(created.DynamicTree);
        return created;
    }

    /// <summary>
    /// Brings Jitter in line with the scene: what moved or changed since the last sync, in the order it was added,
    /// bodies first; destroyed bodies leave the list and destroyed colliders are counted off.
    /// </summary>
    private void SyncTransforms()
    {
        if (bodyRemovedSinceSync) DropDestroyedBodies();
        if (removedColliders.Count > 0) DropDestroyedColliders();
        bodiesToSync.Sort();
        for (int i = 0; i < bodiesToSync.Count; i++)
        {
            Rigidbody body = bodiesToSync[i];
            body.IsQueuedForSync = false;
            if (!body.IsDestroyed) body.SyncPose();
        }
        bodiesToSync.Clear();
        collidersToSync.Sort();
        for (int i = 0; i < collidersToSync.Count; i++)
        {
            Collider collider = collidersToSync[i];
            collider.IsQueuedForSync = false;
            collider.Sync();
        }
        collidersToSync.Clear();
    }

    private void DropDestroyedBodies()
    {
        bodyRemovedSinceSync = false;
        int kept = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (!body.IsDestroyed) bodies[kept++] = body;
        }
        bodies.RemoveRange(kept, bodies.Count - kept);
    }

    private void DropDestroyedColliders()
    {
        // One destroyed twice, or taken back by its pool since, is counted off once or not at all.
        for (int i = 0; i < removedColliders.Count; i++)
        {
            Collider collider = removedColliders[i];
            if (!collider.IsListed || !collider.IsDestroyed) continue;
            collider.IsListed = false;
            listedColliders--;
        }
        removedColliders.Clear();
    }

    /// <summary>
    /// Jitter never tests pairs without a dynamic body, so triggers are found here: each trigger's box is looked up
    /// in the tree and every candidate is tested exactly, by Jitter where the quick test cannot tell. A trigger
    /// without a body can only meet shapes on bodies, so it tests those few boxes instead of walking a tree mostly
    /// of static shapes.
    /// </summary>
    private void FindTriggerOverlaps()
    {
        DynamicTree tree = jitter!.DynamicTree;
        if (tree.Root < 0) return;
        bool boxesRead = false;
        for (int i = 0; i < triggerColliders.Count; i++)
        {
            Collider trigger = triggerColliders[i];
            ColliderShape? shape = trigger.Shape;
            if (shape is null) continue;
            // Jitter refits every awake shape at the end of its step and any other one when it is moved.
            JBoundingBox box = shape.WorldBoundingBox;
            if (trigger.Body is null)
            {
                if (!boxesRead) ReadBodyShapeBoxes();
                boxesRead = true;
                FindBodyShapesIn(trigger, shape, in box, tree);
                continue;
            }
            int found = CollectCandidates(tree, in box);
            for (int j = 0; j < found; j++)
            {
                ColliderShape other = treeHits[j];
                if (Overlaps(trigger, shape, other)) triggers.Touch(trigger, other.Owner, stamp);
            }
        }
    }

    private void ReadBodyShapeBoxes()
    {
        if (bodyShapeBoxes.Length < bodyShapes.Count) Array.Resize(ref bodyShapeBoxes, Math.Max(bodyShapes.Count, bodyShapeBoxes.Length * 2));
        for (int i = 0; i < bodyShapes.Count; i++) bodyShapeBoxes[i] = bodyShapes[i].WorldBoundingBox;
    }

    /// <summary>
    /// The pairs the tree walk would find for a trigger without a body: the same shapes, as the tree holds every shape on
    /// a body within its boxes after a step. Only pairs that begin now are told in the walk's order, which decides the
    /// order of their hooks; a lasting pair's touch only marks it.
    /// </summary>
    private void FindBodyShapesIn(Collider trigger, ColliderShape shape, in JBoundingBox box, DynamicTree tree)
    {
        int fresh = 0;
        for (int i = 0; i < bodyShapes.Count; i++)
        {
            if (JBoundingBox.Disjoint(bodyShapeBoxes[i], in box)) continue;
            ColliderShape other = bodyShapes[i];
            if (!Overlaps(trigger, shape, other) || triggers.TouchLasting(trigger, other.Owner, stamp)) continue;
            if (fresh == freshHits.Length) Array.Resize(ref freshHits, fresh * 2);
            freshHits[fresh++] = other;
        }
        if (fresh > 1) TreeOrder.Sort(tree.Nodes, freshHits, fresh);
        for (int i = 0; i < fresh; i++) triggers.Touch(trigger, freshHits[i].Owner, stamp);
    }

    /// <summary>
    /// The colliders' shapes whose boxes meet <paramref name="box"/>, in the order Jitter's own box query lists them, so pairs that
    /// begin in the same step are told in the same order; without the query's try-finally, stack and list calls.
    /// </summary>
    private int CollectCandidates(DynamicTree tree, in JBoundingBox box)
    {
        ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
        var query = new TreeBox(in box);
        int found = 0;
        int depth = 0;
        treeStack[depth++] = tree.Root;
        while (depth > 0)
        {
            ref readonly DynamicTree.Node node = ref nodes[treeStack[--depth]];
            if (node.Proxy is { } proxy)
            {
                if (JBoundingBox.Disjoint(proxy.WorldBoundingBox, in box) || proxy is not ColliderShape hit) continue;
                if (found == treeHits.Length) Array.Resize(ref treeHits, found * 2);
                treeHits[found++] = hit;
                continue;
            }
            // A balanced tree of n leaves is far shallower than n; two pushes per pop bound it by the node count.
            if (depth + 2 > treeStack.Length) Array.Resize(ref treeStack, treeStack.Length * 2);
            if (!TreeBox.Disjoint(in nodes[node.Left].ExpandedBox, in query)) treeStack[depth++] = node.Left;
            if (!TreeBox.Disjoint(in nodes[node.Right].ExpandedBox, in query)) treeStack[depth++] = node.Right;
        }
        return found;
    }

    private static bool Overlaps(Collider trigger, ColliderShape shape, ColliderShape other)
    {
        RigidBody body = shape.RigidBody;
        if (other.RigidBody == body) return false;
        Collider otherCollider = other.Owner;
        // Two triggers meet once: in the scan of the one with the lower id.
        if (other.IsTrigger && otherCollider.Id < trigger.Id) return false;
        if (trigger.Body is null && otherCollider.Body is null) return false;
        ContactVerdict verdict = QuickOverlap.Test(shape, other);
        return verdict == ContactVerdict.Touching || (verdict == ContactVerdict.Undecided && Overlap(shape, body.Orientation, body.Position, other));
    }

    private static bool Overlap(ColliderShape shape, JQuaternion orientation, JVector position, ColliderShape other)
    {
        RigidBody otherBody = other.RigidBody;
        return NarrowPhase.Overlap(shape, other, orientation, otherBody.Orientation, position, otherBody.Position);
    }

    private void FindCollisions()
    {
        Span<ContactData> contacts = jitter!.RawData.Contacts;
        if (contactOwners.Length < contacts.Length) Array.Resize(ref contactOwners, Math.Max(contacts.Length, contactOwners.Length * 2));
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!contactOwners[i].Find(data.Key, shapeOwners, out Collider? a, out Collider? b)) continue;
            // Jitter's normal pushes body 2 away from body 1.
            bool aIsBody1 = a.Shape!.RigidBody.Handle == data.Body1;
            Vector3 normal = ContactNormal(ref data);
            Vector3 normalForA = aIsBody1 ? -normal : normal;
            Vector3 relativeVelocity = VelocityOf(a) - VelocityOf(b);
            collisions.Touch(a, b, stamp, ref contactOwners[i].Pair).SetContact(a, ContactPoint(ref data), normalForA, relativeVelocity);
        }
    }

    private static Vector3 VelocityOf(Collider collider) => collider.Body?.VelocityBeforeStep ?? Vector3.Zero;

    private static Vector3 ContactNormal(ref ContactData data)
    {
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) return data.Contact0.Normal;
        if ((mask & ContactData.MaskContact1) != 0) return data.Contact1.Normal;
        if ((mask & ContactData.MaskContact2) != 0) return data.Contact2.Normal;
        return data.Contact3.Normal;
    }

    /// <summary>The middle of the contact's valid points, each halfway between the two bodies' surfaces.</summary>
    private static Vector3 ContactPoint(ref ContactData data)
    {
        Vector3 position1 = data.Body1.Data.Position;
        Vector3 position2 = data.Body2.Data.Position;
        uint mask = data.UsageMask;
        Vector3 sum = Vector3.Zero;
        int count = 0;
        if ((mask & ContactData.MaskContact0) != 0) Add(ref data.Contact0, ref sum, ref count, position1, position2);
        if ((mask & ContactData.MaskContact1) != 0) Add(ref data.Contact1, ref sum, ref count, position1, position2);
        if ((mask & ContactData.MaskContact2) != 0) Add(ref data.Contact2, ref sum, ref count, position1, position2);
        if ((mask & ContactData.MaskContact3) != 0) Add(ref data.Contact3, ref sum, ref count, position1, position2);
        return count == 0 ? (position1 + position2) * 0.5f : sum / count;

        static void Add(ref ContactData.Contact contact, ref Vector3 sum, ref int count, Vector3 position1, Vector3 position2)
        {
            Vector3 onBody1 = position1 + (Vector3)contact.RelativePosition1;
            Vector3 onBody2 = position2 + (Vector3)contact.RelativePosition2;
            sum += (onBody1 + onBody2) * 0.5f;
            count++;
        }
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return false;
        if (shape.IsTrigger && !rayHitsTriggers) return false;
        int layer = shape.Owner.GameObject.Layer;
        return (uint)layer < 32u && (rayMask & (1 << layer)) != 0;
    }

    // Jitter reports a ray that starts inside a shape as a hit at zero; such shapes are passed through.
    private static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
