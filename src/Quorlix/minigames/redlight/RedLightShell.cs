using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// Everything the red light match asks of the long-lived game shell (record, control, screens), gathered in one
/// place so the match logic reads plainly and runs on a bare field too. It also keeps the match to exactly one
/// result: once the victory or failure screen has been asked for, no other result screen opens.
/// </summary>
internal static class RedLightShell
{
    static PlayerData? Record => Live.Exists(DataManager.ins) ? DataManager.ins.playerData : null;

    static SoundManager? Sounds => Live.Exists(SoundManager.ins) ? SoundManager.ins : null;

    /// <summary>Effects switch of the player record (the doll's song counts as an effect).</summary>
    public static bool IsSoundOn => SoundOverride ?? Record?.isSound ?? true;

    /// <summary>Set by tests to play the match with sounds off and no record.</summary>
    public static bool? SoundOverride { get; set; }

    /// <summary>Skin chosen in the player record.</summary>
    public static int SkinId => Record?.idSkin ?? 0;

    public static int Season => Record?.season ?? 0;

    /// <summary>The transition screen has let go of control (always, on a field without the shell).</summary>
    public static bool CanControl => !Live.Exists(GameManager.ins) || GameManager.ins.canControll;

    /// <summary>The in-game shop overlay is up (set by the shop, or its preview stage is showing).</summary>
    public static bool IsShopShown { get => shopShown || ShopSuporter.IsShown; set => shopShown = value; }
    static bool shopShown;

    /// <summary>The finger rests on an interface element.</summary>
    public static bool IsPointerOverUi => PointerOverUiOverride ?? EventSystem.IsPointerOverUI();

    /// <summary>Set by tests to put the finger on an interface element.</summary>
    public static bool? PointerOverUiOverride { get; set; }

    /// <summary>"win" or "lose" once the match has its result; null while it is being played.</summary>
    public static string? Outcome { get; private set; }

    /// <summary>The revive offer on screen, if any: its two actions.</summary>
    public static (Action revive, Action close)? ReviveOffer { get; private set; }

    /// <summary>Raised once when the match has its result, with "win" or "lose".</summary>
    public static event Action<string>? Ended;

    public static int GunShots { get; private set; }

    /// <summary>A new match in a fresh scene.</summary>
    public static void Reset()
    {
        Outcome = null;
        ReviveOffer = null;
        GunShots = 0;
        IsShopShown = false;
        PointerOverUiOverride = null;
    }

    public static void PlayGun()
    {
        GunShots++;
        Play(Sounds?.gun);
    }

    public static void PlayGreenLight() => Play(Sounds?.greenLight);
    public static void PlayRedLight() => Play(Sounds?.redLight);
    public static void PlayHeadTurn() => Play(Sounds?.dollTurnBack);

    /// <summary>The doll's song clip, when the sounds are loaded.</summary>
    public static AudioClip? SongClip => Sounds?.dollSong.Clip;

    static void Play(SoundInfor? sound)
    {
        if (sound != null) SoundManager.PlayEfxSound(sound);
    }

    /// <summary>The first-start checkpoint of this day, through the analytics manager when it runs.</summary>
    public static void ReportStart()
    {
        if (Live.Exists(FirebaseManager.Ins)) FirebaseManager.Check_startGame(Minigame.Game1, Season);
    }

    public static void OpenVictory()
    {
        if (Outcome != null) return;
        Finish("win");
        OpenScreen(UIID.UICVictory);
    }

    public static void OpenRevive(Action revive, Action close)
    {
        if (Outcome != null) return;
        ReviveOffer = (revive, close);
        Log.Info("red light: revive offer");
        if (Live.Exists(UIManager.ins) && UIManager.ins.HasTemplate(UIID.UICRevive)
            && UIManager.ins.OpenUI<CanvasRevive>(UIID.UICRevive) is { } screen)
        {
            screen.reviveAction = ReviveChosen;
            screen.closeAction = ReviveDeclined;
            return;
        }
        // Without the revive screen, stand in for it: the match waits, frozen, for the answer.
        Engine.Time.timeScale = 0f;
    }

    static void ReviveChosen() => AnswerRevive(revive: true);
    static void ReviveDeclined() => AnswerRevive(revive: false);

    /// <summary>The revive screen on display, if the shell has one open.</summary>
    public static CanvasRevive? ReviveScreen =>
        Live.Exists(UIManager.ins) && UIManager.ins.IsOpenedUI(UIID.UICRevive) ? UIManager.ins.GetUI<CanvasRevive>(UIID.UICRevive) : null;

    /// <summary>The revive screen's answer: revive (after the video) or close.</summary>
    public static void AnswerRevive(bool revive)
    {
        if (ReviveOffer is not { } offer) return;
        ReviveOffer = null;
        Engine.Time.timeScale = 1f;
        if (revive) offer.revive();
        else offer.close();
    }

    public static void OpenFail()
    {
        if (Outcome != null) return;
        ReviveOffer = null;
        Finish("lose");
        OpenScreen(UIID.UICFail);
    }

    static void Finish(string outcome)
    {
        Outcome = outcome;
        Log.Info("red light: " + outcome);
        Ended?.Invoke(outcome);
    }

    /// <summary>Open a result screen; false when the shell or the screen is not there.</summary>
    static bool OpenScreen(UIID id)
    {
        if (!Live.Exists(UIManager.ins) || !UIManager.ins.HasTemplate(id)) return false;
        UIManager.ins.OpenUI(id);
        return true;
    }
}
