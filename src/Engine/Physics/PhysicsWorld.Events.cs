/*
 * Turns the physics library's contacts and shape overlaps into collision and trigger calls on
 * components. Contacts are noted while the world steps run and held until DispatchCollisions, so
 * handlers run after the stepping, not inside it. Triggers are worked out once per fixed step by
 * RunTriggers, which compares the overlaps found now with those of the step before. The step runs
 * triggers first, then collisions. Both end by calling each component on the collider's node and
 * then on its body's node, if that is another node.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VezRanger.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Contacts begun since the last dispatch. The velocities are those at the moment of contact,
    /// because by dispatch the solver has already changed them.
    /// </summary>
    readonly List<(Arbiter Arbiter, ArbiterKey Key, RigidBody Body1, Vector3 V1, Vector3 V2, bool Ended, Touch Touch)> begun = [];

    /// <summary>Where a contact touched, as last seen after a substep: a glancing knock may be over before the step ends.</summary>
    readonly record struct Touch(ContactData Data, Vector3 Body1Position);

    /// <summary>
    /// Pairs that overlapped at the last RunTriggers; touchingNext collects the new ones, and the
    /// two swap roles each step.
    /// </summary>
    Dictionary<long, (Collider A, Collider B)> touching = [];
    Dictionary<long, (Collider A, Collider B)> touchingNext = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    internal readonly List<Collider> Controllers = [];

    internal struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public readonly void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    // ---- solid contacts ----

    internal void OnBeginCollide(Arbiter a)
    {
        // An arbiter may be reported more than once, for instance by each of its bodies; the first
        // entry and its velocities stand.
        foreach (var b in begun)
            if (b.Arbiter == a)
                return;
        begunNow.Add(a);
        begun.Add((a, a.Handle.Data.Key, a.Body1, a.Body1.Velocity.ToV(), a.Body2.Velocity.ToV(), false, default));
    }

    /// <summary>
    /// The entry is marked, not removed, so that a knock shorter than the step is still delivered.
    /// Once it is marked, the arbiter's data is not read again and the recorded touch is used
    /// instead.
    /// </summary>
    internal void OnEndCollide(Arbiter a)
    {
        for (int i = 0; i < begun.Count; i++)
            if (begun[i].Arbiter == a)
                begun[i] = begun[i] with { Ended = true };
    }

    /// <summary>Keeps where each contact begun this step touches, while it lasts.</summary>
    void RecordTouches()
    {
        for (int i = 0; i < begun.Count; i++)
            if (!begun[i].Ended && (begun[i].Arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) != 0)
                begun[i] = begun[i] with { Touch = new(begun[i].Arbiter.Handle.Data, begun[i].Arbiter.Body1.Position.ToV()) };
    }

    void DispatchCollisions()
    {
        if (begun.Count > 0)
        {
            // Copied and cleared before any handler runs, since a handler may change the world and
            // so alter this list.
            var list = begun.ToArray();
            begun.Clear();
            foreach (var (arbiter, key, body1, v1, v2, ended, touch) in list)
                Dispatch(arbiter, key, body1, v1, v2, ended, stay: false, touch);
        }
        ReportLastingContacts();
    }

    /// <summary>Contacts that go on, for the bodies that ask for them.</summary>
    void ReportLastingContacts()
    {
        foreach (var rb in bodies)
        {
            if (!rb.ReportContactsEachStep || rb.Handle == null)
                continue;
            // A copy again, because a handler that removes a body changes its contacts during the
            // loop.
            foreach (var arbiter in rb.Handle.Contacts.ToArray())
            {
                // Contacts begun this step were just delivered as new, so they are reported as
                // lasting from the next step on.
                if (begunNow.Contains(arbiter))
                    continue;
                Dispatch(
                    arbiter,
                    arbiter.Handle.Data.Key,
                    arbiter.Body1,
                    arbiter.Body1.Velocity.ToV(),
                    arbiter.Body2.Velocity.ToV(),
                    false,
                    stay: true
                );
            }
        }
        begunNow.Clear();
    }

    readonly HashSet<Arbiter> begunNow = [];

    /// <summary>
    /// Builds one Collision for each side of a contact and delivers both. Nothing is sent if either
    /// shape no longer has a collider, as when it was removed since the contact began.
    /// </summary>
    void Dispatch(Arbiter arbiter, ArbiterKey key, RigidBody body1, Vector3 v1, Vector3 v2, bool ended, bool stay, Touch touch = default)
    {
        var a = ColliderOfShape(key.Key1);
        var b = ColliderOfShape(key.Key2);
        if (a == null || b == null)
            return;
        // Which body carries which collider: the key's order need not be the bodies' order.
        bool swapped = !Carries(body1, a);
        // Velocities come in body order and are put in collider order here: if body 1 moves at (5,
        // 0, 0), body 2 rests and the order is swapped, a is at rest and its relative velocity is
        // (-5, 0, 0).
        var va = swapped ? v2 : v1;
        var vb = swapped ? v1 : v2;
        var ca = new Collision
        {
            ThisCollider = a,
            Collider = b,
            RelativeVelocity = va - vb,
            IsStay = stay,
        };
        var cb = new Collision
        {
            ThisCollider = b,
            Collider = a,
            RelativeVelocity = vb - va,
            IsStay = stay,
        };
        // A contact over within the step tells where it touched while it lasted.
        if (!ended && (arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) != 0)
            ReadContacts(arbiter.Handle.Data, arbiter.Body1.Position.ToV(), swapped, ca, cb);
        else
            ReadContacts(touch.Data, touch.Body1Position, swapped, ca, cb);
        var n = ca.Points.Count > 0 ? ca.Points[0].Normal : Vector3.Zero;
        // Only the speed along the first normal counts as impact: a relative velocity of (3, -4,
        // 0) on a floor with normal (0, 1, 0) gives 4, not 5. Without a contact point the whole
        // speed is used.
        ca.ImpactSpeed = cb.ImpactSpeed = n == Vector3.Zero ? ca.Speed : MathF.Abs(Vector3.Dot(va - vb, n));
        Deliver(a, ca);
        Deliver(b, cb);
    }

    /// <summary>
    /// A body's tag is its own collider for statics and controllers, or the rigidbody for attached
    /// colliders; terrain is recognised by its body.
    /// </summary>
    static bool Carries(RigidBody body, Collider c) =>
        body.Tag == c || (c.AttachedRigidbody != null && body.Tag == c.AttachedRigidbody) || (c is TerrainCollider t && body == t.Body);

    static void ReadContacts(in ContactData data, Vector3 p1, bool swapped, Collision ca, Collision cb)
    {
        uint mask = data.UsageMask;
        // The low four bits of the mask tell which contact slots are in use: binary 0101 reads
        // slots 0 and 2.
        for (int i = 0; i < 4; i++)
        {
            if ((mask & (1u << i)) == 0)
                continue;
            var c = i switch
            {
                0 => data.Contact0,
                1 => data.Contact1,
                2 => data.Contact2,
                _ => data.Contact3,
            };
            // The contact position is relative to body 1, so p1 must come from the same moment as
            // the data. That is why a Touch stores both.
            var point = p1 + c.RelativePosition1.ToV();
            // The library's normal points from body 1 to body 2; each side gets one pointing at itself.
            var n = -c.Normal.ToV();
            ca.Points.Add(new ContactPoint(point, swapped ? -n : n));
            cb.Points.Add(new ContactPoint(point, swapped ? n : -n));
        }
    }

    static void Deliver(Collider self, Collision c)
    {
        DeliverTo(self.Node, c);
        if (self.BodyNode != self.Node)
            DeliverTo(self.BodyNode, c);
    }

    static void DeliverTo(Node node, Collision c)
    {
        // Checked again at each delivery, because an earlier handler may have destroyed the node.
        if (node.IsDestroyed)
            return;
        foreach (var comp in node.Components)
        {
            if (comp.IsDestroyed)
                continue;
            try
            {
                comp.OnCollision(c);
            }
            catch (Exception e) when (!Guard.Strict)
            {
                // An exception in one component is reported and the rest still get their call; in
                // strict mode it passes through.
                Guard.Report(comp, nameof(Component.OnCollision), e);
            }
        }
    }

    // ---- triggers ----

    enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Finds the present overlaps, then reports the difference: a pair in both tables stays, one
    /// only in the new table enters and one only in the old table exits.
    /// </summary>
    void RunTriggers()
    {
        touchingNext.Clear();
        foreach (var rb in bodies)
        foreach (var c in rb.AttachedColliders)
            FindOverlaps(c, moving: true);
        // Controllers are not attached to any rigidbody, so they need their own search.
        foreach (var cc in Controllers)
            FindOverlaps(cc, moving: true);
        (touching, touchingNext) = (touchingNext, touching);
        foreach (var (key, pair) in touching)
            Fire(touchingNext.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter, pair.A, pair.B);
        foreach (var (key, pair) in touchingNext)
            if (!touching.ContainsKey(key))
                Fire(TriggerPhase.Exit, pair.A, pair.B);
    }

    /// <summary>
    /// Moving colliders are the ones that search, so a standing trigger is reported only when
    /// something moving finds it.
    /// </summary>
    static bool IsMoving(Collider c) => c.AttachedRigidbody != null || c.IsController;

    void FindOverlaps(Collider s, bool moving)
    {
        if (s.Shape == null || s.Shape.RigidBody == null)
            return;
        candidates.Clear();
        var box = s.Shape.WorldBoundingBox;
        var sink = new ProxySink(candidates);
        J.DynamicTree.Query(ref sink, in box);
        foreach (var p in candidates)
        {
            if (!byProxy.TryGetValue(p, out var o) || o == s)
                continue;
            if (!s.IsTrigger && !o.IsTrigger)
                continue;
            // Parts of one body don't trigger each other. The null test matters: two colliders
            // without a rigidbody would otherwise count as the same body.
            if (o.AttachedRigidbody != null && o.AttachedRigidbody == s.AttachedRigidbody)
                continue;
            // Two moving colliders find each other twice; count the pair once.
            if (IsMoving(o) && o.Id < s.Id)
                continue;
            if (!LayersCollide(s.Node.Layer, o.Node.Layer))
                continue;
            var shape = p as Jitter2.Collision.Shapes.RigidBodyShape;
            if (shape?.RigidBody == null || !Overlaps(s.Shape, shape))
                continue;
            // Keyed by collider pair, so several touching shapes of one collider still make a
            // single entry.
            touchingNext[PairKey(s, o)] = (s, o);
        }
    }

    static bool Overlaps(Jitter2.Collision.Shapes.RigidBodyShape a, Jitter2.Collision.Shapes.RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        var oa = ba.Orientation;
        var ob = bb.Orientation;
        var pa = JVector.Zero;
        // Positions are taken relative to the first body, so that precision holds far from the
        // origin.
        var pb = bb.Position - ba.Position;
        return Jitter2.Collision.NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }

    /// <summary>A collider leaving the world ends its overlaps.</summary>
    void ForgetTriggers(Collider c)
    {
        // While a collider is being remade its pairs stay in the table. Keys are built from
        // collider Ids, so the next RunTriggers matches them and reports a stay or an exit.
        if (remaking)
            return;
        // Keys are collected first and fired afterwards, so that handlers don't run while the
        // table is being searched.
        List<long>? gone = null;
        foreach (var (key, pair) in touching)
            if (pair.A == c || pair.B == c)
                (gone ??= []).Add(key);
        if (gone == null)
            return;
        foreach (var key in gone)
        {
            // An exit handler may have switched off another collider of these pairs, which ended its overlap already.
            if (!touching.Remove(key, out var pair))
                continue;
            Fire(TriggerPhase.Exit, pair.A, pair.B);
        }
    }

    static void Fire(TriggerPhase phase, Collider a, Collider b)
    {
        // Each side is told about the other, so both a trigger and its visitor can react.
        FireSide(phase, a, b);
        FireSide(phase, b, a);
    }

    static void FireSide(TriggerPhase phase, Collider self, Collider other)
    {
        FireOn(phase, self.Node, other);
        if (self.BodyNode != self.Node)
            FireOn(phase, self.BodyNode, other);
    }

    static void FireOn(TriggerPhase phase, Node node, Collider other)
    {
        if (node.IsDestroyed)
            return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed)
                continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        comp.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        comp.OnTriggerStay(other);
                        break;
                    default:
                        comp.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e) when (!Guard.Strict)
            {
                Guard.Report(comp, "trigger " + phase, e);
            }
        }
    }
}
