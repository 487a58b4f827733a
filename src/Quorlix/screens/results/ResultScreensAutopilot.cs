using Quorlix.Core.Helpers;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Screens.Results;

/// <summary>
/// Answers the screens that end a day, in whatever scene they open, as a player would who goes back to the lobby
/// between days: the rating popup with "Later", the victory and the failure screen with their home button (the
/// victory pays its reward there; after a practice match, "Back to lobby"), the season complete with Next Season; playing to lose, it also says
/// "No thanks" to the revive offer.
/// It waits for a screen to settle before tapping, never taps over a full-screen ad, and taps again after a
/// while if the screen is still up. When the run schedules its own taps (<c>--tap</c>), those answer the screens and
/// this pilot stands back.
/// </summary>
public sealed class ResultScreensAutopilot : IAutopilot
{
    /// <summary>Frames a screen stays on display before it is tapped (its card pops in for about 20), and between retries.</summary>
    public const int SettleFrames = 45;

    readonly bool win;
    /// <summary>Leaves every screen to someone else (the run's scheduled taps).</summary>
    public bool StandsBack { get; init; }

    /// <summary>The run schedules its own taps: every pilot leaves the screens that end a match (the revive offer too) to them.</summary>
    public static bool ScreensLeftToTaps => RunOptions.Current.Taps.Count > 0;
    UIID? facing;
    int frames;
    readonly ButtonPresser presser = new();

    public ResultScreensAutopilot(bool win) { this.win = win; }

    public static void Register() =>
        AutopilotRegistry.RegisterEverywhere("result screens",
            goal => new ResultScreensAutopilot(goal == AutoplayGoal.Win) { StandsBack = ScreensLeftToTaps });

    public void Step(GameHost host)
    {
        if (StandsBack || !Live.Exists(UIManager.ins) || AdsNetwork.IsFullScreenShowing)
        {
            facing = null;
            return;
        }
        if (Waiting() is not (UIID id, string buttonName))
        {
            facing = null;
            return;
        }
        if (id != facing) { facing = id; frames = 0; }
        if (++frames < SettleFrames) return;
        frames = 0;
        // By keys the press takes a few steps of the focus: the next one comes a few frames later.
        if (ActiveButton(id, buttonName) is { } button && !presser.Press(host.Script, button.GetComponent<RectTransform>()!))
            frames = SettleFrames - ButtonPresser.KeyStepFrames;
    }

    /// <summary>The screens that hold the end of a day until they are answered.</summary>
    public static readonly UIID[] DayEndScreens = { UIID.UICRate, UIID.UICWinAll, UIID.UICVictory, UIID.UICFail, UIID.UICRevive, UIID.UICLoading2 };

    /// <summary>A day's end still waits for an answer, or the next scene is on its way.</summary>
    public static bool DayPending()
    {
        if (!Live.Exists(UIManager.ins)) return false;
        foreach (var id in DayEndScreens)
            if (UIManager.ins.IsOpenedUI(id)) return true;
        return false;
    }

    /// <summary>The front-most screen this pilot answers, with the button it presses there.</summary>
    (UIID, string)? Waiting()
    {
        var ui = UIManager.ins;
        if (ui.IsOpenedUI(UIID.UICRate)) return (UIID.UICRate, "obj_BtnLater");
        if (ui.IsOpenedUI(UIID.UICWinAll)) return (UIID.UICWinAll, "Btn_moveToNextSeaSon");
        if (ui.IsOpenedUI(UIID.UICVictory)) return (UIID.UICVictory, WayHome(UIID.UICVictory));
        if (ui.IsOpenedUI(UIID.UICFail)) return (UIID.UICFail, WayHome(UIID.UICFail));
        if (!win && ui.IsOpenedUI(UIID.UICRevive)) return (UIID.UICRevive, "Btn_continue");
        return null;
    }

    /// <summary>The home button of a result screen, or its only button after a practice match, whichever is showing.</summary>
    static string WayHome(UIID id) => ActiveButton(id, "Btn_backToLobby") != null ? "Btn_backToLobby" : "Btn_home";

    /// <summary>The button of that name on the screen that is showing now (screens keep hidden copies of some).</summary>
    static Button? ActiveButton(UIID id, string name)
    {
        var screen = UIManager.ins.GetUI<UICanvas>(id);
        if (screen == null) return null;
        foreach (var b in screen.gameObject.GetComponentsInChildren<Button>())
            if (b.gameObject.name == name && b.gameObject.activeInHierarchy) return b;
        return null;
    }
}
