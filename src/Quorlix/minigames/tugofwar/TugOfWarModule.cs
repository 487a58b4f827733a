using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>The tug of war: the fifth and last day of a season.</summary>
public sealed class TugOfWarModule : MinigameModule
{
    public override Minigame Minigame => Minigame.KeoCo;
    public override MatchShell Shell => TugShell.Match;
    protected override void RegisterScenes() => KeoCoScene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new TugOfWarAutopilot(null, goal == AutoplayGoal.Win);
}
