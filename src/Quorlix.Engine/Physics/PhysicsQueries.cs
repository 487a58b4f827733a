/*
 * Answers ray, sweep and overlap questions by asking the solver's dynamic tree for shapes and
 * mapping them back to colliders through PhysicsWorld.ColliderOf. A masked query first calls
 * Begin, which stores its mask, trigger choice and skipped collider in fields; the filter
 * delegates and Accepts then read those fields while the tree runs. Single-hit casts let the tree
 * pick the hit, while RaycastAll, RaycastNonAlloc and Overlap gather candidates and test them here
 * one by one. Because settings and result buffers are shared by the instance, queries must not
 * overlap or be started from inside one another.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>Ray casts, sweeps and overlaps against the colliders in the simulation, filtered by layer mask and trigger flag.</summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld physics;
    ProxySink candidates = new(64);
    readonly List<RaycastHit> hits = new();
    readonly List<Collider> found = new();
    /// <summary>
    /// The four delegates are built once in the constructor and read the current settings from
    /// fields, so a cast allocates no closure of its own.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    int mask;
    bool hitTriggers;
    /// <summary>A collider the running query skips (a mover sweeping its own shape).</summary>
    Collider? skip;
    /// <summary>Sweeps skip proxies whose top lies below this height.</summary>
    float floorLine = float.NegativeInfinity;

    public PhysicsQueries(PhysicsWorld physics)
    {
        this.physics = physics;
        rayPre = proxy => Accepts(proxy);
        // Drops a result at distance zero that has no normal, which gives no surface to report; a
        // zero distance with a real normal still counts.
        rayPost = r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
        sweepPre = proxy => proxy.WorldBoundingBox.Max.Y >= floorLine && Accepts(proxy);
        // Stricter than the ray rule: a sweep hit at distance zero is dropped whatever its normal,
        // so a shape already touched at the start does not count as a hit.
        sweepPost = r => r.Lambda > 0f;
    }

    /// <summary>
    /// Overwrites all of the per-query state so nothing leaks from the previous query. It also
    /// resets floorLine, so a caller that needs a floor line must set it after this call.
    /// </summary>
    void Begin(int layerMask, QueryTriggerInteraction q, Collider? ignore = null)
    {
        mask = layerMask;
        hitTriggers = q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && physics.queriesHitTriggers);
        skip = ignore;
        floorLine = float.NegativeInfinity;
    }

    bool Accepts(IDynamicTreeProxy proxy) => proxy is RigidBodyShape s && Accepts(physics.ColliderOf(s));

    bool Accepts(Collider? c)
    {
        // A null collider means the shape is not registered with the physics world; rejecting it
        // here is what lets callers use c! after Accepts passes.
        if (c == null || ReferenceEquals(c, skip)) return false;
        if (c.isTrigger && !hitTriggers) return false;
        return LayerMask.Contains(mask, c.gameObject.layer);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, out RaycastHit hit)
    {
        hit = default;
        var dir = direction.Normalized();
        if (dir == Vector3.Zero || maxDistance <= 0f) return false;
        Begin(layerMask, q);
        // Gives the tree a finite limit in place of infinity.
        float max = float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance;
        if (!physics.Solver.DynamicTree.RayCast(origin.J(), dir.J(), max, rayPre, rayPost, out var proxy, out var normal, out float lambda)) return false;
        if (proxy is not RigidBodyShape s || physics.ColliderOf(s) is not { } c) return false;
        hit = new RaycastHit { collider = c, distance = lambda, point = origin + dir * lambda, normal = normal.N() };
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, q);
        return hits.ToArray();
    }

    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, q);
        // Hits are sorted nearest first, so a short array keeps the closest: with 7 hits and room
        // for 4, the nearest 4 are copied and 4 is returned. Slots past the returned count keep
        // their old contents.
        int n = Math.Min(results.Length, hits.Count);
        for (int i = 0; i < n; i++) results[i] = hits[i];
        return n;
    }

    void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        // Cleared before the early return, so a zero direction or a non-positive distance yields
        // no hits instead of those of the last query.
        hits.Clear();
        var dir = direction.Normalized();
        if (dir == Vector3.Zero || maxDistance <= 0f) return;
        Begin(layerMask, q);
        candidates.Clear();
        JVector o = origin.J(), d = dir.J();
        // This query takes only an origin and a direction, so the length limit has to be applied
        // to each hit below.
        physics.Solver.DynamicTree.Query(ref candidates, o, d);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates.Items[i] is not RigidBodyShape s) continue;
            var c = physics.ColliderOf(s);
            if (!Accepts(c)) continue;
            if (!s.RayCast(o, d, out var normal, out float lambda)) continue;
            if (lambda > maxDistance || (lambda <= 0f && normal.LengthSquared() == 0f)) continue;
            hits.Add(new RaycastHit { collider = c!, distance = lambda, point = origin + dir * lambda, normal = normal.N() });
        }
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q, out RaycastHit hit)
    {
        hit = default;
        var dir = direction.Normalized();
        if (dir == Vector3.Zero || radius <= 0f) return false;
        Begin(layerMask, q);
        float max = float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance;
        if (!physics.Solver.DynamicTree.SweepCastSphere(radius, origin.J(), dir.J(), max, sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        if (proxy is not RigidBodyShape s || physics.ColliderOf(s) is not { } c) return false;
        var n = normal.N();
        // Turns the normal to face against the sweep: moving along (0, -1, 0) with a normal of (0,
        // -1, 0) gives a dot product of 1, so (0, 1, 0) is reported.
        if (Vector3.Dot(n, dir) > 0f) n = -n;
        hit = new RaycastHit { collider = c, distance = lambda, point = pointB.N(), normal = n };
        return true;
    }

    /// <summary>Sweeps an upright capsule (a character mover's) and reports the first solid hit.</summary>
    public bool CapsuleCast(Collider self, float radius, float halfSegment, Vector3 center, Vector3 direction, float distance, int layerMask,
        float ignoreBelow, out Collider hitCollider, out Vector3 normal, out float hitDistance)
    {
        hitCollider = null!; normal = default; hitDistance = 0f;
        Begin(layerMask, QueryTriggerInteraction.Ignore, self);
        // Must follow Begin, which would reset it. The direction below is passed on without
        // normalizing, unlike in Raycast and SphereCast, so its length is up to the caller.
        floorLine = ignoreBelow;
        if (!physics.Solver.DynamicTree.SweepCastCapsule(radius, halfSegment, JQuaternion.Identity, center.J(), direction.J(), distance,
                sweepPre, sweepPost, out var proxy, out _, out _, out var n, out float lambda)) return false;
        if (proxy is not RigidBodyShape s || physics.ColliderOf(s) is not { } c) return false;
        hitCollider = c; normal = n.N(); hitDistance = lambda;
        return true;
    }

    /// <summary>
    /// Whether a solid collider other than <paramref name="self"/>, in the mask and reaching above
    /// <paramref name="ignoreBelow"/>, has its bounds inside the box from <paramref name="min"/> to <paramref name="max"/>:
    /// the broad phase of <see cref="CapsuleCast"/> alone, so a sweep through empty space can be skipped.
    /// </summary>
    public bool AnySolidIn(Collider self, Vector3 min, Vector3 max, int layerMask, float ignoreBelow)
    {
        Begin(layerMask, QueryTriggerInteraction.Ignore, self);
        candidates.Clear();
        physics.Solver.DynamicTree.Query(ref candidates, new JBoundingBox(min.J(), max.J()));
        for (int i = 0; i < candidates.Count; i++)
        {
            var proxy = candidates.Items[i];
            // Compares with ignoreBelow directly, since Begin left floorLine open and sweepPre is
            // not used here. Only bounds are tested, so true means a sweep is worth doing, not
            // that it will hit.
            if (proxy.WorldBoundingBox.Max.Y >= ignoreBelow && Accepts(proxy)) return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the shared list, which the next Overlap call clears and refills, so a caller that
    /// keeps the result must copy it. halfSize must cover the query shape after rotation, because
    /// colliders outside that box never reach the exact test.
    /// </summary>
    public List<Collider> Overlap<T>(in T query, Quaternion orientation, Vector3 center, Vector3 halfSize, int layerMask, QueryTriggerInteraction q, Collider? ignore = null)
        where T : ISupportMappable
    {
        found.Clear();
        Begin(layerMask, q, ignore);
        candidates.Clear();
        var box = new JBoundingBox((center - halfSize).J(), (center + halfSize).J());
        physics.Solver.DynamicTree.Query(ref candidates, box);
        JQuaternion qo = orientation.J();
        JVector qp = center.J();
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates.Items[i] is not RigidBodyShape s || s.RigidBody == null) continue;
            var c = physics.ColliderOf(s);
            if (!Accepts(c)) continue;
            // The exact test, in world space: the bounds query can return shapes whose boxes meet
            // the search box without the shapes themselves touching.
            if (NarrowPhase.Overlap(query, s, qo, s.RigidBody.Orientation, qp, s.RigidBody.Position)) found.Add(c!);
        }
        return found;
    }

    /// <summary>Deepest overlap of a shape with one solid collider: the direction and depth to push the shape out.</summary>
    public bool Penetration<T>(in T query, Vector3 center, RigidBodyShape other, out Vector3 pushOut, out float depth) where T : ISupportMappable
    {
        // Uses no mask or trigger filter, so the caller chooses the collider, and its shape must
        // be attached to a body. The query shape is taken as unrotated.
        var b = other.RigidBody;
        pushOut = default; depth = 0f;
        if (!NarrowPhase.MprEpa(query, other, JQuaternion.Identity, b.Orientation, center.J(), b.Position, out _, out _, out var n, out float pen)) return false;
        // The normal points from the query shape to the other one.
        pushOut = -n.N();
        depth = pen;
        // Touching without depth returns false even though pushOut has been set, so the outputs
        // matter only when this is true.
        return pen > 0f;
    }
}
