using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// Turns the world's touching contacts into the game's contact hooks after each step: a pair of
/// colliders begins, stays (every step it touches, the first included) and ends. Pairs are
/// tracked by collider, so a shape rebuilt or split into parts is one continuous contact. Hooks
/// reach the components of each collider's object and of its body's object; a pair whose
/// collider leaves play (destroyed, deactivated, disabled) ends in the same delivery.
/// </summary>
internal sealed class ContactTracker
{
    enum Phase { Begin, Stay, End }

    /// <summary>
    /// Pairs made with the world, and the room its lists start with: a fight touching more pairs at once
    /// than it ever did (a salvo landing on both cars) then makes nothing new up to this many.
    /// </summary>
    public const int StockedPairs = 64;

    readonly PhysicsWorld owner;
    readonly Dictionary<long, ContactPair> pairs = new(StockedPairs);
    readonly List<ContactPair> all = new(StockedPairs);
    readonly List<ContactPair> touching = new(StockedPairs);
    readonly List<ContactPair> ended = new(StockedPairs);
    // Pairs that ended wait a step (their end was delivered) before they are used again, and let go
    // of their colliders as they join the free ones.
    readonly List<ContactPair> retired = new(StockedPairs);
    readonly List<ContactPair> free = new(StockedPairs);
    int step;

    public ContactTracker(PhysicsWorld owner)
    {
        this.owner = owner;
        for (int i = 0; i < StockedPairs; i++) free.Add(new ContactPair());
    }

    public int TouchingCount => touching.Count;

