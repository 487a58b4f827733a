using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>The collapsing floor's shell: its result, revive and record, through the kit.</summary>
public static class FloorShell
{
    public static readonly MatchShell Match = new(Minigame.SutDat_Reskin, "floor");
}
