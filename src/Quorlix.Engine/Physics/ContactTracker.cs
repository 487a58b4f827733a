/*
 * Each Update queries the solver's tree around the moving colliders, keeps touching pairs in a
 * table from step to step, and turns the changes into callbacks. Detect stamps the pairs that
 * touch with the step number, Resolve compares stamps and queues events, and Dispatch delivers
 * them, so callbacks run only once the table is settled. The same query also records whether a
 * gliding body is crowded, which GroundGlide reads on the following step. Pairs are pooled and the
 * lists are scratch space shared by these phases, so their order matters.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>
/// Finds which colliders touch after each step and raises enter, stay and exit on the behaviours of both
/// objects, once per pair and phase. Only moving colliders (on an awake body or a character mover) look for
/// contacts; a pair whose two sides are asleep or static keeps its state. A collider that is disabled,
/// destroyed or rebuilt ends its contacts with an exit.
/// </summary>
internal sealed class ContactTracker
{
    enum Phase : byte { Enter, Stay, Exit }

    sealed class Pair
    {
        public Collider A = null!, B = null!;
        /// <summary>
        /// Kept from the time the pair began, so an exit still reaches the body's object if the
        /// collider has since lost its body.
        /// </summary>
        public GameObject? BodyObjectA, BodyObjectB;
        /// <summary>
        /// The ids are copies, so a collider whose own id changes later no longer matches and its
        /// pair ends. Seen holds the last step in which the pair touched.
        /// </summary>
        public int IdA, IdB, Seen;
        public bool Trigger, Entered;
        public Collision ForA = new(), ForB = new();
    }

    readonly struct Event
    {
        public readonly Pair Pair;
        public readonly Phase Phase;
        public Event(Pair pair, Phase phase) { Pair = pair; Phase = phase; }
    }

    /// <summary>Solid shapes count as touching from this gap on (the solver keeps resting bodies about this close)...</summary>
    const float EnterMargin = 0.01f;
    /// <summary>...and stop touching beyond this one, so a resting contact does not flicker.</summary>
    const float StayMargin = 0.05f;

    readonly PhysicsWorld physics;
    readonly Dictionary<long, Pair> pairs = new();
    readonly List<Pair> live = new();
    readonly Stack<Pair> pool = new();
    ProxySink candidates = new(64);
    readonly List<Event> events = new();
    readonly List<Pair> released = new();
    readonly List<Behaviour> receivers = new();
    int step;
    /// <summary>
    /// Results of the last solid Touching test, read by FillContact straight afterwards; another
    /// test may overwrite them.
    /// </summary>
    Vector3 lastPoint, lastNormal;

    public ContactTracker(PhysicsWorld physics) { this.physics = physics; }

    public int PairCount => live.Count;

    public void Update()
    {
        step++;
        var movers = physics.Movers;
        var anyone = ContactListeners.Kind.None;
        // The flags must all be cleared before the first Detect, because Resolve reads them for
        // both sides of a pair.
        for (int i = 0; i < movers.Count; i++) { movers[i].testedThisStep = false; anyone |= ContactListeners.Of(movers[i]); }
        var owners = physics.Owners;
        for (int i = 0; i < owners.Count; i++) anyone |= ContactListeners.Of(owners[i]);
        // With no listener and no live pair there is nothing to find. Live pairs force a pass even
        // without listeners, so that they can be ended.
        if (anyone != ContactListeners.Kind.None || live.Count > 0)
            for (int i = 0; i < movers.Count; i++) Detect(movers[i]);
        Resolve();
        Dispatch();
    }

    void Detect(Collider c)
    {
        var shape = c.shape;
        if (shape?.RigidBody == null) return;
        // Returning before testedThisStep is set is what lets a sleeping body's pairs survive
        // Resolve without an exit.
        if (c is not CharacterController && !shape.RigidBody.IsActive) return;
        c.testedThisStep = true;
        var listen = ContactListeners.Of(c);
        var box = shape.WorldBoundingBox;
        // A gliding body's neighbourhood is looked at here for the glide as well, out to the distance it needs clear.
        var glider = c.attachedRigidbody is { gliding: true } g ? g : null;
        // A glider moving at 6 units per second with a 0.02 s step needs 0.15 + 0.12 = 0.27 clear,
        // so its query grows from 0.05 to 0.27.
        float margin = glider != null ? MathF.Max(StayMargin, GroundGlide.Reach(shape.RigidBody, Time.fixedDeltaTime)) : StayMargin;
        // Only the body's first collider in a step resets the flag, so an obstacle found by one
        // collider is not forgotten when the next one is tested.
        if (glider != null && glider.glideCrowdStep != physics.StepCount) { glider.glideCrowdStep = physics.StepCount; glider.glideCrowded = false; }
        var pad = new JVector(margin, margin, margin);
        var grown = new JBoundingBox(box.Min - pad, box.Max + pad);
        candidates.Clear();
        physics.Solver.DynamicTree.Query(ref candidates, grown);
        for (int i = 0; i < candidates.Count; i++)
        {
            // Comes before the filters below because an obstacle ends a glide even if nobody
            // listens for contacts with it.
            if (glider != null && !glider.glideCrowded && candidates.Items[i] is RigidBodyShape gs && physics.Glide.Blocks(glider, shape.RigidBody, gs, glider.glideTop))
                glider.glideCrowded = true;
            if (candidates.Items[i] is not RigidBodyShape s || ReferenceEquals(s, shape) || s.RigidBody == shape.RigidBody) continue;
            var o = physics.ColliderOf(s);
            if (o == null) continue;
            if (physics.Matrix.Ignores(c.gameObject.layer, o.gameObject.layer)) continue;
            bool trigger = c.isTrigger || o.isTrigger;
            var kind = trigger ? ContactListeners.Kind.Trigger : ContactListeners.Kind.Collision;
            // One listening side is enough, since a pair's events go to both objects.
            if (((listen | ContactListeners.Of(o)) & kind) == 0) continue;
            bool mover = c is CharacterController || o is CharacterController;
            if (!trigger && !mover && !Dynamic(shape) && !Dynamic(s)) continue;
            long key = Key(c.id, o.id);
            pairs.TryGetValue(key, out var p);
            // When both colliders are movers, the second one to search finds the pair already
            // stamped and skips the narrow test.
            if (p != null && p.Seen == step) continue;
            // The glider's wider query also returns shapes beyond the normal contact margin; these
            // are dropped here.
            if (glider != null && JBoundingBox.Disjoint(s.WorldBoundingBox, Padded(box))) continue;
            if (!Touching(shape, s, trigger, p != null, mover ? MoverGap(c, o) : 0f)) continue;
            if (p == null)
            {
                p = Rent(c, o, trigger);
                pairs[key] = p;
                live.Add(p);
            }
            p.Seen = step;
            // Filled only until the pair has entered, so stay and exit carry the point, normal and
            // velocity of the enter step.
            if (!p.Entered && !trigger) FillContact(p, shape, s);
        }
    }

    /// <summary>A body the simulation moves (a gliding one included, though the solver holds it kinematic for now).</summary>
    static JBoundingBox Padded(JBoundingBox box)
    {
        var pad = new JVector(StayMargin, StayMargin, StayMargin);
        return new JBoundingBox(box.Min - pad, box.Max + pad);
    }

    static bool Dynamic(RigidBodyShape s) => s.RigidBody.Tag is Rigidbody rb ? !rb.isKinematic : s.RigidBody.MotionType == MotionType.Dynamic;

    /// <summary>A character mover stops a skin's width short of what it walks into; that still counts as touching.</summary>
    static float MoverGap(Collider a, Collider b) =>
        MathF.Max((a as CharacterController)?.skinWidth ?? 0f, (b as CharacterController)?.skinWidth ?? 0f) * 2f;

    bool Touching(RigidBodyShape a, RigidBodyShape b, bool trigger, bool wasTouching, float extraGap)
    {
        var ba = a.RigidBody; var bb = b.RigidBody;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        // Triggers need a real overlap: neither margin applies, and the last point and normal are
        // left untouched.
        if (trigger) return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
        if (!NarrowPhase.Collision(a, b, oa, ob, pa, pb, out var pointA, out var pointB, out var normal, out float penetration)) return false;
        lastPoint = ((pointA + pointB) * 0.5f).N();
        lastNormal = normal.N();
        // Penetration is negative across a gap. Bodies start touching within 0.01 and stay so up
        // to 0.05; a mover with skin 0.02 adds 0.04, which raises the first limit to 0.05.
        return penetration > -(extraGap + (wasTouching ? StayMargin : EnterMargin));
    }

    void FillContact(Pair p, RigidBodyShape a, RigidBodyShape b)
    {
        // The normal from Touching points from a to b; each side sees it pointing towards itself.
        bool aIsA = ReferenceEquals(p.A.shape, a);
        Vector3 towardsA = aIsA ? -lastNormal : lastNormal;
        // Each side gets its own velocity minus the other's: if A moves at (3, 0, 0) towards a
        // still B, A's record holds (3, 0, 0) and B's holds (-3, 0, 0).
        Vector3 va = p.A.shape!.RigidBody.Velocity.N(), vb = p.B.shape!.RigidBody.Velocity.N();
        Set(p.ForA, p.B, lastPoint, towardsA, va - vb);
        Set(p.ForB, p.A, lastPoint, -towardsA, vb - va);
    }

    static void Set(Collision c, Collider other, Vector3 point, Vector3 normal, Vector3 relative)
    {
        c.collider = other;
        c.point = point;
        c.normal = normal;
        c.relativeVelocity = relative;
    }

    Pair Rent(Collider a, Collider b, bool trigger)
    {
        var p = pool.Count > 0 ? pool.Pop() : new Pair();
        p.A = a; p.B = b; p.IdA = a.id; p.IdB = b.id;
        p.BodyObjectA = a.attachedRigidbody?.gameObject;
        p.BodyObjectB = b.attachedRigidbody?.gameObject;
        p.Trigger = trigger; p.Entered = false; p.Seen = 0;
        p.ForA.collider = b; p.ForB.collider = a;
        return p;
    }

    void Resolve()
    {
        events.Clear();
        // Runs backwards because a removal moves the last pair, already visited, into the freed
        // slot.
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            bool gone = p.A.id != p.IdA || p.B.id != p.IdB;
            if (!gone && p.Seen == step)
            {
                events.Add(new Event(p, p.Entered ? Phase.Stay : Phase.Enter));
                p.Entered = true;
                continue;
            }
            // Neither side searched this step, so a missing stamp proves nothing; the pair is kept
            // and raises no event.
            if (!gone && !p.A.testedThisStep && !p.B.testedThisStep) continue;
            // Uses the stored ids, since the colliders' current ids may no longer form the key the
            // pair was filed under.
            pairs.Remove(Key(p.IdA, p.IdB));
            live[i] = live[^1];
            live.RemoveAt(live.Count - 1);
            if (p.Entered) events.Add(new Event(p, Phase.Exit));
            // Returned to the pool only after Dispatch, because the queued exit still needs the
            // pair's colliders.
            released.Add(p);
        }
    }

    void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var p = e.Pair;
            Deliver(p.A.gameObject, p.BodyObjectA, p, e.Phase, forA: true);
            Deliver(p.B.gameObject, p.BodyObjectB, p, e.Phase, forA: false);
        }
        events.Clear();
        foreach (var p in released)
        {
            p.A = null!; p.B = null!; p.BodyObjectA = p.BodyObjectB = null;
            pool.Push(p);
        }
        released.Clear();
    }

    void Deliver(GameObject own, GameObject? body, Pair p, Phase phase, bool forA)
    {
        // Receivers are copied out first, so a callback that adds or removes components does not
        // alter the list being walked.
        receivers.Clear();
        Collect(own);
        if (body != null && body != own) Collect(body);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            // Checked just before each call, as an earlier callback may have switched this
            // behaviour off.
            if (!b.isActiveAndEnabled) continue;
            // An exception is logged per receiver, so the remaining receivers and events are still
            // served.
            try
            {
                if (p.Trigger)
                {
                    var other = forA ? p.B : p.A;
                    if (phase == Phase.Enter) b.OnTriggerEnter(other);
                    else if (phase == Phase.Stay) b.OnTriggerStay(other);
                    else b.OnTriggerExit(other);
                }
                else
                {
                    var col = forA ? p.ForA : p.ForB;
                    if (phase == Phase.Enter) b.OnCollisionEnter(col);
                    else if (phase == Phase.Stay) b.OnCollisionStay(col);
                    else b.OnCollisionExit(col);
                }
            }
            catch (Exception ex) { Log.Exception(ex, b); }
        }
        receivers.Clear();
    }

    void Collect(GameObject go)
    {
        if (go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is Behaviour b) receivers.Add(b);
    }

    /// <summary>
    /// The smaller id goes in the upper half, so (7, 3) and (3, 7) give the same key. The uint cast
    /// keeps a negative id's sign bits out of that half.
    /// </summary>
    static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
