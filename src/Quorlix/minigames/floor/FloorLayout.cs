using System.Numerics;

namespace Quorlix.Minigames.Floor;

/// <summary>The designer values of the collapsing floor: the floor, the match's pace and the crowd.</summary>
public sealed class FloorLayout
{
    /// <summary>The floor rectangle in world units.</summary>
    public float minX = -14f, maxX = 14f, minZ = -14f, maxZ = 14f;
    /// <summary>Brick pitch within a row, row pitch, and the shift of odd rows (a little over half the pitch).</summary>
    public float brickPitch = 1.72f, rowPitch = 1.5f, oddRowShift = 0.872f;

    /// <summary>Match length in seconds.</summary>
    public int playTime = 45;
    /// <summary>Difficulty step in percent per level step.</summary>
    public int seasonIncrease = 15;
    public float interval = 3f, maxInterval = 1.4f;
    public float intervalSpawnPl = 4f, maxIntervalSpawnPl = 2.4f;
    public float intervalIncrease = 6f;
    public float timeMove = 1.5f, maxTimeMove = 0.95f;

    public int bots = 15;
    public float playerSpeed = 6f, botSpeed = 4f;
    /// <summary>A landing ball breaks the bricks and kills the characters within this distance of its centre.</summary>
    public float ballRadius = 1.3f;
    /// <summary>Height the balls drop from.</summary>
    public float dropHeight = 23f;

    /// <summary>The pools: as many as can be in flight or up at once at the fastest pace.</summary>
    public int ballPool = 14, figurePool = 4, burstPool = 8;

    /// <summary>The player starts here.</summary>
    public Vector3 playerStart = new(0f, 0f, -6f);

    /// <summary>Meshes, the set, the overlay (off for bare test scenes).</summary>
    public bool withProps = true;
    /// <summary>The obstacles (off for tests that want a plain floor).</summary>
    public bool withObstacles = true;
}
