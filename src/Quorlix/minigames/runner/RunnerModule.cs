using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>The obstacle runner: the fourth day.</summary>
public sealed class RunnerModule : MinigameModule
{
    public override Minigame Minigame => Minigame.CraftRunner;
    public override MatchShell Shell => RunnerShell.Match;
    protected override void RegisterScenes() => CraftRunnerScene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new RunnerAutopilot(null, goal == AutoplayGoal.Win);
}
