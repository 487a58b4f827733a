using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Glass;

/// <summary>The glass bridge: the third day.</summary>
public sealed class GlassModule : MinigameModule
{
    public override Minigame Minigame => Minigame.Glass;
    public override MatchShell Shell => GlassShell.Match;
    protected override void RegisterScenes() => GlassScene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new GlassAutopilot(null, goal == AutoplayGoal.Win);
}
