using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Results;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// What a minigame's match asks of the long-lived game shell: the record, control, the result and revive screens.
/// One per minigame (a static field of its own). It keeps the match to exactly one outcome and one result screen:
/// once the victory or failure has been decided, nothing else opens; a revive offer is answered exactly once,
/// whichever way the answer comes (the revive screen, the stand-in, a late second press).
/// Without the shell (a bare scene in a test) it stands in for the revive screen: the match waits, frozen, for
/// <see cref="AnswerRevive"/>.
/// </summary>
public sealed class MatchShell
{
    public MatchShell(Minigame minigame, string logName)
    {
        Minigame = minigame;
        this.logName = logName;
        StaticState.OnReset(ResetAll);
    }

    readonly string logName;

    /// <summary>The minigame this shell reports for.</summary>
    public Minigame Minigame { get; }

    /// <summary>The player record once boot has read it; null on a bare scene.</summary>
    public static PlayerData? Record => Live.Exists(DataManager.ins) ? DataManager.ins.playerData : null;

    /// <summary>The record's season; tests may set <see cref="SeasonOverride"/> for a bare scene.</summary>
    public int Season => Math.Max(0, SeasonOverride ?? Record?.season ?? 0);
    public int? SeasonOverride { get; set; }

    /// <summary>The skin worn in the record; tests may set <see cref="SkinOverride"/> for a bare scene.</summary>
    public int SkinId => SkinOverride ?? Record?.idSkin ?? 0;
    public int? SkinOverride { get; set; }

    /// <summary>The effects switch of the record; tests may set <see cref="SoundOverride"/>.</summary>
    public bool IsSoundOn => SoundOverride ?? Record?.isSound ?? true;
    public bool? SoundOverride { get; set; }

    /// <summary>The record's "Colour-blind marks" setting (off without a record); tests may set <see cref="ColourMarksOverride"/>.</summary>
    public bool ColourMarks => ColourMarksOverride ?? Record?.isColourBlindMarks ?? false;
    public bool? ColourMarksOverride { get; set; }

    /// <summary>The difficulty tier the game manager hands to minigames (1 without one); tests may set <see cref="LevelMinigameOverride"/>.</summary>
    public int LevelMinigame => LevelMinigameOverride ?? (Live.Exists(GameManager.ins) ? GameManager.ins.levelMinigame : 1);
    public int? LevelMinigameOverride { get; set; }

    /// <summary>
    /// The match is a free-play practice: it pays nothing, moves no day and writes none of the player's progress
    /// (a minigame keeps its own saved progress and first-time marks as they were), and it offers no revive.
    /// </summary>
    public static bool IsPractice => GameManager.IsPracticeMatch;

    /// <summary>The transition screen has let go of control (always, on a scene without the shell).</summary>
    public static bool CanControl => !Live.Exists(GameManager.ins) || GameManager.ins.canControll;

    /// <summary>The in-game shop overlay is up (set by the shop, or its preview stage is showing).</summary>
    public bool IsShopShown { get => shopShown || ShopSuporter.IsShown; set => shopShown = value; }
    bool shopShown;

    /// <summary>"win" or "lose" once the match has its result; null while it is played.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The match has its result: nothing in it may change the outcome any more.</summary>
    public bool IsOver => Outcome != null;

    /// <summary>The revive offer standing, if any: its two answers (each runs at most once, and only one of them).</summary>
    public (Action revive, Action close)? ReviveOffer { get; private set; }

    /// <summary>The revive screen holds the standing offer (it answers by itself); false for the stand-in.</summary>
    public bool ReviveOnScreen { get; private set; }

    /// <summary>How many revives were offered in this match, and how many taken.</summary>
    public int RevivesOffered { get; private set; }
    public int RevivesTaken { get; private set; }

    /// <summary>Raised once per match when it has its result, with "win" or "lose".</summary>
    public event Action<string>? Ended;

    /// <summary>A new match in a fresh scene (call it from the scene builder).</summary>
    public void Reset()
    {
        Outcome = null;
        ReviveOffer = null;
        ReviveOnScreen = false;
        RevivesOffered = RevivesTaken = 0;
        shopShown = false;
    }

    /// <summary>Everything back to a fresh process: the match and the test overrides (not the subscribers).</summary>
    void ResetAll()
    {
        Reset();
        SeasonOverride = SkinOverride = LevelMinigameOverride = null;
        SoundOverride = ColourMarksOverride = null;
    }

    /// <summary>The player won: reports it and opens the victory screen. Nothing when the match already had its result.</summary>
    public void OpenVictory() => Decide("win", UIID.UICVictory);

    /// <summary>The player lost for good: reports it and opens the failure screen. Nothing when the match already had its result.</summary>
    public void OpenFail() => Decide("lose", UIID.UICFail);

    bool Decide(string outcome, UIID screen)
    {
        if (Outcome != null) return false;
        ReviveOffer = null;
        ReviveOnScreen = false;
        Outcome = outcome;
        Log.Info($"{logName}: {outcome}");
        Ended?.Invoke(outcome);
        if (Live.Exists(UIManager.ins) && UIManager.ins.HasTemplate(screen)) UIManager.ins.OpenUI(screen);
        return true;
    }

    /// <summary>
    /// Offers a revive. The revive screen freezes game time while it is open; <paramref name="revive"/> runs if the
    /// player takes it (after the video), <paramref name="close"/> if not. False (and nothing offered) when the match
    /// already has its result or an offer is standing. A practice match offers none: it is declined at once, so
    /// <paramref name="close"/> runs and the match ends as after a "No thanks".
    /// </summary>
    public bool OpenRevive(Action revive, Action close)
    {
        if (Outcome != null || ReviveOffer != null) return false;
        if (IsPractice)
        {
            Log.Info($"{logName}: practice match, no revive offer");
            close();
            return true;
        }
        RevivesOffered++;
        ReviveOffer = (() => Answered(revive, taken: true), () => Answered(close, taken: false));
        ReviveOnScreen = false;
        Log.Info($"{logName}: revive offer");
        if (Live.Exists(UIManager.ins) && UIManager.ins.HasTemplate(UIID.UICRevive)
            && UIManager.ins.OpenUI<CanvasRevive>(UIID.UICRevive) is { } screen)
        {
            screen.reviveAction = ReviveOffer.Value.revive;
            screen.closeAction = ReviveOffer.Value.close;
            ReviveOnScreen = true;
            return true;
        }
        Engine.Time.timeScale = 0f;
        return true;
    }

    /// <summary>The revive screen on display, if the shell has one open for this offer.</summary>
    public CanvasRevive? ReviveScreen =>
        ReviveOnScreen && Live.Exists(UIManager.ins) && UIManager.ins.IsOpenedUI(UIID.UICRevive)
            ? UIManager.ins.GetUI<CanvasRevive>(UIID.UICRevive) : null;

    /// <summary>
    /// Answers the stand-in offer (no revive screen): time runs again and one of the two answers runs. While the
    /// revive screen holds the offer, the screen answers it (through its buttons) and this does nothing.
    /// </summary>
    public void AnswerRevive(bool revive)
    {
        if (ReviveOffer is not { } offer || ReviveOnScreen) return;
        Engine.Time.timeScale = 1f;
        if (revive) offer.revive();
        else offer.close();
    }

    void Answered(Action action, bool taken)
    {
        if (ReviveOffer == null) return;
        ReviveOffer = null;
        ReviveOnScreen = false;
        if (taken) RevivesTaken++;
        action();
    }
}
