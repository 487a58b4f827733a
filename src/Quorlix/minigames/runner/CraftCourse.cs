namespace Quorlix.Minigames.Runner;

/// <summary>What stands on a course, as a designer lays it out: the run goes along +z from the start line at z = 0.</summary>
public enum CraftPieceKind { Saw, Cylinder, Pusher, JumpPad, Checkpoint }

/// <summary>One piece of a course at <see cref="z"/>. Sweeping traps slide between <see cref="min"/> and <see cref="max"/> on x.</summary>
public readonly record struct CraftPiece(CraftPieceKind kind, float z, float min = 0f, float max = 0f, float speed = 0f, float side = 1f)
{
    public static CraftPiece Saw(float z, float min, float max, float speed) => new(CraftPieceKind.Saw, z, min, max, speed);
    public static CraftPiece Cylinder(float z, float min, float max, float speed) => new(CraftPieceKind.Cylinder, z, min, max, speed);
    /// <summary>A pusher in the wall on <paramref name="side"/> (-1 left, +1 right), shoving runners toward the other wall.</summary>
    public static CraftPiece Pusher(float z, float side) => new(CraftPieceKind.Pusher, z, side: side);
    public static CraftPiece JumpPad(float z) => new(CraftPieceKind.JumpPad, z);
    public static CraftPiece Checkpoint(float z) => new(CraftPieceKind.Checkpoint, z);

    public bool Sweeps => kind is CraftPieceKind.Saw or CraftPieceKind.Cylinder;
}

/// <summary>
/// A straight course: a deck <see cref="HalfWidth"/> either side of x = 0 between walls, its pieces, the gap after
/// every jump pad, the finish line and the bots that start on it. Checked by <see cref="CraftCourseCheck"/>.
/// </summary>
public sealed class CraftCourse
{
    public const float HalfWidth = 3.5f;
    /// <summary>Where the deck begins, behind the start line, and how deep the start area is.</summary>
    public const float BackZ = -9f;
    /// <summary>Deck left open after a jump pad: runners must fly over it.</summary>
    public const float GapLength = 5f;
    /// <summary>Depth of a jump pad along the run.</summary>
    public const float PadDepth = 1.6f;
    /// <summary>Flat deck needed after a pad's gap: the fastest bot's flight (speed 15, single gravity) with a margin.</summary>
    public const float LandingLength = 36f;

    public readonly string name;
    public readonly float finishZ;
    public readonly CraftPiece[] pieces;
    public readonly int bots;

    public CraftCourse(string name, float finishZ, int bots, params CraftPiece[] pieces)
    {
        this.name = name;
        this.finishZ = finishZ;
        this.bots = bots;
        this.pieces = pieces;
    }

    /// <summary>The gap the pad at <paramref name="padZ"/> jumps: from the pad's far edge, <see cref="GapLength"/> long.</summary>
    public static (float from, float to) GapAfter(float padZ) => (padZ + PadDepth * 0.5f, padZ + PadDepth * 0.5f + GapLength);

    public IEnumerable<CraftPiece> Of(CraftPieceKind kind) => pieces.Where(p => p.kind == kind);
}
