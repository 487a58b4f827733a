using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Kit;

/// <summary>Simple solid pieces of a minigame's set: boxes of one shared mesh, coloured by material.</summary>
public static class MatchProps
{
    static Mesh? unitBox;

    public static Mesh UnitBox => unitBox ??= MeshPrimitives.Cube(Vector3.One, "unit-box");

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static GameObject Box(string name, Transform? parent, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = UnitBox;
        r.material = material;
        return go;
    }
}
