using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>The tug of war's shell: its result and record, through the kit's <see cref="MatchShell"/>. No revive in this match.</summary>
public static class TugShell
{
    public static readonly MatchShell Match = new(Minigame.KeoCo, "tug");
}
