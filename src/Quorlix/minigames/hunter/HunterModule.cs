using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Hunter;

/// <summary>The hunter arena, in its two maps: a minigame of its own, reached with --start (no day of the season leads here).</summary>
public sealed class HunterModule() : MinigameModule(Minigame.GameMove, HunterShell.Match, GameMoveScene.Register, win => new HunterAutopilot(null, win), GameMoveScene.Name, GameMoveScene.SecondMap);
