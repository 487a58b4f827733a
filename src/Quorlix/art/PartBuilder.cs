/*
 * Creates child objects under a given transform: Add makes one that draws a mesh, Node an empty
 * one, and Bone a Node that is also registered on a rig. Positions, angles and scales are local to
 * the parent.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Small helpers to hang mesh renderers on a model's transforms.</summary>
public static class PartBuilder
{
    public static MeshRenderer Add(Transform parent, string name, Mesh mesh, Vector3 position, Color tint,
        Vector3? euler = null, Vector3? scale = null, Material? material = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        // A null angle or scale leaves the new transform's own value untouched.
        if (euler is { } e) go.transform.localRotation = QuaternionMath.Euler(e);
        if (scale is { } s) go.transform.localScale = s;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material ?? ArtMaterials.Lit;
        r.tint = tint;
        return r;
    }

    /// <summary>
    /// Takes no scale, so that a joint doesn't stretch whatever is hung below it.
    /// </summary>
    public static Transform Node(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        if (euler is { } e) go.transform.localRotation = QuaternionMath.Euler(e);
        return go.transform;
    }

    /// <summary>A joint of <paramref name="rig"/>: a node named after the bone, registered on the rig.</summary>
    public static Transform Bone(Rig rig, HumanBone bone, Transform parent, Vector3 position)
    {
        var t = Node(parent, bone.ToString(), position);
        // Without this the transform would exist but the rig couldn't find it by bone.
        rig.SetBone(bone, t);
        return t;
    }
}
