using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>The runner's hold on the game shell: result, revive and record.</summary>
public static class RunnerShell
{
    public static readonly MatchShell Match = new(Minigame.CraftRunner, "runner");
}
