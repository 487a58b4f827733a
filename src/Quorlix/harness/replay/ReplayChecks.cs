using Quorlix.Engine;

namespace Quorlix.Harness.Replay;

/// <summary>Takes the check of the game's state that a replay compares.</summary>
internal static class ReplayChecks
{
    public static ReplayCheck Now(int frame)
    {
        var r = GameRegistry.ReadRecord();
        return new ReplayCheck(frame, r.Gold, r.Level, r.Season, Rand.Draws);
    }
}
