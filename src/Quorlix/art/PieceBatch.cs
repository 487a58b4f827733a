using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Collects the pieces of one bone's share of a look (head, hair, hat and glasses; torso, collar and
/// accessories) and merges them into one mesh with the piece colours baked into vertex colours. Merged
/// meshes are cached by a key naming the look, so every figure wearing the same skin shares them and the
/// renderer draws them instanced: one renderer per bone instead of one per piece.
/// </summary>
internal sealed class PieceBatch
{
    readonly List<MeshPart> parts = new();

    public int Count => parts.Count;

    public void Add(Mesh mesh, Vector3 position, Color color, Vector3? euler = null, Vector3? scale = null)
    {
        var rotation = euler is { } e ? QuaternionMath.Euler(e) : Quaternion.Identity;
        parts.Add(MeshPart.At(mesh, position, rotation, scale ?? Vector3.One, color));
    }

    /// <summary>The merged mesh, made once per <paramref name="key"/> (equal keys must mean equal pieces).</summary>
    public Mesh Build(string key) => MeshFactory.Cached(key, () => MeshFactory.Merge(parts, key));

    public static string Hex(Color c) => $"{(int)(c.r * 255):X2}{(int)(c.g * 255):X2}{(int)(c.b * 255):X2}";
}
