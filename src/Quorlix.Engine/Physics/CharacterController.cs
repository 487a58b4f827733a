using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>
/// A character mover: an upright capsule moved by code that stops at solid colliders and slides along them,
/// with its own gravity for <see cref="SimpleMove"/>. It is not pushed by the simulation; it touches
/// triggers, raises collision callbacks with the solid colliders it walks into or stands on, and free bodies
/// are pushed out of its way. While it is disabled, moves do nothing.
/// </summary>
public sealed class CharacterController : Collider
{
    const int MaxSlides = 4;
    float radiusValue = 0.5f, heightValue = 2f;
    float fallSpeed;
    int movedVersion = -1;
    Collider? ground;
    int groundVersion, groundId;

    public float radius { get => radiusValue; set { radiusValue = value; Rebuild(); } }
    public float height { get => heightValue; set { heightValue = value; Rebuild(); } }
    /// <summary>Ledges up to this high are climbed while walking.</summary>
    public float stepOffset = 0.3f;
    /// <summary>Steepest ground (degrees) that counts as floor.</summary>
    public float slopeLimit = 45f;
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float skinWidth = 0.02f;
    public float minMoveDistance;
    public bool detectCollisions = true;

    public bool isGrounded { get; private set; }
    public Vector3 velocity { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        return CapsuleCollider.CreateCapsule(radiusValue * MathF.Max(scale.X, scale.Z), heightValue * scale.Y);
    }

