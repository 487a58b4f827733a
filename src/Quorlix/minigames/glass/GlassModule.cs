using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Glass;

/// <summary>The glass bridge: the third day.</summary>
public sealed class GlassModule() : MinigameModule(Minigame.Glass, GlassShell.Match, GlassScene.Register, win => new GlassAutopilot(null, win));
