namespace Quorlix.Engine;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/> with bounds.</summary>
public sealed class MeshBuilder
{
    readonly string name;
    readonly List<Vector3> vertices = new(), normals = new();
    readonly List<Vector2> uv = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    public MeshBuilder(string name = "mesh") => this.name = name;

    public int Add(Vector3 position, Vector3 normal, Vector2 texcoord, Color? color = null)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texcoord);
        colors.Add(color ?? Color.White);
        return vertices.Count - 1;
    }

    /// <summary>One triangle, clockwise seen from outside.</summary>
    public void Triangle(int a, int b, int c) { triangles.Add(a); triangles.Add(b); triangles.Add(c); }

    /// <summary>Two triangles for corners given clockwise seen from outside.</summary>
    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    public Mesh Build()
    {
        var m = new Mesh
        {
            name = name,
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uv.ToArray(),
            colors = colors.ToArray(),
            triangles = triangles.ToArray(),
        };
        m.RecalculateBounds();
        return m;
    }
}
