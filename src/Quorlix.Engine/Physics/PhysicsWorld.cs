using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>
/// The scene's physics simulation: the solver world, the colliders and bodies in it, the transform sync
/// around each step, the contact callbacks after it, and the queries.
/// </summary>
public sealed class PhysicsWorld
{
    internal readonly Jitter2.World Solver;
    internal readonly LayerCollisionMatrix Matrix = new();
    internal readonly ContactTracker Contacts;
    internal readonly PhysicsQueries Queries;
    internal readonly GroundGlide Glide;
    readonly Dictionary<ulong, Collider> byShape = new();
    readonly List<Rigidbody> bodies = new();
    /// <summary>Whether resting upright bodies may take the cheap glide path (on by default).</summary>
    public bool GroundGlideEnabled { get => Glide.Enabled; set => Glide.Enabled = value; }
    public int GlidingBodies { get { int n = 0; foreach (var rb in bodies) if (rb.gliding) n++; return n; } }

    /// <summary>Colliders that own their solver body: static ones and character movers.</summary>
    readonly List<Collider> owners = new();
    /// <summary>Colliders that can move under the simulation or a mover; they look for contacts each step.</summary>
    internal readonly List<Collider> Movers = new();
    internal IReadOnlyList<Collider> Owners => owners;
    readonly List<Collider> rescaled = new();
    int nextColliderId = 1;

    public bool queriesHitTriggers = true;
    public int StepCount { get; private set; }
    /// <summary>Time spent in each part of the steps so far (stopwatch ticks), for benchmarks.</summary>
    public long SyncTicks, SolverTicks, ContactTicks;

    public PhysicsWorld()
    {
        Solver = new Jitter2.World();
        Solver.BroadPhaseFilter = new PairFilter(this);
        Solver.SubstepCount = 1;
        Solver.AllowDeactivation = true;
        Contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
        Glide = new GroundGlide(this);
    }

    public Vector3 gravity { get => Solver.Gravity.N(); set => Solver.Gravity = value.J(); }
    public int BodyCount => bodies.Count;
    public int ColliderCount => byShape.Count;

    internal Collider? ColliderOf(Shape s) => byShape.TryGetValue(s.ShapeId, out var c) ? c : null;

    /// <summary>True when the solver should keep the two solid colliders apart.</summary>
    internal bool SolidPair(Collider a, Collider b) =>
        !a.isTrigger && !b.isTrigger && !Matrix.Ignores(a.gameObject.layer, b.gameObject.layer);

    public void Step(float dt)
    {
        StepCount++;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        SyncIn(dt);
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        // A world of static colliders and movers has nothing to integrate; skip the solver's fixed cost.
        if (bodies.Count > 0) Solver.Step(dt, false);
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        SyncOut();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        Contacts.Update();
        long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        SyncTicks += (t1 - t0) + (t3 - t2);
        SolverTicks += t2 - t1;
        ContactTicks += t4 - t3;
    }

    public void Clear()
    {
        foreach (var rb in bodies.ToArray()) RemoveBody(rb);
        foreach (var c in owners.ToArray()) Detach(c);
    }

    // ---- bodies ----

    internal void Refresh(Rigidbody rb)
    {
        bool want = rb.ShouldSimulate;
        if (want == (rb.body != null)) return;
        if (want) AddBody(rb); else RemoveBody(rb);
    }

    void AddBody(Rigidbody rb)
    {
        var b = Solver.CreateRigidBody();
        rb.Configure(b);
        bodies.Add(rb);
        ReattachColliders(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body == null) return;
        Glide.Release(rb);
        var b = rb.body;
        var colliders = rb.GetComponentsInChildren<Collider>(true);
        foreach (var c in colliders) if (c.attachedRigidbody == rb) Detach(c);
        rb.body = null;
        bodies.Remove(rb);
        Solver.Remove(b);
        // Colliders left behind (the body went, the object stays) become static.
        foreach (var c in colliders) if (!c.IsSimulated && c.ShouldSimulate) Attach(c);
    }

    void ReattachColliders(Rigidbody rb)
    {
        foreach (var c in rb.GetComponentsInChildren<Collider>(false))
            if (c.IsSimulated && FindBody(c) == rb) Attach(c);
    }

    // ---- colliders ----

