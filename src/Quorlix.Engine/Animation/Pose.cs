namespace Quorlix.Engine;

/// <summary>
/// A posed skeleton: for each bone a rotation relative to its rest pose, plus an offset of the hips
/// from their rest position. Clips write poses; the animator blends them and applies them to a rig.
/// </summary>
public sealed class Pose
{
    public static readonly int BoneCount = Enum.GetValues<HumanBone>().Length;
    public readonly Quaternion[] rotations = new Quaternion[BoneCount];
    public Vector3 hipsOffset;

    public Pose() { Reset(); }

    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        hipsOffset = Vector3.Zero;
    }

    public Quaternion this[HumanBone bone]
    {
        get => rotations[(int)bone];
        set => rotations[(int)bone] = value;
    }

    /// <summary>Sets a bone's rotation from euler angles in degrees.</summary>
    public void Set(HumanBone bone, float x, float y = 0f, float z = 0f) => rotations[(int)bone] = QuaternionMath.Euler(x, y, z);

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.rotations, rotations, BoneCount);
        hipsOffset = other.hipsOffset;
    }

    /// <summary>this = lerp(a, b, t), in place.</summary>
    public void Blend(Pose a, Pose b, float t)
    {
        for (int i = 0; i < BoneCount; i++) rotations[i] = Quaternion.Slerp(a.rotations[i], b.rotations[i], t);
        hipsOffset = Vector3.Lerp(a.hipsOffset, b.hipsOffset, t);
    }
}
