using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace SushiBelt.Engine;

/// <summary>Place of a scene object: parent, ordered children and local position, rotation and scale.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool worldDirty = true;
    // Stale only in its position: only its own or an ancestor's position changed since the world values were worked
    // out, so the world rotation and scale still hold (a turn or a scale here or above turns the whole pose stale).
    private bool onlyPositionDirty;
    // Every child is stale, at least in its position, or wholly: marking this one stale again need not walk them. A
    // child that works its pose out again, or joins, clears both.
    private bool childrenStale;
    private bool childrenWhollyStale;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    // The inverse of the world rotation, worked out on the first use after the rotation was: bills flying under one
    // anchor each bring their new place into its space every frame.
    private Quaternion inverseWorldRotation;
    private bool inverseKnown;
    private Vector3 worldScale = Vector3.One;
    // Worked out with the world rotation and scale: most parents are neither turned nor scaled, and then the points
    // under them skip the rotation and the scale, which would leave them as they are.
    private bool worldUnturned = true;
    private bool worldUnscaled = true;
    private int worldVersion;
    private long localStamp;
    // Most transforms with listeners have one (a collider or a body): it needs no list.
    private ITransformListener? listener;
    private List<ITransformListener>? moreListeners;

    public Transform? Parent { get; private set; }

    /// <summary>The canvas layout that last placed this transform: it hears of changes to what it read here.</summary>
    internal CanvasLayout? LaidOutBy { get; set; }

    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    /// <summary>The top of this transform's tree.</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!IsFinite(value))
            {
                Log.Warning($"Ignored a non-finite position for {Name}.");
                return;
            }
            // A write of the value already held changes nothing: it stales nothing and wakes no listener.
            if (Bits.Same(value, localPosition)) return;
            localPosition = value;
            MarkLocalChanged(positionOnly: true);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            Quaternion normalised = Normalised(value);
            if (Bits.Same(normalised, localRotation)) return;
            localRotation = normalised;
            MarkLocalChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!IsFinite(value))
            {
                Log.Warning($"Ignored a non-finite scale for {Name}.");
                return;
            }
            if (Bits.Same(value, localScale)) return;
            localScale = value;
            MarkLocalChanged();
        }
    }

    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return worldPosition;
        }
        set
        {
            if (!IsFinite(value))
            {
                Log.Warning($"Ignored a non-finite position for {Name}.");
                return;
            }
            LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.InverseRotation * Normalised(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateWorld();
            return worldScale;
        }
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Engine.Rotation.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Engine.Rotation.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Engine.Rotation.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Local-to-world matrix in row-vector form (v * M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point)
    {
        UpdateWorld();
        return worldPosition + PlacedUnder(point);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        UpdateWorld();
        Vector3 offset = point - worldPosition;
        if (worldUnscaled && worldUnturned && UnmovedByIdentity(offset)) return offset;
        Vector3 local = Vector3.Transform(offset, InverseRotation);
        return worldUnscaled ? local : Divide(local, worldScale);
    }

    /// <summary>A local point of this transform, scaled and turned as this pose does, before the position is added.</summary>
    private Vector3 PlacedUnder(Vector3 point)
    {
        Vector3 scaled = worldUnscaled ? point : point * worldScale;
        return worldUnturned && UnmovedByIdentity(scaled) ? scaled : Vector3.Transform(scaled, worldRotation);
    }

    /// <summary>
    /// Whether turning by the identity gives back these very bits: each coordinate times one plus the others times
    /// zero is the coordinate itself, unless it is a zero (the products can turn its sign) or not finite (infinity
    /// times zero). Subnormals take the full way too, to be safe.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool UnmovedByIdentity(Vector3 v) => float.IsNormal(v.X) && float.IsNormal(v.Y) && float.IsNormal(v.Z);

    /// <summary>The inverse of the world rotation, brought up to date first.</summary>
    private Quaternion InverseRotation
    {
        get
        {
            UpdateWorld();
            if (!inverseKnown)
            {
                inverseWorldRotation = Quaternion.Inverse(worldRotation);
                inverseKnown = true;
            }
            return inverseWorldRotation;
        }
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, InverseRotation);

    /// <summary>Direction with scale applied, as for a point but without the position.</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        UpdateWorld();
        return Vector3.Transform(vector * worldScale, worldRotation);
    }

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        UpdateWorld();
        return Divide(Vector3.Transform(vector, InverseRotation), worldScale);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Engine.Rotation.Euler(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        Quaternion delta = Engine.Rotation.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion delta = Engine.Rotation.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Engine.Rotation.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Moves this transform under <paramref name="parent"/> (none for the root); by default it keeps its world place.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
        }
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            parent.childrenStale = false;
            parent.childrenWhollyStale = false;
        }
        if (worldPositionStays)
        {
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : Normalised(parent.InverseRotation * rotation);
            localScale = parent is null ? scale : Divide(scale, parent.LossyScale);
        }
        MarkLocalChanged();
        ParentStamp = localStamp;
        GameObject.World.UI.Reparented(parent);
        GameObject.RefreshActive(parent is null || parent.GameObject.ActiveInHierarchy);
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.World.RootIndexOf(this) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.LaidOutBy?.MarkStale();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The descendant at a slash-separated path of child names, such as "Body/Head".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                if (part.SequenceEqual(current.children[i].Name)) { next = current.children[i]; break; }
            }
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Changes whenever the world pose may have changed since it was last read; reading it brings the pose up to
    /// date, so a reader that keeps the value sees any later move as a new one.
    /// </summary>
    internal int WorldVersion
    {
        get
        {
            UpdateWorld();
            return worldVersion;
        }
    }

    /// <summary>The world's change stamp when this transform's own local values or its parent last changed.</summary>
    internal long LocalStamp => localStamp;

    /// <summary>The world's change stamp when this transform last got another parent (or none), or was built again.</summary>
    internal long ParentStamp { get; private set; }

    /// <summary>
    /// Back as built, under the parent it had in its tree; the pooled tree puts the children back. The version and
    /// stamp move on, never back, so whoever kept an older one sees a change.
    /// </summary>
    internal override void RestoreAsBuilt(Component built)
    {
        int version = worldVersion;
        base.RestoreAsBuilt(built);
        children.Clear();
        // The copy shares the list; the colliders and bodies sign up again as they attach.
        listener = null;
        moreListeners?.Clear();
        // Every transform of the tree turns wholly stale here, so the children-stale mark copied back holds too.
        worldDirty = true;
        onlyPositionDirty = false;
        inverseKnown = false;
        worldVersion = version + 1;
        localStamp = GameObject.World.NextTransformStamp();
        ParentStamp = localStamp;
    }

    internal override void OnActiveChanged() => Parent?.LaidOutBy?.MarkStale();

    private void MarkLocalChanged(bool positionOnly = false)
    {
        localStamp = GameObject.World.NextTransformStamp();
        LaidOutBy?.LocalChanged(this);
        MarkDirty(positionOnly);
        if (listener is null) return;
        listener.OnLocalChanged();
        if (moreListeners is null) return;
        for (int i = 0; i < moreListeners.Count; i++) moreListeners[i].OnLocalChanged();
    }

    /// <summary>
    /// Tells <paramref name="added"/> of every later change of the world pose. A transform speaks up when it turns
    /// stale, so it stays silent until someone reads its pose again.
    /// </summary>
    internal void AddListener(ITransformListener added)
    {
        if (listener is null) listener = added;
        else (moreListeners ??= []).Add(added);
    }

    internal void RemoveListener(ITransformListener removed)
    {
        if (listener != removed)
        {
            moreListeners?.Remove(removed);
            return;
        }
        listener = null;
        if (moreListeners is not { Count: > 0 }) return;
        listener = moreListeners[0];
        moreListeners.RemoveAt(0);
    }

    /// <summary>
    /// Turns the pose stale, and every pose below it as far: a move alone leaves the rotations and scales below as
    /// they are, since each is worked out from the ones above and its own.
    /// </summary>
    private void MarkDirty(bool positionOnly = false)
    {
        if (worldDirty)
        {
            if (positionOnly || !onlyPositionDirty) return;
            // Stale in its position only until now: the children may be too, and must turn wholly stale with it.
            onlyPositionDirty = false;
            MarkChildren(positionOnly: false);
            return;
        }
        worldDirty = true;
        onlyPositionDirty = positionOnly;
        worldVersion++;
        listener?.OnTransformChanged();
        if (moreListeners is not null)
        {
            for (int i = 0; i < moreListeners.Count; i++) moreListeners[i].OnTransformChanged();
        }
        MarkChildren(positionOnly);
    }

    private void MarkChildren(bool positionOnly)
    {
        if (childrenWhollyStale || (positionOnly && childrenStale)) return;
        // Set first: a listener that reads a child's pose meanwhile clears them again.
        childrenStale = true;
        childrenWhollyStale = !positionOnly;
        for (int i = 0; i < children.Count; i++)
        {
            Transform child = children[i];
            if (!child.worldDirty || (!positionOnly && child.onlyPositionDirty)) child.MarkDirty(positionOnly);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void UpdateWorld()
    {
        if (worldDirty) WorkOutWorld();
    }

    private void WorkOutWorld()
    {
        if (!onlyPositionDirty) inverseKnown = false;
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            if (!onlyPositionDirty) NoteKinds();
        }
        else
        {
            Parent.UpdateWorld();
            Parent.childrenStale = false;
            Parent.childrenWhollyStale = false;
            if (!onlyPositionDirty)
            {
                worldRotation = Normalised(Parent.worldRotation * localRotation);
                worldScale = Parent.worldScale * localScale;
                NoteKinds();
            }
            worldPosition = Parent.worldPosition + Parent.PlacedUnder(localPosition);
        }
        worldDirty = false;
        onlyPositionDirty = false;
    }

    // Compared as numbers: a zero of either sign is still a zero in the rotation's products.
    private void NoteKinds()
    {
        worldUnturned = worldRotation.X == 0f && worldRotation.Y == 0f && worldRotation.Z == 0f && worldRotation.W == 1f;
        worldUnscaled = worldScale == Vector3.One;
    }

    private static Vector3 Divide(Vector3 v, Vector3 by) =>
        new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);

    private static Quaternion Normalised(Quaternion q)
    {
        float length = q.Length();
        // Quaternion.Normalize's own division, without working the length out a second time.
        return length < 1e-12f || float.IsNaN(length) ? Quaternion.Identity : (q.AsVector128() / length).AsQuaternion();
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
