using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>
/// The cheap path for crowds: an upright body (rotation frozen, gravity on) resting on the flat top of a static,
/// unrotated box, with no other solid collider within reach, is carried by its own velocity instead of the
/// solver: kinematic, held on the top, slowed by its drag and by the ground's friction as the solver would.
/// The moment anything changes (something comes near, the ground ends, a vertical speed or a force is asked
/// for, a setting changes) the body goes back to the solver with its velocity.
/// </summary>
internal sealed class GroundGlide
{
    /// <summary>How far around a gliding body must be clear (beyond what it travels in a step).</summary>
    const float Clearance = 0.15f;
    /// <summary>How close to the ground's top the body's lowest point must be.</summary>
    const float Settle = 0.04f;
    /// <summary>Steps between tries for a body that is not gliding, and after it stopped gliding.</summary>
    const int RetryEvery = 10, Cooldown = 25, SleepingCheckEvery = 5;

    readonly PhysicsWorld physics;
    ProxySink candidates = new(64);

    public GroundGlide(PhysicsWorld physics) { this.physics = physics; }

    public bool Enabled = true;

    public void Step(Rigidbody rb, float dt)
    {
        var b = rb.body!;
        if (rb.gliding)
        {
            // A resting glider is looked at now and then: nothing about it changes while it sleeps.
            if (!b.IsActive && --rb.glideRetry > 0) return;
            rb.glideRetry = SleepingCheckEvery;
            if (!Keep(rb, b, dt)) Release(rb);
            return;
        }
        if (!Enabled || --rb.glideRetry > 0) return;
        rb.glideRetry = RetryEvery;
        TryStart(rb, b, dt);
    }

    bool Eligible(Rigidbody rb, RigidBody b) =>
        !rb.isKinematic && rb.useGravity && rb.freezeRotation && b.Shapes.Count > 0
        && physics.gravity.X == 0f && physics.gravity.Z == 0f && physics.gravity.Y < 0f;

    void TryStart(Rigidbody rb, RigidBody b, float dt)
    {
        if (!b.IsActive || !Eligible(rb, b)) return;
        var v = b.Velocity;
        if (MathF.Abs(v.Y) > 0.05f) return;
        var box = BodyBox(b);
        float bottom = box.Min.Y;
        if (!FindGround(rb, b, bottom, out var ground, out float top)) return;
        if (Crowded(rb, b, box, top, v, dt)) return;

        rb.gliding = true;
        rb.glideTop = top;
        rb.glideCrowdStep = -1;
        rb.glideGround = ground;
        rb.glideGroundId = ground.id;
        rb.glideGroundVersion = ground.transform.Version;
        rb.glideBottomOffset = bottom - b.Position.Y;
        b.MotionType = MotionType.Kinematic;
        b.Velocity = new JVector(v.X, 0f, v.Z);
        var p = b.Position;
        b.Position = new JVector(p.X, top - rb.glideBottomOffset, p.Z);
        b.SetActivationState(true);
    }

    bool Keep(Rigidbody rb, RigidBody b, float dt)
    {
        if (!Enabled || !Eligible(rb, b)) return false;
        var v = b.Velocity;
        if (MathF.Abs(v.Y) > 0.01f) return false;
        var p = b.Position;
        float bottom = p.Y + rb.glideBottomOffset;
        var ground = rb.glideGround;
        float top = 0f;
        bool onGround = ground != null && ground.id == rb.glideGroundId && !ground.isTrigger
            && ground.transform.Version == rb.glideGroundVersion && OnTop(ground, p, bottom, out top);
        if (!onGround)
        {
            if (!FindGround(rb, b, bottom, out var next, out top)) return false;
            rb.glideGround = next;
            rb.glideGroundId = next.id;
            rb.glideGroundVersion = next.transform.Version;
            ground = next;
        }
        rb.glideTop = top;
        // The contact pass after the last step already looked around this body; otherwise look now.
        bool crowded = rb.glideCrowdStep == physics.StepCount - 1 ? rb.glideCrowded : Crowded(rb, b, BodyBox(b), top, v, dt);
        if (crowded) return false;

        // What the solver would have done to a body sliding on the ground: drag, then Coulomb friction.
        float linearLoss = b.Damping.linear;
        var h = new Vector3(v.X, 0f, v.Z) * (1f - linearLoss);
        float speed = h.Length();
        float mu = MathF.Max(b.Friction, ground!.ownBody?.Friction ?? 0f);
        float slow = mu * -physics.gravity.Y * dt;
        h = speed > slow ? h * ((speed - slow) / speed) : Vector3.Zero;
        var slowed = new JVector(h.X, 0f, h.Z);
        if (slowed != v) b.Velocity = slowed;
        if (MathF.Abs(bottom - top) > 1e-4f) b.Position = new JVector(p.X, top - rb.glideBottomOffset, p.Z);
        return true;
    }

