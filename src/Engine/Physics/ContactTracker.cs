using System.Numerics;
using FixedPoints = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;
using nkast.Aether.Physics2D.Dynamics;

namespace TavikRide.Engine;

/// <summary>
/// Turns the library's touching contacts into enter, stay and exit events per collider pair. The
/// library reports only beginnings and ends, and only while it is locked; this walks the contact
/// list after each step instead and diffs it with the previous step. Pairs and their collision
/// objects are pooled, so a steady step allocates nothing here.
/// </summary>
internal sealed class ContactTracker
{
    enum Phase { Enter, Stay, Exit }

    sealed class Pair
    {
        public Collider2D a = null!;
        public Collider2D b = null!;
        public long key;
        public bool trigger;
        public bool entered;
        /// <summary>
        /// Value of step when a contact of this pair was last met. Real steps start at 1, so the 0
        /// set by Rent means not yet seen.
        /// </summary>
        public int seenStep;
        public readonly Collision2D forA = new();
        public readonly Collision2D forB = new();
    }

    // Room for a busy scene's contacts from the start (a ball among dunes and coin clusters), so
    // the first crowded step grows nothing.
    const int Room = 64;
    readonly Dictionary<long, Pair> pairs = new(Room);
    readonly Stack<Pair> pool = new(Room);
    readonly List<Pair> touching = new(Room);
    readonly List<Pair> ended = new(Room);
    int step;

    public ContactTracker()
    {
        for (int i = 0; i < Room; i++) pool.Push(new Pair());
    }

    public void Collect(World world)
    {
        ReleaseEnded();
        touching.Clear();
        step++;
        // The contact list is a ring whose head holds no contact, so the walk starts after it and
        // ends on coming back to it.
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            var ca = (Collider2D)c.FixtureA.Tag;
            var cb = (Collider2D)c.FixtureB.Tag;
            if (ca == cb) continue;
            bool swapped = ca.id > cb.id;
            var lo = swapped ? cb : ca;
            var hi = swapped ? ca : cb;
            // Ordering by id gives one key whichever fixture comes first: ids 7 and 3 both ways
            // give 3 * 2^32 + 7 = 12884901895.
            long key = ((long)lo.id << 32) | (uint)hi.id;
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = Rent(lo, hi, key, c.FixtureA.IsSensor || c.FixtureB.IsSensor);
                pairs.Add(key, pair);
            }
            // Two colliders can share several contacts, one per pair of fixtures. The first in a
            // step resets both views, and later ones only add their points.
            if (pair.seenStep != step)
            {
                pair.seenStep = step;
                var va = VelocityOf(lo);
                var vb = VelocityOf(hi);
                // Each side gets the other's velocity minus its own: with lo at 2 and hi at 5
                // along x, forA holds 3 and forB holds -3.
                pair.forA.Reset(hi, lo, vb - va);
                pair.forB.Reset(lo, hi, va - vb);
                touching.Add(pair);
            }
            if (pair.trigger) continue;
            int count = c.Manifold.PointCount;
            if (count == 0) continue;
            c.GetWorldManifold(out var normal, out FixedPoints points);
            // The library's normal points from fixture A to B; each side sees it pointing at itself.
            var towardsLo = swapped ? normal.ToNumerics() : -normal.ToNumerics();
            for (int i = 0; i < count; i++)
            {
                var p = points[i].ToNumerics();
                pair.forA.AddPoint(p, towardsLo);
                pair.forB.AddPoint(p, -towardsLo);
            }
        }
        foreach (var entry in pairs)
            if (entry.Value.seenStep != step) ended.Add(entry.Value);
        foreach (var pair in ended)
        {
            pairs.Remove(pair.key);
            // The exit hook still sees the colliders and velocity of the last touching step, but
            // no contact points.
            pair.forA.ClearPoints();
            pair.forB.ClearPoints();
        }
    }

    public void Dispatch()
    {
        foreach (var pair in touching)
        {
            var phase = pair.entered ? Phase.Stay : Phase.Enter;
            // Set before the hooks run, so a pair gets one Enter and then Stay. The exit loop
            // below relies on it to skip pairs never announced.
            pair.entered = true;
            Raise(pair, phase);
        }
        touching.Clear();
        foreach (var pair in ended)
            if (pair.entered) Raise(pair, Phase.Exit);
        ReleaseEnded();
    }

    void ReleaseEnded()
    {
        foreach (var pair in ended)
        {
            pair.a = pair.b = null!;
            pool.Push(pair);
        }
        ended.Clear();
    }

    Pair Rent(Collider2D a, Collider2D b, long key, bool trigger)
    {
        var pair = pool.Count > 0 ? pool.Pop() : new Pair();
        pair.a = a;
        pair.b = b;
        pair.key = key;
        pair.trigger = trigger;
        // A pooled pair still carries its former life, so both markers are reset; otherwise it
        // could open with Stay.
        pair.entered = false;
        pair.seenStep = 0;
        return pair;
    }

    /// <summary>
    /// The velocity from before the solver ran, because the step has already changed the current
    /// one. Lone colliders and bodies out of the simulation count as still.
    /// </summary>
    static Vector2 VelocityOf(Collider2D c) => c.attached is { inSimulation: true } rb ? rb.stepStartVelocity : Vector2.Zero;

    static void Raise(Pair pair, Phase phase)
    {
        RaiseOn(pair.a, pair.b, pair.forA, pair.trigger, phase);
        RaiseOn(pair.b, pair.a, pair.forB, pair.trigger, phase);
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one.</summary>
    static void RaiseOn(Collider2D own, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        var go = own.gameObject;
        Send(go, other, collision, trigger, phase);
        var rbObject = own.attached?.gameObject;
        if (rbObject != null && rbObject != go) Send(rbObject, other, collision, trigger, phase);
    }

    static void Send(GameObject go, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        var components = go.Components;
        // Each behaviour is checked just before its call, so one switched off by an earlier hook
        // is passed over.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            if (trigger)
            {
                if (phase == Phase.Enter) b.OnTriggerEnter2D(other);
                else if (phase == Phase.Stay) b.OnTriggerStay2D(other);
                else b.OnTriggerExit2D(other);
            }
            else
            {
                if (phase == Phase.Enter) b.OnCollisionEnter2D(collision);
                else if (phase == Phase.Stay) b.OnCollisionStay2D(collision);
                else b.OnCollisionExit2D(collision);
            }
        }
    }
}
