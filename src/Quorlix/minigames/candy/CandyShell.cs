using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// What the candy match asks of the long-lived game shell: the record, control, the result and revive screens.
/// It holds the match to exactly one result: once the victory or failure screen has been asked for, no other
/// result screen opens. Without the shell (a bare scene in a test) it stands in for the revive screen.
/// </summary>
public static class CandyShell
{
    static PlayerData? Record => Live.Exists(DataManager.ins) ? DataManager.ins.playerData : null;

    /// <summary>The skin worn in the record; tests may set <see cref="SkinOverride"/> for a bare scene.</summary>
    public static int SkinId => SkinOverride ?? Record?.idSkin ?? 0;

    public static int? SkinOverride { get; set; }

    /// <summary>The record's season; tests may set <see cref="SeasonOverride"/> for a bare scene.</summary>
    public static int Season => SeasonOverride ?? Record?.season ?? 0;

    public static int? SeasonOverride { get; set; }

    /// <summary>The transition screen has let go of control (always, on a scene without the shell).</summary>
    public static bool CanControl => !Live.Exists(GameManager.ins) || GameManager.ins.canControll;

    /// <summary>"win" or "lose" once the match has its result; null while it is played.</summary>
    public static string? Outcome { get; private set; }

    /// <summary>The revive offer standing, if any: its two actions.</summary>
    public static (Action revive, Action close)? ReviveOffer { get; private set; }

    /// <summary>The revive screen holds the standing offer (it answers by itself); false for the stand-in.</summary>
    public static bool ReviveOnScreen { get; private set; }

    /// <summary>How many times a revive was offered in this match.</summary>
    public static int RevivesOffered { get; private set; }

    /// <summary>Raised once when the match has its result, with "win" or "lose".</summary>
    public static event Action<string>? Ended;

    public static void Reset()
    {
        Outcome = null;
        ReviveOffer = null;
        ReviveOnScreen = false;
        RevivesOffered = 0;
    }

    public static void OpenVictory()
    {
        if (Outcome != null) return;
        Finish("win");
        OpenScreen(UIID.UICVictory);
    }

    public static void OpenFail()
    {
        if (Outcome != null) return;
        ReviveOffer = null;
        Finish("lose");
        OpenScreen(UIID.UICFail);
    }

    /// <summary>Offers a revive through the revive screen, which holds game time while it is open.</summary>
    public static void OpenRevive(Action revive, Action close)
    {
        if (Outcome != null) return;
        RevivesOffered++;
        Action onRevive = () => Answered(revive);
        Action onClose = () => Answered(close);
        ReviveOffer = (onRevive, onClose);
        ReviveOnScreen = false;
        Log.Info("candy: revive offer");
        if (Live.Exists(UIManager.ins) && UIManager.ins.HasTemplate(UIID.UICRevive))
        {
            var screen = UIManager.ins.OpenUI<CanvasRevive>(UIID.UICRevive);
            if (screen != null)
            {
                screen.reviveAction = onRevive;
                screen.closeAction = onClose;
                ReviveOnScreen = true;
                return;
            }
        }
        Engine.Time.timeScale = 0f;
    }

    /// <summary>Answers the standing revive offer without the screen (the bare scene's stand-in).</summary>
    public static void AnswerRevive(bool revive)
    {
        if (ReviveOffer is not { } offer || ReviveOnScreen) return;
        Engine.Time.timeScale = 1f;
        if (revive) offer.revive();
        else offer.close();
    }

    static void Answered(Action action)
    {
        if (ReviveOffer == null) return;
        ReviveOffer = null;
        ReviveOnScreen = false;
        action();
    }

    public static void Vibrate(long ms) => Device.Vibrate(ms);

    static void Finish(string outcome)
    {
        Outcome = outcome;
        Log.Info("candy: " + outcome);
        Ended?.Invoke(outcome);
    }

    static void OpenScreen(UIID id)
    {
        if (Live.Exists(UIManager.ins) && UIManager.ins.HasTemplate(id)) UIManager.ins.OpenUI(id);
    }
}
