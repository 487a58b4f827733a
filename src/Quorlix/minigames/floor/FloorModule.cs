using Quorlix.Core.Game;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>The collapsing floor: a minigame of its own, reached with --start (no day of the season leads here).</summary>
public sealed class FloorModule() : MinigameModule(Minigame.SutDat_Reskin, FloorShell.Match, SutDatScene.Register, win => new FloorAutopilot(null, win));
