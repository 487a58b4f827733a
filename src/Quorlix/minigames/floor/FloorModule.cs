using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>The collapsing floor: a minigame of its own, reached with --start (no day of the season leads here).</summary>
public sealed class FloorModule : MinigameModule
{
    public override Minigame Minigame => Minigame.SutDat_Reskin;
    public override MatchShell Shell => FloorShell.Match;
    protected override void RegisterScenes() => SutDatScene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new FloorAutopilot(null, goal == AutoplayGoal.Win);
}