    public void Release(Rigidbody rb)
    {
        if (!rb.gliding) return;
        rb.gliding = false;
        rb.glideGround = null;
        rb.glideRetry = Cooldown;
        var b = rb.body;
        if (b == null) return;
        var v = b.Velocity;
        b.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rb.ApplyMass();
        rb.ApplyConstraints();
        b.Velocity = v;
        b.SetActivationState(true);
    }

    static JBoundingBox BodyBox(RigidBody b)
    {
        var shapes = b.Shapes;
        var box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++) box = JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox);
        return box;
    }

    /// <summary>The highest flat static box top within <see cref="Settle"/> of the body's lowest point, under its centre.</summary>
    bool FindGround(Rigidbody rb, RigidBody b, float bottom, out Collider ground, out float top)
    {
        ground = null!; top = 0f;
        var p = b.Position;
        var probe = new JBoundingBox(new JVector(p.X - 0.01f, bottom - Settle, p.Z - 0.01f), new JVector(p.X + 0.01f, bottom + Settle, p.Z + 0.01f));
        candidates.Clear();
        physics.Solver.DynamicTree.Query(ref candidates, probe);
        bool found = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates.Items[i] is not RigidBodyShape s || s.RigidBody == b) continue;
            var c = physics.ColliderOf(s);
            if (c is not BoxCollider || c.ownBody == null || c.isTrigger) continue;
            if (physics.Matrix.Ignores(rb.gameObject.layer, c.gameObject.layer)) continue;
            if (MathF.Abs(c.transform.rotation.W) < 0.99999f) continue;
            if (!OnTop(c, p, bottom, out float t)) continue;
            if (!found || t > top) { ground = c; top = t; found = true; }
        }
        return found;
    }

    static bool OnTop(Collider ground, JVector p, float bottom, out float top)
    {
        var box = ground.shape!.WorldBoundingBox;
        top = box.Max.Y;
        return p.X >= box.Min.X && p.X <= box.Max.X && p.Z >= box.Min.Z && p.Z <= box.Max.Z && MathF.Abs(bottom - top) <= Settle;
    }

    /// <summary>How far around a gliding body must be clear this step.</summary>
    public static float Reach(RigidBody b, float dt)
    {
        var v = b.Velocity;
        return Clearance + MathF.Sqrt(v.X * v.X + v.Z * v.Z) * dt;
    }

    /// <summary>True when a solid collider other than the ground under it could be touched within this step.</summary>
    bool Crowded(Rigidbody rb, RigidBody b, JBoundingBox box, float top, JVector v, float dt)
    {
        float reach = Reach(b, dt);
        var pad = new JVector(reach, reach, reach);
        var query = new JBoundingBox(box.Min - pad, box.Max + pad);
        candidates.Clear();
        physics.Solver.DynamicTree.Query(ref candidates, query);
        for (int i = 0; i < candidates.Count; i++)
            if (candidates.Items[i] is RigidBodyShape s && Blocks(rb, b, s, top)) return true;
        return false;
    }

    /// <summary>Whether a shape near a gliding body is something it could run into.</summary>
    public bool Blocks(Rigidbody rb, RigidBody b, RigidBodyShape s, float top)
    {
        if (s.RigidBody == b) return false;
        var c = physics.ColliderOf(s);
        if (c == null || c.isTrigger) return false;
        if (physics.Matrix.Ignores(rb.gameObject.layer, c.gameObject.layer)) return false;
        // Ground at or below the body's feet (this box or the next tile of the floor) cannot be walked into.
        return !(c.ownBody != null && c is not CharacterController && s.WorldBoundingBox.Max.Y <= top + 1e-3f);
    }
}
