using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Candy;

/// <summary>The candy cutting: the second day.</summary>
public sealed class CandyModule() : MinigameModule(Minigame.TachKeo, CandyShell.Match, TachKeoScene.Register, win => new CandyAutopilot(null, win));
