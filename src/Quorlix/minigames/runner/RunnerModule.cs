using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>The obstacle runner: the fourth day.</summary>
public sealed class RunnerModule() : MinigameModule(Minigame.CraftRunner, RunnerShell.Match, CraftRunnerScene.Register, win => new RunnerAutopilot(null, win));
