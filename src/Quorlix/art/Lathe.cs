using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Shapes turned about the Y axis for the low-poly look: one vertex per ring stop (no texture seam, the art
/// is vertex coloured), one vertex per pole and smooth normals averaged over the faces round each vertex, so
/// a handful of rings still shades round. Angles run from +Z towards +X, as everywhere in the factory.
/// </summary>
internal static class Lathe
{
    /// <summary>
    /// Turns a profile of (radius, y) stops, listed from the top down the outside, into a mesh. A stop with a
    /// radius of 0 is a pole; an end stop with a radius is left open (it sits inside another part).
    /// <paramref name="bulge"/> scales the radius of each stop round the ring (lobes); null keeps it round.
    /// </summary>
    public static Mesh Build(string name, IReadOnlyList<Vector2> profile, int segments, Func<int, float>? bulge = null, float phaseDegrees = 0f)
    {
        var positions = new List<Vector3>();
        var rows = new int[profile.Count];
        float phase = phaseDegrees * Mathf.Deg2Rad;
        for (int i = 0; i < profile.Count; i++)
        {
            rows[i] = positions.Count;
            var (r, y) = (profile[i].X, profile[i].Y);
            if (r <= 0f) { positions.Add(new Vector3(0, y, 0)); continue; }
            for (int s = 0; s < segments; s++)
            {
                float a = phase + 2f * MathF.PI * s / segments, k = bulge?.Invoke(s) ?? 1f;
                positions.Add(new Vector3(MathF.Sin(a) * r * k, y, MathF.Cos(a) * r * k));
            }
        }
        int At(int row, int s) => profile[row].X <= 0f ? rows[row] : rows[row] + (s % segments);
        var triangles = new List<int>();
        void Triangle(int a, int b, int c)
        {
            if (a == b || b == c || a == c) return;
            triangles.Add(a); triangles.Add(b); triangles.Add(c);
        }
        // Going down the outside and round from +Z to +X, (upper s, lower s, upper s+1) is clockwise from outside.
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int s = 0; s < segments; s++)
            {
                int a = At(i, s), b = At(i, s + 1), c = At(i + 1, s + 1), d = At(i + 1, s);
                Triangle(a, d, b);
                Triangle(b, d, c);
            }
        return Assemble(name, positions, triangles);
    }

    /// <summary>A sphere of <paramref name="rings"/> bands between its poles (2 bands: one ring at the equator).</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Func<int, float>? bulge = null, string name = "sphere")
    {
        var profile = new List<Vector2> { new(0f, radius) };
        for (int k = 1; k < rings; k++)
        {
            float lat = MathF.PI * (0.5f - (float)k / rings);
            profile.Add(new Vector2(MathF.Cos(lat) * radius, MathF.Sin(lat) * radius));
        }
        profile.Add(new Vector2(0f, -radius));
        return Build(name, profile, segments, bulge);
    }

    /// <summary>
    /// A vertical capsule <paramref name="height"/> tall overall, with <paramref name="rings"/> bands per end
    /// (1 band: a prism with a low point at each end).
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments, int rings, string name = "capsule")
    {
        float top = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<Vector2> { new(0f, top + radius) };
        for (int k = 1; k <= rings; k++)
        {
            float lat = MathF.PI * 0.5f * (1f - (float)k / rings);
            profile.Add(new Vector2(MathF.Cos(lat) * radius, top + MathF.Sin(lat) * radius));
        }
        for (int k = 0; k < rings; k++)
        {
            float lat = -MathF.PI * 0.5f * k / rings;
            if (k == 0 && top <= 0f) continue;
            profile.Add(new Vector2(MathF.Cos(lat) * radius, -top + MathF.Sin(lat) * radius));
        }
        profile.Add(new Vector2(0f, -top - radius));
        return Build(name, profile, segments);
    }

    /// <summary>
    /// The top of a sphere down to <paramref name="lowestDegrees"/> of latitude, open below: a hair cap or a
    /// hat crown whose underside is inside the head.
    /// </summary>
    public static Mesh Dome(float radius, int segments, int rings, float lowestDegrees, string name = "dome") =>
        Build(name, DomeProfile(radius, rings, lowestDegrees), segments);

    /// <summary>The stops of <see cref="Dome"/>: the pole, then <paramref name="rings"/> rings evenly down to the lowest latitude.</summary>
    public static List<Vector2> DomeProfile(float radius, int rings, float lowestDegrees)
    {
        float lowest = lowestDegrees * Mathf.Deg2Rad;
        var profile = new List<Vector2> { new(0f, radius) };
        for (int k = 1; k <= rings; k++)
        {
            float lat = MathF.PI * 0.5f + (lowest - MathF.PI * 0.5f) * k / rings;
            profile.Add(new Vector2(MathF.Cos(lat) * radius, MathF.Sin(lat) * radius));
        }
        return profile;
    }

    /// <summary>
    /// A cone centred on the origin with its point up: open below for horns, spikes and ears that stand in
    /// something, or with a soft-edged base for points seen from every side.
    /// </summary>
    public static Mesh Spike(float radius, float height, int segments, bool closed) =>
        Build(closed ? "closed_spike" : "spike", closed
            ? new[] { new Vector2(0f, height * 0.5f), new Vector2(radius, -height * 0.5f), new Vector2(0f, -height * 0.5f) }
            : new[] { new Vector2(0f, height * 0.5f), new Vector2(radius, -height * 0.5f) }, segments);

    /// <summary>
    /// A crown's band: a ring of <paramref name="points"/> teeth round the Y axis, from <paramref name="bottom"/>
    /// up to <paramref name="tip"/>, dipping to <paramref name="valley"/> between the teeth.
    /// </summary>
    public static Mesh Crown(float radius, float bottom, float valley, float tip, int points)
    {
        int stops = points * 2;
        var positions = new List<Vector3>();
        for (int s = 0; s < stops; s++)
        {
            float a = 2f * MathF.PI * s / stops;
            var d = new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            positions.Add(d + new Vector3(0f, s % 2 == 0 ? tip : valley, 0f));
        }
        for (int s = 0; s < stops; s++) positions.Add(new Vector3(positions[s].X, bottom, positions[s].Z));
        var triangles = new List<int>();
        for (int s = 0; s < stops; s++)
        {
            int a = s, b = (s + 1) % stops, c = stops + b, d = stops + s;
            triangles.AddRange(new[] { a, d, b, b, d, c });
        }
        return Assemble("crown", positions, triangles);
    }

    /// <summary>The side of a (possibly tapering) cylinder centred on the origin, open at both ends.</summary>
    public static Mesh Tube(float bottomRadius, float topRadius, float height, int segments) =>
        Build("tube", new[] { new Vector2(topRadius, height * 0.5f), new Vector2(bottomRadius, -height * 0.5f) }, segments);

    static float Angle(Vector3 at, Vector3 p, Vector3 q)
    {
        float cos = Vector3.Dot(Vector3.Normalize(p - at), Vector3.Normalize(q - at));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f));
    }

    static Mesh Assemble(string name, List<Vector3> positions, List<int> triangles)
    {
        var normals = new Vector3[positions.Count];
        for (int t = 0; t + 2 < triangles.Count; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // Clockwise from outside in the left-handed world: this cross product points out. Each face counts by
            // its angle at the vertex, so how a quad is split into triangles does not tilt the normal.
            var face = Vector3.Normalize(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]));
            normals[a] += face * Angle(positions[a], positions[b], positions[c]);
            normals[b] += face * Angle(positions[b], positions[c], positions[a]);
            normals[c] += face * Angle(positions[c], positions[a], positions[b]);
        }
        var builder = new MeshBuilder(name);
        for (int i = 0; i < positions.Count; i++)
            builder.Add(positions[i], normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY, Vector2.Zero);
        for (int t = 0; t + 2 < triangles.Count; t += 3) builder.Triangle(triangles[t], triangles[t + 1], triangles[t + 2]);
        return builder.Build();
    }
}
