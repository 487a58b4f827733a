using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The doll's eyes over the runners on the flat field: every runner is an upright cylinder of <see cref="radius"/>,
/// and a ray on the ground plane stops at the nearest one on a layer in the mask. A fan is cast runner by runner:
/// each runner covers the few rays within its angular width, so a fan of hundreds of rays over a crowd costs about
/// as much as a handful of single rays.
/// </summary>
public sealed class RunnerSightCaster : ISightCaster
{
    public float radius = 0.5f;
    public readonly List<Character> runners = new();
    /// <summary>The last fan's ray directions on the ground plane (x, z): the doll's fan is the same from frame to frame.</summary>
    Vector2[] fanDirs = Array.Empty<Vector2>();
    Vector3 fanForward;
    float fanStart, fanStep;
    int fanRays = -1;

    public bool Cast(Vector3 origin, Vector3 direction, int layerMask, out GameObject? hit, out float distance)
    {
        hit = null;
        distance = float.MaxValue;
        float dx = direction.X, dz = direction.Z;
        float len = MathF.Sqrt(dx * dx + dz * dz);
        if (len < 1e-6f) return false;
        dx /= len; dz /= len;
        float r2 = radius * radius;
        foreach (var c in runners)
        {
            if (!Visible(c, layerMask)) continue;
            var p = c._transform.position;
            float ox = p.X - origin.X, oz = p.Z - origin.Z;
            float along = ox * dx + oz * dz;
            if (along <= 0f) continue;
            float side = ox * dz - oz * dx;
            float rest = r2 - side * side;
            if (rest < 0f) continue;
            float t = MathF.Max(0f, along - MathF.Sqrt(rest));
            if (t < distance) { distance = t; hit = c.gameObject; }
        }
        return hit != null;
    }

    public void CastFan(Vector3 origin, Vector3 forward, float startRadians, float stepRadians, int rays, int layerMask, GameObject?[] hits, float[] distances)
    {
        Array.Fill(hits, null, 0, rays);
        Array.Fill(distances, float.MaxValue, 0, rays);
        var f = new Vector3(forward.X, 0f, forward.Z).Normalized();
        var dirs = Directions(f, startRadians, stepRadians, rays);
        float fanEnd = (rays - 1) * stepRadians;
        foreach (var c in runners)
        {
            if (!Visible(c, layerMask)) continue;
            var p = c._transform.position;
            float ox = p.X - origin.X, oz = p.Z - origin.Z;
            float d2 = ox * ox + oz * oz;
            if (d2 <= radius * radius)
            {
                for (int k = 0; k < rays; k++) Take(k, 0f, c.gameObject, hits, distances);
                continue;
            }
            // The runner covers the rays within its angular half-width of its bearing, measured from the fan's first
            // ray; tan(asin x) bounds asin x from above, and each covered ray is tested exactly.
            float x = radius / MathF.Sqrt(d2);
            float half = x / MathF.Sqrt(1f - x * x);
            float rel = Wrap(ConeMath.AngleTo(f, new Vector3(ox, 0f, oz)) - startRadians);
            // The fan may straddle the backward direction, where the bearing wraps.
            for (float a = rel; a - half <= fanEnd; a += MathF.Tau)
                Cover(a, half, ox, oz, stepRadians, rays, dirs, c.gameObject, hits, distances);
            if (rel + half > MathF.Tau) Cover(rel - MathF.Tau, half, ox, oz, stepRadians, rays, dirs, c.gameObject, hits, distances);
        }
    }

    /// <summary>An angle brought into [0, 2π).</summary>
    static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    Vector2[] Directions(Vector3 f, float start, float step, int rays)
    {
        if (fanDirs.Length < rays) fanDirs = new Vector2[rays];
        if (f != fanForward || start != fanStart || step != fanStep || rays != fanRays)
        {
            for (int k = 0; k < rays; k++)
            {
                var d = ConeMath.Turn(f, start + k * step);
                fanDirs[k] = new Vector2(d.X, d.Z);
            }
            (fanForward, fanStart, fanStep, fanRays) = (f, start, step, rays);
        }
        return fanDirs;
    }

    void Cover(float rel, float half, float ox, float oz, float step, int rays, Vector2[] dirs, GameObject who, GameObject?[] hits, float[] distances)
    {
        int first = Math.Max(0, (int)MathF.Ceiling((rel - half) / step));
        int last = Math.Min(rays - 1, (int)MathF.Floor((rel + half) / step));
        float r2 = radius * radius;
        for (int k = first; k <= last; k++)
        {
            var d = dirs[k];
            float along = ox * d.X + oz * d.Y;
            if (along <= 0f) continue;
            float side = ox * d.Y - oz * d.X;
            float rest = r2 - side * side;
            if (rest < 0f) continue;
            Take(k, MathF.Max(0f, along - MathF.Sqrt(rest)), who, hits, distances);
        }
    }

    static void Take(int k, float t, GameObject who, GameObject?[] hits, float[] distances)
    {
        if (t >= distances[k]) return;
        distances[k] = t;
        hits[k] = who;
    }

    static bool Visible(Character c, int layerMask) =>
        c && c.gameObject.activeInHierarchy && (layerMask & (1 << c.gameObject.layer)) != 0;
}
