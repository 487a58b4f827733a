/*
 * Builds plain boxes for a scene by placing one unit cube mesh under a parent and stretching it
 * through the object's scale. The mesh is made on first use and kept in a static field, so the
 * boxes share it and differ only in transform and material. Editing that mesh at run time would
 * therefore change every box already placed.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Scenes;

/// <summary>Simple solid pieces of the red light field: boxes of one shared mesh, coloured by material.</summary>
public static class Game1SceneProps
{
    static Mesh? unitBox;

    public static Mesh UnitBox => unitBox ??= BuildBox();

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static GameObject Box(string name, Transform? parent, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        // The cube's edges are 1 long, so the scale is the box's size in the parent's space; a
        // scaled parent multiplies it again.
        go.transform.localScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = UnitBox;
        r.material = material;
        return go;
    }

    static Mesh BuildBox()
    {
        var m = new Mesh { name = "unit-box" };
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        // Adds one square with its own four vertices, so neighbouring faces keep separate normals
        // and hard edges. The cross product of u and w must equal the normal, or the triangles
        // wind the wrong way. The third face, for example, starts at b = 8 and adds 8, 9, 10 and
        // 8, 10, 11.
        void Face(Vector3 normal, Vector3 u, Vector3 w)
        {
            int b = v.Count;
            var c = normal * 0.5f;
            v.Add(c - u * 0.5f - w * 0.5f); v.Add(c + u * 0.5f - w * 0.5f);
            v.Add(c + u * 0.5f + w * 0.5f); v.Add(c - u * 0.5f + w * 0.5f);
            for (int i = 0; i < 4; i++) n.Add(normal);
            t.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        m.vertices = v.ToArray();
        m.normals = n.ToArray();
        m.uv = new Vector2[v.Count];
        m.triangles = t.ToArray();
        m.RecalculateBounds();
        return m;
    }
}
