namespace Quorlix.Engine;

/// <summary>
/// The bone transforms of a humanoid figure and their rest pose. An animator on the same object (or a
/// parent) applies poses to it; any bone may be missing.
/// </summary>
public sealed class Rig : Component
{
    readonly Transform?[] bones = new Transform?[Pose.BoneCount];
    readonly Quaternion[] restRotations = new Quaternion[Pose.BoneCount];
    Vector3 hipsRest;

    public Transform? this[HumanBone bone] => bones[(int)bone];

    /// <summary>Registers a bone and records its current local rotation (and the hips' position) as the rest pose.</summary>
    public void SetBone(HumanBone bone, Transform t)
    {
        bones[(int)bone] = t;
        restRotations[(int)bone] = t.localRotation;
        if (bone == HumanBone.Hips) hipsRest = t.localPosition;
    }

    public void Apply(Pose pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            if (b != null) b.localRotation = restRotations[i] * pose.rotations[i];
        }
        var hips = bones[(int)HumanBone.Hips];
        if (hips != null) hips.localPosition = hipsRest + pose.hipsOffset;
    }
}
