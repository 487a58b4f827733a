using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// The engine's mesh builder with one convenience for shape code: triangles are turned to face along
/// their vertex normals (clockwise from outside), so a generator only has to get the normals right.
/// Degenerate triangles are dropped.
/// </summary>
internal sealed class ShapeBuilder
{
    readonly MeshBuilder builder;
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();

    public ShapeBuilder(string name) { builder = new MeshBuilder(name); }

    public int Count => positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        var n = normal.Normalized();
        positions.Add(position);
        normals.Add(n);
        return builder.Add(position, n, uv);
    }

    public void Triangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        builder.Triangle(a, b, c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build() => builder.Build();
}