    /// <summary>Walks at <paramref name="speed"/> (units per second, vertical part ignored) with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.deltaTime;
        float g = gameObject.world.Physics.gravity.Y;
        fallSpeed = isGrounded ? g * dt : fallSpeed + g * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (isGrounded) fallSpeed = 0f;
        return isGrounded;
    }

    /// <summary>Moves by <paramref name="motion"/>, stopping at solid colliders and sliding along them.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var t = transform;
        Vector3 start = t.position;
        // A switched-off mover stays where it is, as a body whose collider was turned off after a death should.
        if (!IsSimulated) return Finish(start, CollisionFlags.None);
        if (!detectCollisions)
        {
            t.position = start + motion;
            return Finish(start, CollisionFlags.None);
        }
        if (motion.LengthSquared() < minMoveDistance * minMoveDistance) return Finish(start, CollisionFlags.None);

        Vector3 scale = Vector3.Abs(t.lossyScale);
        float r = Positive(radiusValue * MathF.Max(scale.X, scale.Z));
        float half = MathF.Max(0f, heightValue * scale.Y * 0.5f - r);
        Vector3 offset = Vector3.Transform(center * scale, t.rotation);
        Vector3 c = start + offset;
        int mask = CollisionMask();
        var flags = CollisionFlags.None;

        // Only a teleport (or a first move) can have dropped the capsule inside something; walking keeps a gap.
        if (t.Version != movedVersion) Depenetrate(ref c, r, half, mask);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            Vector3 before = c;
            flags |= Slide(ref c, horizontal, r, half, mask);
            if ((flags & CollisionFlags.Sides) != 0 && stepOffset > 0f && motion.Y <= 0f) TryStepUp(ref c, before, horizontal, r, half, mask, ref flags);
        }
        if (motion.Y < 0f && StillOnFlatGround(ref c, r, half, motion.Y)) flags |= CollisionFlags.Below;
        else if (motion.Y != 0f) flags |= Slide(ref c, new Vector3(0f, motion.Y, 0f), r, half, mask, remember: true);

        t.position = c - offset;
        return Finish(start, flags);
    }

    CollisionFlags Finish(Vector3 start, CollisionFlags flags)
    {
        var t = transform;
        if (ownBody != null)
        {
            ownBody.Position = t.position.J();
            syncedVersion = t.Version;
        }
        movedVersion = t.Version;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (t.position - start) / dt : Vector3.Zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    CollisionFlags Slide(ref Vector3 c, Vector3 motion, float r, float half, int mask, bool remember = false)
    {
        if (remember) ground = null;
        var q = gameObject.world.Physics.Queries;
        var flags = CollisionFlags.None;
        float minUp = MathF.Cos(slopeLimit * Mathf.Deg2Rad);
        bool climbing = motion.Y > 0f;
        Vector3 remaining = motion;
        for (int i = 0; i < MaxSlides; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            Vector3 dir = remaining / dist;
            // Walking flat cannot hit what lies wholly below the capsule's bottom (the floor it stands on): leave it out.
            float floorLine = dir.Y == 0f ? c.Y - half - r - skinWidth * 0.25f : float.NegativeInfinity;
            if (dir.Y == 0f && !q.AnySolidIn(this, SweptMin(c, remaining, r, half), SweptMax(c, remaining, r, half), mask, floorLine))
            {
                // Nothing solid anywhere along the way but the floor: the sweep could not hit anything.
                c += remaining;
                break;
            }
            if (!q.CapsuleCast(this, r, half, c, dir, dist + skinWidth, mask, floorLine, out var hit, out var n, out float lambda))
            {
                c += remaining;
                break;
            }
            if (Vector3.Dot(n, dir) > 0f) n = -n;
            float travel = MathF.Max(0f, lambda - skinWidth);
            c += dir * travel;
            if (n.Y >= minUp) { flags |= CollisionFlags.Below; if (remember) RememberGround(hit, n); }
            else if (n.Y <= -0.7f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            remaining = dir * (dist - travel);
            remaining -= n * Vector3.Dot(remaining, n);
            // A wall too steep to walk must not lift the character.
            if (n.Y < minUp && !climbing && remaining.Y > 0f) remaining.Y = 0f;
        }
        return flags;
    }

    /// <summary>Corners of the box the capsule sweeps through moving by <paramref name="motion"/>, with the cast's margin.</summary>
    Vector3 SweptMin(Vector3 c, Vector3 motion, float r, float half)
    {
        var ext = new Vector3(r + skinWidth * 2f, half + r + skinWidth * 2f, r + skinWidth * 2f);
        return Vector3.Min(c, c + motion) - ext;
    }

    Vector3 SweptMax(Vector3 c, Vector3 motion, float r, float half)
    {
        var ext = new Vector3(r + skinWidth * 2f, half + r + skinWidth * 2f, r + skinWidth * 2f);
        return Vector3.Max(c, c + motion) + ext;
    }

    /// <summary>
    /// Standing on the flat top of a static, unrotated box (the usual floor), a small step down needs no sweep:
    /// the capsule stays on the top while its centre is over it.
    /// </summary>
    bool StillOnFlatGround(ref Vector3 c, float r, float half, float drop)
    {
        var g = ground;
        if (!isGrounded || g == null || g.id != groundId || g.isTrigger || g.transform.Version != groundVersion) return false;
        var b = g.bounds;
        if (c.X < b.min.X || c.X > b.max.X || c.Z < b.min.Z || c.Z > b.max.Z) return false;
        float top = b.max.Y;
        float gap = c.Y - half - r - top;
        if (gap < 0f || gap + drop > skinWidth) return false;
        c.Y = top + half + r + skinWidth;
        return true;
    }

    void RememberGround(Collider hit, Vector3 normal)
    {
        if (hit is BoxCollider && hit.ownBody != null && normal.Y > 0.9999f && MathF.Abs(hit.transform.rotation.W) > 0.99999f)
        {
            ground = hit;
            groundId = hit.id;
            groundVersion = hit.transform.Version;
        }
    }

    /// <summary>Blocked while walking: try again from <see cref="stepOffset"/> higher, and keep it if that got further.</summary>
    void TryStepUp(ref Vector3 c, Vector3 before, Vector3 horizontal, float r, float half, int mask, ref CollisionFlags flags)
    {
        Vector3 raised = before;
        if (Slide(ref raised, new Vector3(0f, stepOffset, 0f), r, half, mask) != CollisionFlags.None) return;
        var stepFlags = Slide(ref raised, horizontal, r, half, mask);
        Vector3 landed = raised;
        // Settle straight down; resting on the ledge's edge counts as standing on it.
        var q = gameObject.world.Physics.Queries;
        if (!q.CapsuleCast(this, r, half, landed, -Vector3.UnitY, stepOffset + skinWidth, mask, float.NegativeInfinity, out _, out var n, out float lambda)) return;
        if (MathF.Abs(n.Y) < 0.1f) return;
        landed.Y -= MathF.Max(0f, lambda - skinWidth);
        float gotFlat = (new Vector3(landed.X - before.X, 0f, landed.Z - before.Z)).LengthSquared();
        float hadFlat = (new Vector3(c.X - before.X, 0f, c.Z - before.Z)).LengthSquared();
        if (gotFlat <= hadFlat + 1e-6f) return;
        c = landed;
        flags = (flags & ~CollisionFlags.Sides) | (stepFlags & CollisionFlags.Sides) | CollisionFlags.Below;
    }

    /// <summary>Pushes the capsule out of solid colliders it was moved into (by a teleport or a moving obstacle).</summary>
    void Depenetrate(ref Vector3 c, float r, float half, int mask)
    {
        var q = gameObject.world.Physics.Queries;
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        var found = q.Overlap(capsule, Quaternion.Identity, c, new Vector3(r, half + r, r), mask, QueryTriggerInteraction.Ignore, this);
        for (int i = 0; i < found.Count; i++)
        {
            var other = found[i].shape;
            if (other == null) continue;
            if (q.Penetration(capsule, c, other, out var push, out float depth)) c += push * (depth + skinWidth * 0.5f);
        }
    }

    int CollisionMask() => gameObject.world.Physics.Matrix.CollidesWith(gameObject.layer);
}
