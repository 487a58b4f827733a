using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>The tug of war: the fifth and last day of a season.</summary>
public sealed class TugOfWarModule() : MinigameModule(Minigame.KeoCo, TugShell.Match, KeoCoScene.Register, win => new TugOfWarAutopilot(null, win));