    static long Key(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    public void Collect(World world)
    {
        step++;
        touching.Clear();
        ended.Clear();
        foreach (var pair in retired)
        {
            pair.Release();
            free.Add(pair);
        }
        retired.Clear();
        // Walk the list itself: its enumerator is boxed on every step.
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            if (contact.FixtureA.Tag is not Collider ca || contact.FixtureB.Tag is not Collider cb) continue;
            // A trigger's contact is switched off before every solve; any other switched off does not touch.
            if (!contact.Enabled && !ca.BuiltTrigger && !cb.BuiltTrigger) continue;
            bool swap = ca.Id > cb.Id;
            var (a, b) = swap ? (cb, ca) : (ca, cb);
            var key = Key(a, b);
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = Take(a, b);
                pairs.Add(key, pair);
                all.Add(pair);
            }
            else if (pair.SeenStep == step) continue;
            pair.SeenStep = step;
            Snapshot(pair, contact, swap);
            touching.Add(pair);
        }
        foreach (var pair in all)
        {
            if (pair.SeenStep == step) continue;
            pair.Gone = true;
            pairs.Remove(Key(pair.A, pair.B));
            ended.Add(pair);
        }
        if (ended.Count > 0) Retire();
    }

    /// <summary>A pair for two colliders that begin to touch: one that ended earlier, or a new one.</summary>
    ContactPair Take(Collider a, Collider b)
    {
        if (free.Count == 0) return new ContactPair(a, b);
        var pair = free[^1];
        free.RemoveAt(free.Count - 1);
        pair.Reset(a, b);
        return pair;
    }

    /// <summary>Takes the pairs that ended out of play, to be used again.</summary>
    void Retire()
    {
        foreach (var pair in all)
            if (pair.Gone) retired.Add(pair);
        all.RemoveAll(static p => p.Gone);
    }

    /// <summary>
    /// Triggers are built as solid fixtures whose contacts are switched off before each solve, so
    /// they report overlaps and never push. Aether's own sensors are tested with new shape proxies
    /// on every call: garbage on every step for a trigger lying against the road.
    /// </summary>
    internal static void KeepTriggersApart(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { BuiltTrigger: true } || contact.FixtureB.Tag is Collider { BuiltTrigger: true })
            contact.Enabled = false;
    }

    static void Snapshot(ContactPair pair, Contact contact, bool swap)
    {
        var va = ((BodyLink)contact.FixtureA.Body.Tag).VelocityBeforeStep;
        var vb = ((BodyLink)contact.FixtureB.Body.Tag).VelocityBeforeStep;
        (pair.VelocityA, pair.VelocityB) = swap ? (vb, va) : (va, vb);
        if (pair.Trigger) return;
        contact.GetWorldManifold(out _, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        pair.PointCount = contact.Manifold.PointCount;
        pair.Point0 = points[0].ToNumerics();
        pair.Point1 = points[1].ToNumerics();
    }

    public void Deliver()
    {
        foreach (var pair in ended) Send(pair, Phase.End);
        foreach (var pair in touching)
        {
            if (pair.Gone) continue;
            if (!InPlay(pair)) { Finish(pair); continue; }
            if (pair.Fresh)
            {
                pair.Fresh = false;
                Send(pair, Phase.Begin);
                if (!InPlay(pair)) { Finish(pair); continue; }
            }
            Send(pair, Phase.Stay);
            if (!InPlay(pair)) Finish(pair);
        }
        // A hook may take a collider out of play that other pairs still hold: they end now too.
        for (bool again = true; again;)
        {
            again = false;
            for (int i = 0; i < all.Count; i++)
            {
                var pair = all[i];
                if (pair.Gone || InPlay(pair)) continue;
                Finish(pair);
                again = true;
            }
        }
        Retire();
    }

    static bool InPlay(ContactPair pair) => pair.A.InPlay && pair.B.InPlay;

    void Finish(ContactPair pair)
    {
        if (pair.Gone) return;
        pair.Gone = true;
        pairs.Remove(Key(pair.A, pair.B));
        if (!pair.Fresh) Send(pair, Phase.End);
    }

    void Send(ContactPair pair, Phase phase)
    {
        SendSide(pair, pair.A, pair.BodyObjectA, pair.B, pair.VelocityA, pair.VelocityB, phase);
        SendSide(pair, pair.B, pair.BodyObjectB, pair.A, pair.VelocityB, pair.VelocityA, phase);
    }

    void SendSide(ContactPair pair, Collider self, SceneObject? bodyObject, Collider other, Vector2 selfVelocity, Vector2 otherVelocity, Phase phase)
    {
        var wanted = pair.Trigger
            ? phase switch { Phase.Begin => HookMask.TriggerBegin, Phase.Stay => HookMask.TriggerStay, _ => HookMask.TriggerEnd }
            : phase switch { Phase.Begin => HookMask.ContactBegin, Phase.Stay => HookMask.ContactStay, _ => HookMask.ContactEnd };
        Collision? collision = null;
        SendTo(self.SceneObject, pair, self, other, selfVelocity, otherVelocity, phase, wanted, ref collision);
        if (bodyObject != null) SendTo(bodyObject, pair, self, other, selfVelocity, otherVelocity, phase, wanted, ref collision);
    }

    void SendTo(SceneObject target, ContactPair pair, Collider self, Collider other, Vector2 selfVelocity, Vector2 otherVelocity,
        Phase phase, HookMask wanted, ref Collision? collision)
    {
        if ((target.hooksHeard & wanted) == 0) return;
        var scene = owner.Scene;
        var components = target.components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & wanted) == 0 || !scene.PrepareForContact(c)) continue;
            if (pair.Trigger)
            {
                try
                {
                    switch (phase)
                    {
                        case Phase.Begin: c.OnTriggerBegin(other); break;
                        case Phase.Stay: c.OnTriggerStay(other); break;
                        default: c.OnTriggerEnd(other); break;
                    }
                }
                catch (Exception e) { scene.HookFailed(c, HookName(true, phase), e); }
                continue;
            }
            // Each side's begin, stay and end reports are the pair's own objects, refilled, so
            // resting cars and bumping ones make no garbage.
            collision ??= pair.Report((int)phase, self, otherVelocity - selfVelocity, phase == Phase.End);
            try
            {
                switch (phase)
                {
                    case Phase.Begin: c.OnContactBegin(collision); break;
                    case Phase.Stay: c.OnContactStay(collision); break;
                    default: c.OnContactEnd(collision); break;
                }
            }
            catch (Exception e) { scene.HookFailed(c, HookName(false, phase), e); }
        }
    }

    static string HookName(bool trigger, Phase phase) => (trigger, phase) switch
    {
        (true, Phase.Begin) => "OnTriggerBegin",
        (true, Phase.Stay) => "OnTriggerStay",
        (true, _) => "OnTriggerEnd",
        (false, Phase.Begin) => "OnContactBegin",
        (false, Phase.Stay) => "OnContactStay",
        _ => "OnContactEnd",
    };
}
