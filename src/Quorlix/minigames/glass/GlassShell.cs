using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Services;

namespace Quorlix.Minigames.Glass;

/// <summary>The glass bridge's shell: its result, revive and record through the kit, and the device's buzz.</summary>
public static class GlassShell
{
    public static readonly MatchShell Match = new(Minigame.Glass, "glass");

    public static void Vibrate(long ms) => Device.Vibrate(ms);

    /// <summary>The first-start checkpoint of this day, through the analytics manager when it runs.</summary>
    public static void ReportStart()
    {
        if (Live.Exists(FirebaseManager.Ins)) FirebaseManager.Check_startGame(Minigame.Glass, Match.Season);
    }
}
