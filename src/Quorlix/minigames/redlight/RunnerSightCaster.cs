using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The doll's eyes over the runners on the flat field: every runner is an upright cylinder of <see cref="radius"/>,
/// and a ray on the ground plane stops at the nearest one on a layer in the mask. A crowd of a hundred costs a few
/// microseconds per ray, far less than a general physics query.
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
            if (!c || !c.gameObject.activeInHierarchy || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            var p = c._transform.position;
            float ox = p.X - origin.X, oz = p.Z - origin.Z;
            float along = ox * dx + oz * dz;
            if (along <= 0f) continue;
            float side = ox * dz - oz * dx;
            float rest = r2 - side * side;
            if (rest < 0f) continue;
            float t = along - MathF.Sqrt(rest);
            if (t < 0f) t = 0f;
            if (t < distance) { distance = t; hit = c.gameObject; }
        }
        return hit != null;
    }
}
