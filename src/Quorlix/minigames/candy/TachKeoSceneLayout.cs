using System.Numerics;

namespace Quorlix.Minigames.Candy;

/// <summary>Designer values of the candy hall: the table of four boxes, where the figures stand, and what is drawn.</summary>
public sealed class TachKeoSceneLayout
{
    /// <summary>Box centres on the table (boxes 1 to 4), right under the camera posts.</summary>
    public Vector3[] boxAt = { new(0f, 0f, 0f), new(3f, 0f, 0f), new(0f, 0f, -2.5f), new(3f, 0f, -2.5f) };
    public float tableTop = 0.55f;
    public Vector3 playerAt = new(1.5f, 0f, 3.3f);
    public Vector3 monsterAt = new(1.5f, 0f, 4.6f);
    public Vector3[] botsAt =
    {
        new(-1.7f, 0f, 0.6f), new(-1.7f, 0f, -1.3f), new(-1.7f, 0f, -3.2f),
        new(4.7f, 0f, 0.6f), new(4.7f, 0f, -1.3f), new(4.7f, 0f, -3.2f),
    };
    /// <summary>Build the hall's meshes and figures; off for bare logic fixtures.</summary>
    public bool withProps = true;
}
