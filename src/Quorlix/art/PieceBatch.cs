using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Collects the small pieces of a hat or accessory and hangs them as one merged mesh per slot and material,
/// with the piece colours baked into vertex colours. Merged meshes are cached by a key naming the look, so
/// every figure wearing the same piece shares one mesh and the renderer can draw them instanced.
/// </summary>
internal sealed class PieceBatch
{
    readonly string key;
    readonly List<(Transform slot, Material material, List<MeshPart> parts)> groups = new();

    /// <param name="key">Names the look exactly (kind and colours); equal keys must mean equal pieces.</param>
    public PieceBatch(string key) { this.key = key; }

    public void Add(Transform slot, string name, Mesh mesh, Vector3 position, Color color,
        Vector3? euler = null, Vector3? scale = null, Material? material = null)
    {
        var mat = material ?? ArtMaterials.Lit;
        var rotation = euler is { } e ? QuaternionMath.Euler(e) : Quaternion.Identity;
        var part = MeshPart.At(mesh, position, rotation, scale ?? Vector3.One, color);
        foreach (var g in groups)
            if (g.slot == slot && g.material == mat) { g.parts.Add(part); return; }
        groups.Add((slot, mat, new List<MeshPart> { part }));
    }

    /// <summary>Adds one renderer per slot and material; returns them.</summary>
    public List<MeshRenderer> Flush()
    {
        var made = new List<MeshRenderer>(groups.Count);
        foreach (var (slot, material, parts) in groups)
        {
            string meshKey = $"{key}:{slot.name}:{material.name}";
            var mesh = MeshFactory.Cached(meshKey, () => MeshFactory.Merge(parts, meshKey));
            made.Add(PartBuilder.Add(slot, "m_" + key.Split(':')[0], mesh, Vector3.Zero, Color.White, material: material));
        }
        groups.Clear();
        return made;
    }

    public static string Hex(Color c) => $"{(int)(c.r * 255):X2}{(int)(c.g * 255):X2}{(int)(c.b * 255):X2}";
}
