using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>The humanoid's animation clips, built in code and shared by every figure.</summary>
public static partial class CharacterClips
{
    /// <summary>Freeze poses "pose_0" … "pose_4".</summary>
    public const int PoseCount = 5;
}
