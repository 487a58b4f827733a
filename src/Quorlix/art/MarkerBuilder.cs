using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>The small bobbing arrow that floats over the player's own character.</summary>
public static class MarkerBuilder
{
    public static Mesh ArrowMesh => MeshFactory.Cached("marker_arrow", () => MeshFactory.Merge(new[]
    {
        // Unlit, so shared corners cost nothing in looks, and their normals give the outline one unbroken hull.
        MeshPart.At(MeshFactory.Spike(0.16f, 0.2f, 4, closed: true), new Vector3(0, 0, 0), QuaternionMath.Euler(180, 45, 0), Vector3.One, Color.White),
        MeshPart.At(MeshFactory.SoftBox(0.1f, 0.16f, 0.1f), new Vector3(0, 0.17f, 0), QuaternionMath.Euler(0, 45, 0), Vector3.One, Color.White),
    }, "marker_arrow"));

    public static GameObject Build(Transform parent, Vector3 localPosition)
    {
        var go = new GameObject("marker", parent);
        go.transform.localPosition = localPosition;
        var arrow = PartBuilder.Add(go.transform, "m_arrow", ArrowMesh, Vector3.Zero, Palette.Lime, material: ArtMaterials.Unlit);
        arrow.outline = true;
        arrow.outlineColor = Palette.ButtonPrimaryShade;
        var bob = go.AddComponent<MarkerBob>();
        bob.baseHeight = localPosition.Y;
        return go;
    }
}
