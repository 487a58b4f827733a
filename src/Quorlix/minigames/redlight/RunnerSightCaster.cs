using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The doll's eyes over the runners on the flat field: every runner is an upright cylinder of <see cref="radius"/>,
/// and a ray on the ground plane stops at the nearest one on a layer in the mask. Runner positions are gathered once
/// per frame and mask, so a fan of a few hundred rays over a crowd of a hundred stays cheap.
/// </summary>
public sealed class RunnerSightCaster : ISightCaster
{
    public float radius = 0.5f;
    public readonly List<Character> runners = new();

    Vector2[] spots = Array.Empty<Vector2>();
    GameObject[] owners = Array.Empty<GameObject>();
    int count, gatheredFrame = -1, gatheredMask;

    public bool Cast(Vector3 origin, Vector3 direction, int layerMask, out GameObject? hit, out float distance)
    {
        hit = null;
        distance = float.MaxValue;
        float dx = direction.X, dz = direction.Z;
        float len = MathF.Sqrt(dx * dx + dz * dz);
        if (len < 1e-6f) return false;
        dx /= len; dz /= len;
        Gather(layerMask);
        float r2 = radius * radius;
        int best = -1;
        for (int i = 0; i < count; i++)
        {
            float ox = spots[i].X - origin.X, oz = spots[i].Y - origin.Z;
            float along = ox * dx + oz * dz;
            if (along <= 0f || along - radius >= distance) continue;
            float side = ox * dz - oz * dx;
            float rest = r2 - side * side;
            if (rest < 0f) continue;
            float t = MathF.Max(0f, along - MathF.Sqrt(rest));
            if (t < distance) { distance = t; best = i; }
        }
        if (best < 0) return false;
        hit = owners[best];
        return true;
    }

    void Gather(int layerMask)
    {
        if (gatheredFrame == Engine.Time.frameCount && gatheredMask == layerMask) return;
        gatheredFrame = Engine.Time.frameCount;
        gatheredMask = layerMask;
        if (spots.Length < runners.Count)
        {
            spots = new Vector2[runners.Count];
            owners = new GameObject[runners.Count];
        }
        count = 0;
        foreach (var c in runners)
        {
            if (!c || !c.gameObject.activeInHierarchy || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            var p = c._transform.position;
            spots[count] = new Vector2(p.X, p.Z);
            owners[count++] = c.gameObject;
        }
    }
}
