using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>One piece of a merged mesh: a source mesh, where it goes and the colour its vertices take.</summary>
public readonly record struct MeshPart(Mesh mesh, Matrix4x4 transform, Color color)
{
    public MeshPart(Mesh mesh, Color color) : this(mesh, Matrix4x4.Identity, color) { }

    public static MeshPart At(Mesh mesh, Vector3 position, Color color) =>
        new(mesh, Matrix4x4.CreateTranslation(position), color);

    public static MeshPart At(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);
}