    static Rigidbody? FindBody(Collider c)
    {
        if (c is CharacterController) return null;
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.body != null) return rb;
        }
        return null;
    }

    /// <summary>(Re)builds the collider's solver shape where it belongs now, or removes it when it should not simulate.</summary>
    internal void Attach(Collider c)
    {
        Detach(c);
        if (!c.ShouldSimulate) return;
        var t = c.transform;
        Vector3 scale = t.lossyScale;
        var rb = FindBody(c);
        RigidBody host;
        Vector3 offset;
        Quaternion rot;
        if (rb != null)
        {
            host = rb.body!;
            Quaternion bodyRot = rb.transform.rotation;
            Vector3 worldCenter = t.TransformPoint(c.center);
            offset = Vector3.Transform(worldCenter - rb.transform.position, Quaternion.Inverse(bodyRot));
            rot = Quaternion.Normalize(Quaternion.Inverse(bodyRot) * t.rotation * c.ShapeRotation);
        }
        else
        {
            host = Solver.CreateRigidBody();
            // A character mover's body is static too: it is moved by code, and static bodies cost the solver nothing while still stopping free bodies.
            host.MotionType = MotionType.Static;
            host.AffectedByGravity = false;
            host.Position = t.position.J();
            host.Orientation = t.rotation.J();
            host.Tag = c;
            c.ownBody = host;
            offset = c.center * scale;
            rot = c.ShapeRotation;
            owners.Add(c);
        }
        var raw = c.CreateShape(scale);
        // Wrapping costs every support query: only shapes that sit off the body's origin pay for it.
        bool centred = offset.LengthSquared() < 1e-12f && MathF.Abs(rot.W) > 0.999999f;
        RigidBodyShape shape = centred ? raw : new TransformedShape(raw, offset.J(), JMatrix.CreateFromQuaternion(rot.J()));
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.shape = shape;
        c.id = nextColliderId++;
        c.attachedRigidbody = rb;
        c.syncedVersion = t.Version;
        c.syncedScale = scale;
        byShape[shape.ShapeId] = c;
        if (rb != null) { rb.ApplyMass(); host.SetActivationState(true); }
        if (rb != null || c is CharacterController) Movers.Add(c);
    }

    internal void Detach(Collider c)
    {
        var shape = c.shape;
        if (shape == null) return;
        byShape.Remove(shape.ShapeId);
        c.shape = null;
        Movers.Remove(c);
        if (c.ownBody != null)
        {
            owners.Remove(c);
            Solver.Remove(c.ownBody);
            c.ownBody = null;
        }
        else if (shape.RigidBody != null)
        {
            var host = shape.RigidBody;
            host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            (host.Tag as Rigidbody)?.ApplyMass();
            host.SetActivationState(true);
        }
        c.attachedRigidbody = null;
        c.id = 0;
    }

    // ---- transform sync ----

    void SyncIn(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            var t = rb.transform;
            if (t.Version != rb.syncedVersion)
            {
                b.Position = t.position.J();
                b.Orientation = t.rotation.J();
                rb.syncedVersion = t.Version;
            }
            if (rb.hasMovePosition)
            {
                rb.hasMovePosition = false;
                b.Position = rb.movePosition.J();
                if (!b.IsActive) b.SetActivationState(true);
            }
            if (rb.hasMoveRotation)
            {
                rb.hasMoveRotation = false;
                b.Orientation = rb.moveRotation.J();
                if (!b.IsActive) b.SetActivationState(true);
            }
            Glide.Step(rb, dt);
        }
        for (int i = 0; i < owners.Count; i++)
        {
            var c = owners[i];
            var t = c.transform;
            if (t.Version == c.syncedVersion) continue;
            if (t.lossyScale != c.syncedScale) { rescaled.Add(c); continue; }
            var b = c.ownBody!;
            JVector p = t.position.J();
            JQuaternion r = t.rotation.J();
            if (b.Position != p) b.Position = p;
            if (b.Orientation != r) b.Orientation = r;
            c.syncedVersion = t.Version;
        }
        for (int i = 0; i < rescaled.Count; i++) Attach(rescaled[i]);
        rescaled.Clear();
    }

    void SyncOut()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            if (!b.IsActive) continue;
            rb.transform.SetPositionAndRotation(b.Position.N(), b.Orientation.N());
            rb.syncedVersion = rb.transform.Version;
        }
    }
}
