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
        foreach (var c in runners)
        {
            if (!Visible(c, layerMask)) continue;
            var p = c._transform.position;
            var v = new Vector3(p.X - origin.X, 0f, p.Z - origin.Z);
            float d = v.Length();
            if (d <= radius)
            {
                for (int k = 0; k < rays; k++) Take(k, 0f, c.gameObject, hits, distances);
                continue;
            }
            float theta = ConeMath.AngleTo(f, v);
            float half = MathF.Asin(radius / d);
            // The fan may straddle the backward direction, where the angle wraps.
            for (int turn = -1; turn <= 1; turn++)
                Cover(theta + turn * MathF.Tau, half, d, startRadians, stepRadians, rays, c.gameObject, hits, distances);
        }
    }

    void Cover(float theta, float half, float d, float start, float step, int rays, GameObject who, GameObject?[] hits, float[] distances)
    {
        int first = Math.Max(0, (int)MathF.Ceiling((theta - half - start) / step));
        int last = Math.Min(rays - 1, (int)MathF.Floor((theta + half - start) / step));
        float r2 = radius * radius;
        for (int k = first; k <= last; k++)
        {
            float off = start + k * step - theta;
            float side = d * MathF.Sin(off);
            float along = d * MathF.Cos(off);
            float rest = r2 - side * side;
            if (rest < 0f || along <= 0f) continue;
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
