using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// Everything the red light match asks of the long-lived game shell (record, sounds, screens, analytics),
/// gathered in one place so the match logic reads plainly. It also keeps the match to exactly one result:
/// once the victory or failure screen has been asked for, no other result screen opens.
/// </summary>
internal static class RedLightShell
{
    /// <summary>Effects switch of the player record; on when no record is loaded.</summary>
    public static bool IsSoundOn { get; set; } = true;

    /// <summary>Skin chosen in the player record.</summary>
    public static int SkinId { get; set; }

    public static int Season { get; set; }

    /// <summary>The transition screen has let go of control.</summary>
    public static bool CanControl { get; set; } = true;

    /// <summary>The in-game shop overlay is up.</summary>
    public static bool IsShopShown { get; set; }

    /// <summary>The finger rests on an interface element.</summary>
    public static bool IsPointerOverUi { get; set; }

    /// <summary>"win" or "lose" once the match has its result; null while it is being played.</summary>
    public static string? Outcome { get; private set; }

    /// <summary>The revive offer on screen, if any: its two actions.</summary>
    public static (Action revive, Action close)? ReviveOffer { get; private set; }

    public static int GunShots { get; private set; }

    /// <summary>A new match in a fresh scene.</summary>
    public static void Reset()
    {
        Outcome = null;
        ReviveOffer = null;
        GunShots = 0;
        IsShopShown = false;
        IsPointerOverUi = false;
    }

    public static void PlayGun() => GunShots++;
    public static void PlayGreenLight() { }
    public static void PlayRedLight() { }
    public static void PlayHeadTurn() { }

    public static void ReportStart() { }

    public static void OpenVictory()
    {
        if (Outcome != null) return;
        Outcome = "win";
        Log.Info("red light: victory");
    }

    public static void OpenRevive(Action revive, Action close)
    {
        if (Outcome != null) return;
        ReviveOffer = (revive, close);
        Log.Info("red light: revive offer");
    }

    /// <summary>The revive screen's answer: revive (after the video) or close.</summary>
    public static void AnswerRevive(bool revive)
    {
        if (ReviveOffer is not { } offer) return;
        ReviveOffer = null;
        if (revive) offer.revive();
        else offer.close();
    }

    public static void OpenFail()
    {
        if (Outcome != null) return;
        ReviveOffer = null;
        Outcome = "lose";
        Log.Info("red light: fail");
    }
}
