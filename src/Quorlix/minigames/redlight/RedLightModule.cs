using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.RedLight;

/// <summary>Red light, green light: the first day.</summary>
public sealed class RedLightModule() : MinigameModule(Minigame.Game1, RedLightShell.Match, Game1Scene.Register, win => new RedLightAutopilot(null, win));
