using System.Numerics;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// Where the tug of war stands: two raised platforms either side of a pit, the rope along z over the pit's middle.
/// Members stand one <see cref="spacing"/> apart from <see cref="frontGap"/> behind the rope's middle, so the rope
/// drags them off their edge one at a time.
/// </summary>
public sealed class KeoCoSceneLayout
{
    /// <summary>Meshes, skins and the set; off for bare test scenes.</summary>
    public bool withProps = true;

    public float ropeX = 4f;
    /// <summary>Height of both platforms' tops.</summary>
    public float deckY = 4f;
    /// <summary>Height of the pit's bottom.</summary>
    public float floorY = -8f;
    public float startZ = 17.5f;
    /// <summary>Half the pit's width along z: the platforms' edges stand this far from the start line.</summary>
    public float pitHalf = 3f;
    public float frontGap = 3.9f, spacing = 2.1f;
    public int teamSlots = 10, enemyMembers = 8;
    /// <summary>Half the platforms' width across the rope.</summary>
    public float deckHalfWidth = 9f;
    public float ropeHeight = 1.05f;

    public float MyEdgeZ => startZ - pitHalf;
    public float EnemyEdgeZ => startZ + pitHalf;

    /// <summary>Where member <paramref name="i"/> of a team stands on the match object (the player's team at negative z).</summary>
    public Vector3 MemberAt(int i, bool enemy)
    {
        float z = frontGap + spacing * i;
        float x = (i % 2 == 0 ? -0.28f : 0.28f);
        return new Vector3(x, 0f, enemy ? z : -z);
    }
}
