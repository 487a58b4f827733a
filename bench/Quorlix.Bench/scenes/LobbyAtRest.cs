using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Bench;

/// <summary>
/// The lobby standing idle, the way a player sees it between days: the autopilot gets the run through the boot
/// (it answers the first-launch offer, and ads close on their own as in every autopiloted run), but in the lobby
/// it stands still instead of pressing play. Sampling starts once the lobby has settled after its load.
/// </summary>
internal static class LobbyAtRest
{
    /// <summary>Game seconds in the lobby before sampling: its load, the menu sliding in and the opening ad closing.</summary>
    public const float SettleSeconds = 3f;

    /// <summary>Swaps the lobby's autopilot for one that does nothing (call once the run's modules are in).</summary>
    public static void StandStill()
    {
        if (GameRegistry.LobbyScene is string lobby) AutopilotRegistry.Register(lobby, _ => new StandingStill());
    }

    sealed class StandingStill : IAutopilot
    {
        public void Step(GameHost host) { }
    }
}
