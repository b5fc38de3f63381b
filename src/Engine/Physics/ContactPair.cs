using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>Two colliders that touched in a physics step; pooled and reused by <see cref="ContactTable"/>.</summary>
internal sealed class ContactPair
{
    private Collision? forFirst;
    private Collision? forSecond;

    // Hooks also go to the object of the body a collider belongs to; kept so an exit after removal still finds it.
    private GameObject? firstBodyObject;
    private GameObject? secondBodyObject;

    public long Key { get; private set; }

    /// <summary>The collider with the lower id.</summary>
    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;

    /// <summary>The step in which the pair last touched.</summary>
    public int Stamp { get; set; }

    public bool IsNew { get; set; }

    /// <summary>Whether the table holds this pair now; a pair that ended waits among the spares under its old key.</summary>
    public bool IsListed { get; set; }

    public void Begin(long key, Collider first, Collider second)
    {
        Key = key;
        First = first;
        Second = second;
        IsNew = true;
        IsListed = true;
    }

    public void Touch(int stamp)
    {
        Stamp = stamp;
        firstBodyObject = First.Body?.GameObject;
        secondBodyObject = Second.Body?.GameObject;
    }

    /// <summary>Records the contact as <paramref name="side"/> sees it.</summary>
    public void SetContact(Collider side, Vector3 point, Vector3 normalForSide, Vector3 relativeVelocityOfSide)
    {
        bool sideIsFirst = side == First;
        Collider other = sideIsFirst ? Second : First;
        forFirst ??= new Collision(Second, point, normalForSide);
        forSecond ??= new Collision(First, point, normalForSide);
        Collision forSide = sideIsFirst ? forFirst : forSecond;
        Collision forOther = sideIsFirst ? forSecond : forFirst;
        forSide.Set(other, other.Body, point, normalForSide, relativeVelocityOfSide);
        forOther.Set(side, side.Body, point, -normalForSide, -relativeVelocityOfSide);
    }

    public void SendTrigger(World world, ContactPhase phase) => Send(world, phase, null, null);

    public void SendCollision(World world, ContactPhase phase)
    {
        if (forFirst is null || forSecond is null) return;
        Send(world, phase, forFirst, forSecond);
    }

    // Each side's own object hears the contact, and its body's object too when the collider sits on a child.
    private void Send(World world, ContactPhase phase, Collision? toFirst, Collision? toSecond)
    {
        Tell(world, First.GameObject, phase, Second, toFirst);
        if (firstBodyObject is not null && firstBodyObject != First.GameObject) Tell(world, firstBodyObject, phase, Second, toFirst);
        Tell(world, Second.GameObject, phase, First, toSecond);
        if (secondBodyObject is not null && secondBodyObject != Second.GameObject) Tell(world, secondBodyObject, phase, First, toSecond);
    }

    // Most objects in touch have no contact hook at all: the world's guarded walk over their hooks is not entered.
    private static void Tell(World world, GameObject obj, ContactPhase phase, Collider other, Collision? collision)
    {
        if (obj.ContactListeners.Count != 0) world.SendContact(obj, phase, other, collision);
    }
}
