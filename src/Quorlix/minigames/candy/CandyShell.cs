using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Candy;

/// <summary>The candy match's shell: its result, revive and record, through the kit's <see cref="MatchShell"/>.</summary>
public static class CandyShell
{
    public static readonly MatchShell Match = new(Minigame.TachKeo, "candy");

    public static void Vibrate(long ms) => Device.Vibrate(ms);
}
