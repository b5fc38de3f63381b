namespace SushiBelt.Engine;

/// <summary>
/// The pairs of colliders in touch, found anew each physics step and compared with the step before: a new pair
/// gets enter, a kept one stay, a vanished one exit. Pairs are dispatched in the order they first touched. They are
/// kept in an array of the sealed pair type, which the step's compaction stores into without a check of each one's type.
/// </summary>
internal sealed class ContactTable
{
    private readonly Dictionary<long, ContactPair> byKey = new(64);
    private ContactPair[] pairs = new ContactPair[64];
    private int count;
    private readonly Stack<ContactPair> spare = new(64);
    private readonly bool collisions;

    public ContactTable(bool collisions) => this.collisions = collisions;

    /// <summary>Touches the pair of <paramref name="a"/> and <paramref name="b"/> when it is already listed; a new one is left alone.</summary>
    public bool TouchLasting(Collider a, Collider b, int stamp)
    {
        if (!byKey.TryGetValue(KeyOf(a, b), out ContactPair? pair)) return false;
        pair.Touch(stamp);
        return true;
    }

    /// <summary>
    /// Touches the pair of <paramref name="a"/> and <paramref name="b"/>, trying <paramref name="last"/> (the pair this
    /// caller touched last time) before the lookup: it is the listed pair of these colliders while it is listed under
    /// their key, and is set to the pair touched.
    /// </summary>
    public ContactPair Touch(Collider a, Collider b, int stamp, ref ContactPair? last)
    {
        if (last is { IsListed: true } known && known.Key == KeyOf(a, b))
        {
            known.Touch(stamp);
            return known;
        }
        return last = Touch(a, b, stamp);
    }

    public ContactPair Touch(Collider a, Collider b, int stamp)
    {
        long key = KeyOf(a, b);
        if (!byKey.TryGetValue(key, out ContactPair? pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            if (a.Id < b.Id) pair.Begin(key, a, b);
            else pair.Begin(key, b, a);
            byKey.Add(key, pair);
            if (count == pairs.Length) Array.Resize(ref pairs, count * 2);
            pairs[count++] = pair;
        }
        pair.Touch(stamp);
        return pair;
    }

    /// <summary>Sends every pair's hook for step <paramref name="stamp"/> and drops the pairs that ended.</summary>
    public void Dispatch(World world, int stamp)
    {
        int kept = 0;
        // A hook that makes or ends a touch waits for the next step's search: nothing adds a pair while this walks.
        for (int i = 0; i < count; i++)
        {
            ContactPair pair = pairs[i];
            if (pair.Stamp != stamp)
            {
                Send(world, pair, ContactPhase.Exit);
                byKey.Remove(pair.Key);
                pair.IsListed = false;
                spare.Push(pair);
                continue;
            }
            Send(world, pair, pair.IsNew ? ContactPhase.Enter : ContactPhase.Stay);
            pair.IsNew = false;
            pairs[kept++] = pair;
        }
        Array.Clear(pairs, kept, count - kept);
        count = kept;
    }

    private static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void Send(World world, ContactPair pair, ContactPhase phase)
    {
        if (collisions) pair.SendCollision(world, phase);
        else pair.SendTrigger(world, phase);
    }
}
