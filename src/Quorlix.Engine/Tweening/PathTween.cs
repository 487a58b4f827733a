/*
 * Turns waypoints into a table of sampled points with running lengths, then places the transform
 * by looking up a fraction of the total length. OnBegin calls Build with the transform's position
 * at that moment; Render eases the time, asks PointAt for the point and writes it. The closed flag
 * must be set before Build because it adds a point, while lookAhead is read on every Render.
 */
namespace Quorlix.Engine;

/// <summary>
/// Moves a transform along waypoints at an even speed, starting from where it is when the tween starts.
/// Straight segments or a smooth curve through the points; optionally closed back to the start and facing ahead.
/// </summary>
public sealed class PathTween : Tween
{
    readonly Vector3[] waypoints;
    readonly PathType pathType;
    readonly int resolution;
    readonly bool local;
    internal bool closed;
    /// <summary>
    /// Negative means the rotation is left alone.
    /// </summary>
    internal float lookAhead = -1f;
    Vector3[] samples = Array.Empty<Vector3>();
    float[] cumulative = Array.Empty<float>();

    internal PathTween(Transform target, Vector3[] waypoints, float duration, PathType pathType, int resolution, bool local)
    {
        this.target = target;
        this.duration = duration;
        // Copied, so later changes to the caller's array do not move the path.
        this.waypoints = (Vector3[])waypoints.Clone();
        this.pathType = pathType;
        this.resolution = Math.Max(1, resolution);
        this.local = local;
    }

    Transform Tr => (Transform)target!;

    internal override void OnBegin() => Build(local ? Tr.localPosition : Tr.position);

    /// <summary>Samples the path once, with the running length at every sample, so positions follow arc length.</summary>
    internal void Build(Vector3 start)
    {
        // Three waypoints on an open path make 4 points and 3 segments, which is 31 samples for a
        // curve at resolution 10; closing the path makes 4 segments and 41 samples.
        int n = waypoints.Length + 1 + (closed ? 1 : 0);
        var pts = new Vector3[n];
        pts[0] = start;
        waypoints.CopyTo(pts, 1);
        if (closed) pts[n - 1] = start;
        // A straight segment needs only its ends, since PointAt interpolates between samples.
        int steps = pathType == PathType.Linear ? 1 : resolution;
        int segments = n - 1;
        // With no waypoints on an open path, the start is the only sample and the transform stays
        // there.
        samples = new Vector3[Math.Max(1, segments * steps + 1)];
        samples[0] = start;
        int k = 1;
        for (int s = 0; s < segments; s++)
            for (int i = 1; i <= steps; i++)
                samples[k++] = PointOnSegment(pts, s, i / (float)steps);
        cumulative = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++) cumulative[i] = cumulative[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    Vector3 PointOnSegment(Vector3[] pts, int s, float u)
    {
        if (pathType == PathType.Linear) return Vector3.Lerp(pts[s], pts[s + 1], u);
        Vector3 p0 = Neighbour(pts, s - 1), p1 = pts[s], p2 = pts[s + 1], p3 = Neighbour(pts, s + 2);
        return CatmullRom(p0, p1, p2, p3, u);
    }

    /// <summary>Control point outside the ends: wraps round on a closed path, mirrors the end point otherwise.</summary>
    Vector3 Neighbour(Vector3[] pts, int i)
    {
        int last = pts.Length - 1;
        if (i >= 0 && i <= last) return pts[i];
        // On a closed path the first and last points are the same, so the neighbour is one step
        // further in to avoid using that point twice.
        if (closed) return i < 0 ? pts[last - 1] : pts[1];
        return i < 0 ? 2f * pts[0] - pts[1] : 2f * pts[last] - pts[last - 1];
    }

    /// <summary>
    /// Gives p1 at u = 0 and p2 at u = 1, so the curve passes through the waypoints; p0 and p3 only
    /// shape the bend.
    /// </summary>
    internal static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    /// <summary>The point at fraction <paramref name="f"/> (0..1) of the path's length.</summary>
    public Vector3 PointAt(float f)
    {
        if (samples.Length == 0) return Vector3.Zero;
        float total = cumulative[^1];
        if (total <= 0f) return samples[^1];
        // An ease that overshoots, such as OutBack, is held at the ends of the path.
        float d = Mathf.Clamp01(f) * total;
        int lo = 0, hi = cumulative.Length - 1;
        // Narrows down to two neighbouring samples around d. With lengths 0, 1, 3 and f = 0.5, d
        // is 1.5, lo becomes 1, and the result lies a quarter of the way from sample 1 to sample
        // 2.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (cumulative[mid] <= d) lo = mid; else hi = mid;
        }
        float span = cumulative[hi] - cumulative[lo];
        return span <= 0f ? samples[lo] : Vector3.Lerp(samples[lo], samples[hi], (d - cumulative[lo]) / span);
    }

    internal override void Render(int loopIndex, float time)
    {
        float t = duration > 0f ? Mathf.Clamp01(time / duration) : 1f;
        // Flipped before easing, so the way back retraces the way out.
        if (loopType == LoopType.Yoyo && (loopIndex & 1) == 1) t = 1f - t;
        float e = customEase != null ? customEase(t) : EaseCurves.Evaluate(ease, t);
        var p = PointAt(e);
        if (local) Tr.localPosition = p; else Tr.position = p;
        if (lookAhead >= 0f)
        {
            float ahead = e + MathF.Max(lookAhead, 0.0001f);
            // On a closed path the point ahead wraps past the start. On an open one it stops at
            // the end, and once the transform gets there the length test below keeps the last
            // rotation.
            var q = closed && ahead > 1f ? PointAt(ahead - 1f) : PointAt(MathF.Min(ahead, 1f));
            // The direction is taken in world space, so a local point is first converted through
            // the parent.
            var world = local && Tr.parent != null ? Tr.parent.TransformPoint(q) : q;
            var dir = world - Tr.position;
            if (dir.LengthSquared() > 1e-10f) Tr.rotation = QuaternionMath.LookRotation(dir);
        }
    }
}
