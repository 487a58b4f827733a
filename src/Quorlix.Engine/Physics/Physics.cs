/*
 * Forwards static calls to the physics of World.Current, which is looked up at each use, so a
 * change of world takes effect at the next call. Settings go to PhysicsWorld and its layer matrix;
 * casts and overlaps go to its PhysicsQueries object. Overlaps first turn their size into a solver
 * shape plus a half size for the coarse search, then copy or count the list that comes back. That
 * list is reused by the next overlap, so it must not leave this class.
 */
using Jitter2.Collision;

namespace Quorlix.Engine;

/// <summary>Scene-wide physics settings and queries: gravity, the layer collision matrix, ray casts and overlaps.</summary>
public static class Physics
{
    /// <summary>
    /// Bit 2 is the layer LayerMask names "Ignore Raycast" by default. The mask is 4 and its
    /// complement below is -5: every layer but that one.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    static PhysicsWorld W => World.Current.Physics;
    static PhysicsQueries Q => World.Current.Physics.Queries;

    public static Vector3 gravity { get => W.gravity; set => W.gravity = value; }
    /// <summary>Whether queries report trigger colliders when they do not say otherwise.</summary>
    public static bool queriesHitTriggers { get => W.queriesHitTriggers; set => W.queriesHitTriggers = value; }

    /// <summary>
    /// Stored in both directions, so the order of the layers does not matter; a layer outside 0 to
    /// 31 throws. PairFilter reads it through SolidPair, while queries go by their own mask and do
    /// not consult it.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => W.Matrix.Set(layer1, layer2, ignore);
    /// <summary>
    /// Unlike the setter, a layer out of range gives false here and does not throw.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => W.Matrix.Ignores(layer1, layer2);

    // Ray casts.
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);
    /// <summary>
    /// On a miss hitInfo is set to default, so read it only when the result is true.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.Raycast(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);
    /// <summary>Fills <paramref name="results"/> with the nearest hits and returns how many there were.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    // Sweeps.
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Q.SphereCast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    // Overlaps.
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereOverlaps(position, radius, layerMask, queryTriggerInteraction).ToArray();
    /// <summary>
    /// Colliders come in the order the search found them, not by distance, and slots past the
    /// returned count keep their old contents.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => CopyTo(SphereOverlaps(position, radius, layerMask, queryTriggerInteraction), results);
    /// <summary>
    /// The default mask leaves out layer 2 here, whereas OverlapSphere defaults to all layers, so
    /// the two can differ for the same sphere.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereOverlaps(position, radius, layerMask, queryTriggerInteraction).Count > 0;

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => BoxOverlaps(center, halfExtents, orientation, layerMask, queryTriggerInteraction).ToArray();
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => BoxOverlaps(center, halfExtents, orientation, layerMask, queryTriggerInteraction).Count > 0;

    static List<Collider> SphereOverlaps(Vector3 position, float radius, int layerMask, QueryTriggerInteraction q)
    {
        // A zero or negative radius becomes 0.0001, so the query acts almost as a point test.
        if (radius <= 0f) radius = 1e-4f;
        var sphere = SupportPrimitives.CreateSphere(radius);
        // The half size is the radius on each axis: radius 2 at the origin searches from -2 to 2,
        // and the exact test then drops what lies only in the corners.
        return Q.Overlap(sphere, Quaternion.Identity, position, new Vector3(radius), layerMask, q);
    }

    static List<Collider> BoxOverlaps(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction q)
    {
        // Negative extents are mirrored and flat ones thickened: (-1, 0, 2) becomes (1, 0.0001,
        // 2).
        var h = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f));
        var box = SupportPrimitives.CreateBox(h.J());
        // Half the box's diagonal reaches its corners at any rotation, so the coarse search needs
        // no knowledge of the orientation. Half extents (1, 2, 2) give 3; using them directly
        // could miss colliders near the corners of a turned box.
        float r = h.Length();
        return Q.Overlap(box, orientation, center, new Vector3(r), layerMask, q);
    }

    static int CopyTo(List<Collider> found, Collider[] results)
    {
        // A short array cuts the list: 5 found with room for 3 returns 3, so a full array may mean
        // there were more.
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }
}
