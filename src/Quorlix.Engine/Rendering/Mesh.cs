namespace Quorlix.Engine;

/// <summary>
/// Triangle mesh data in the left-handed world (+X right, +Y up, +Z forward); triangles wind clockwise
/// seen from outside. Vertex colours multiply the material colour. Bump <see cref="Version"/> (or call
/// <see cref="MarkChanged"/>) after editing so the renderer uploads it again.
/// </summary>
public sealed class Mesh
{
    public string name = "mesh";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    /// <summary>Optional per-vertex colours (empty = white).</summary>
    public Color[] colors = Array.Empty<Color>();
    /// <summary>Optional texture coordinates (empty = none).</summary>
    public Vector2[] uv = Array.Empty<Vector2>();
    public int[] triangles = Array.Empty<int>();
    public Vector3 boundsMin, boundsMax;
    /// <summary>
    /// A simpler stand-in drawn instead while the object's bounding sphere covers fewer than
    /// <see cref="distantBelowPixels"/> pixels (radius) on screen: far crowds get cheap without looking any different
    /// at their size. It may have its own stand-in for smaller still.
    /// </summary>
    public Mesh? distant;
    public float distantBelowPixels = 12f;
    public int Version { get; private set; }
    /// <summary>The backend's uploaded copy; owned by the renderer.</summary>
    internal object? BackendHandle;

    public int VertexCount => vertices.Length;
    public Vector3 BoundsCenter => (boundsMin + boundsMax) * 0.5f;
    public Vector3 BoundsSize => boundsMax - boundsMin;

    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { boundsMin = boundsMax = Vector3.Zero; return; }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        boundsMin = min; boundsMax = max;
    }

    /// <summary>Smooth normals from the triangles (flat where vertices are not shared).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].Normalized();
        normals = n;
    }
}
