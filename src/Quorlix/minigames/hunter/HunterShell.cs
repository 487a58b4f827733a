using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Hunter;

/// <summary>The hunter arena's shell: its result, revive and record, through the kit.</summary>
public static class HunterShell
{
    public static readonly MatchShell Match = new(Minigame.GameMove, "hunter");
}
