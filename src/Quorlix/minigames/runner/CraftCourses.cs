/*
 * Holds the course layouts as plain data, which other code turns into a playable map.
 * CraftMapBuilder walks the array by index, registers each entry as a template under a path ending
 * in that index, and builds deck, traps and bots from it. Nothing is validated here:
 * CraftCourseCheck.Problems returns the broken rules as text, so run it after moving a piece.
 */
namespace Quorlix.Minigames.Runner;

/// <summary>
/// The three courses, one per season in turn. The hazards come mostly in the first two thirds, so that a death
/// usually leaves more than ten seconds on the clock; checkpoints lie on flat deck between the sweeps.
/// </summary>
public static class CraftCourses
{
    /// <summary>
    /// Reordering entries changes which course each template path builds. The numbers after a name
    /// are the finish z and the bot count, which must fit the 15 start spots. A jump pad needs 36
    /// units without traps or other pads beyond its gap: the pad at 54 opens a gap from 54.8 to
    /// 59.8 and its landing ends at 90, so the saw at 98 is clear.
    /// </summary>
    public static readonly CraftCourse[] All =
    {
        new("saw alley", 212f, 11,
            CraftPiece.Saw(16f, -2.2f, 2.2f, 3f),
            CraftPiece.Pusher(26f, -1f),
            CraftPiece.Pusher(32f, 1f),
            CraftPiece.Cylinder(42f, -2.3f, 2.3f, 2.5f),
            CraftPiece.Checkpoint(52f),
            CraftPiece.Saw(60f, -2.2f, 2.2f, 3.5f),
            CraftPiece.Saw(70f, -2.2f, 2.2f, 3.5f),
            CraftPiece.JumpPad(80f),
            CraftPiece.Checkpoint(124f),
            CraftPiece.Cylinder(132f, -2.3f, 2.3f, 3f),
            CraftPiece.Saw(142f, -2.2f, 2.2f, 4f),
            CraftPiece.Pusher(152f, -1f),
            CraftPiece.Checkpoint(162f),
            CraftPiece.Saw(172f, -2.2f, 2.2f, 2.5f)),
        new("spinning pillars", 220f, 11,
            CraftPiece.Cylinder(16f, -2.3f, 2.3f, 2.5f),
            CraftPiece.Cylinder(26f, -2.3f, 2.3f, 3f),
            CraftPiece.Pusher(36f, 1f),
            CraftPiece.Checkpoint(46f),
            CraftPiece.JumpPad(54f),
            CraftPiece.Saw(98f, -2.2f, 2.2f, 3.5f),
            CraftPiece.Pusher(108f, -1f),
            CraftPiece.Cylinder(116f, -2.3f, 2.3f, 3.5f),
            CraftPiece.Checkpoint(126f),
            CraftPiece.Saw(134f, -2.2f, 2.2f, 4f),
            CraftPiece.Saw(144f, -2.2f, 2.2f, 3f),
            CraftPiece.Checkpoint(154f),
            CraftPiece.Cylinder(164f, -2.3f, 2.3f, 2.5f)),
        new("two leaps", 226f, 12,
            CraftPiece.Saw(16f, -2.2f, 2.2f, 3f),
            CraftPiece.JumpPad(26f),
            CraftPiece.Checkpoint(68f),
            CraftPiece.Cylinder(76f, -2.3f, 2.3f, 3f),
            CraftPiece.Pusher(86f, 1f),
            CraftPiece.Saw(94f, -2.2f, 2.2f, 3.5f),
            CraftPiece.Checkpoint(104f),
            CraftPiece.JumpPad(112f),
            CraftPiece.Checkpoint(154f),
            CraftPiece.Saw(162f, -2.2f, 2.2f, 4f),
            CraftPiece.Cylinder(172f, -2.3f, 2.3f, 3f),
            CraftPiece.Pusher(182f, -1f)),
    };
}
