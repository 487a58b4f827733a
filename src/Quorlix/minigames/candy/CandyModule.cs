using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Candy;

/// <summary>The candy cutting: the second day.</summary>
public sealed class CandyModule : MinigameModule
{
    public override Minigame Minigame => Minigame.TachKeo;
    public override MatchShell Shell => CandyShell.Match;
    protected override void RegisterScenes() => TachKeoScene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new CandyAutopilot(null, goal == AutoplayGoal.Win);
}
