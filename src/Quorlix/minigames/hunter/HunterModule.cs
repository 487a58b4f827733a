using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Hunter;

/// <summary>The hunter arena, in its two maps: a minigame of its own, reached with --start (no day of the season leads here).</summary>
public sealed class HunterModule : MinigameModule
{
    public override Minigame Minigame => Minigame.GameMove;
    public override MatchShell Shell => HunterShell.Match;
    public override IEnumerable<string> SceneNames => new[] { GameMoveScene.Name, GameMoveScene.SecondMap };
    protected override void RegisterScenes() => GameMoveScene.Register();
    public override IAutopilot CreateAutopilot(AutoplayGoal goal) => new HunterAutopilot(null, goal == AutoplayGoal.Win);
}
