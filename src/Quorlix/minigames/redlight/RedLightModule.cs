using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.RedLight;

/// <summary>Red light, green light: the first day.</summary>
public sealed class RedLightModule : MinigameModule
{
    public override Minigame Minigame => Minigame.Game1;
    public override MatchShell Shell => RedLightShell.Match;
    protected override void RegisterScenes() => Game1Scene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new RedLightAutopilot(null, goal == AutoplayGoal.Win);
}
