using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Screens.Menu;

/// <summary>
/// In the lobby: taps the play button once the menu is up, the carousel rests and no full-screen ad covers it;
/// taps again if the menu is still there a while later (a tap an ad swallowed).
/// With <c>--practice NAME</c>, the first visit instead taps the free-play button and then that minigame's tile, as a
/// player would; once the practice has begun, the lobby is played as usual.
/// </summary>
internal sealed class HomeAutopilot : IAutopilot
{
    /// <summary>Frames between two taps on the play button.</summary>
    public const int RetryFrames = 90;
    /// <summary>Frames the free-play panel is given to pop in before its tile is tapped, and between taps on the way there.</summary>
    public const int PanelFrames = 45;
    int sinceTap = RetryFrames;
    readonly ButtonPresser presser = new();

    /// <summary>The run's practice has begun (its transition opened); the lobby then plays its days.</summary>
    static bool practiceBegun;
    static HomeAutopilot() => StaticState.OnReset(() => practiceBegun = false);

    public void Step(GameHost host)
    {
        if (GameManager.IsPracticeMatch) practiceBegun = true;
        ++sinceTap;
        if (AdsNetwork.IsFullScreenShowing) return;
        if (!Live.Exists(UIManager.ins) || !UIManager.ins.IsOpenedUI(UIID.UICMainMenu)) return;
        if (UIManager.ins.IsOpenedUI(UIID.UICLoading2) || UIManager.ins.IsOpenedUI(UIID.UICCheckInternet)) return;
        var menu = UIManager.ins.GetUI<CanvasMainMenu>(UIID.UICMainMenu)!;
        if (menu.IsMoving) return;
        if (PracticeAsked() is Minigame practice) { TowardsPractice(host, menu, practice); return; }
        if (sinceTap < RetryFrames) return;
        var button = menu.play_Btn is { activeInHierarchy: true } play ? play : menu.play_ads_Btn;
        if (button == null || !button.activeInHierarchy) return;
        Tap(host, button);
    }

    /// <summary>The minigame <c>--practice</c> names, while its practice has not begun.</summary>
    static Minigame? PracticeAsked() =>
        !practiceBegun && RunOptions.Current.Practice is string name && Enum.TryParse<Minigame>(name, out var m) ? m : null;

    /// <summary>One touch on the way into practice: the menu's free-play button, then, once the panel has settled, the tile.</summary>
    void TowardsPractice(GameHost host, CanvasMainMenu menu, Minigame practice)
    {
        if (sinceTap < PanelFrames) return;
        var ui = UIManager.ins;
        if (!ui.IsOpenedUI(UIID.UICFreePlay))
        {
            if (menu.transform.FindDeep("Btn_openFreePlay") is { } open && open.gameObject.activeInHierarchy) Tap(host, open.gameObject);
            return;
        }
        var panel = ui.GetUI<CanvasFreePlay>(UIID.UICFreePlay)!;
        if (panel.transform.FindDeep("Btn_practice_" + practice) is { } tile && tile.gameObject.activeInHierarchy) Tap(host, tile.gameObject);
    }

    /// <summary>A press of <paramref name="button"/>; by keys it takes a few steps of the focus, so come back soon until it has gone out.</summary>
    void Tap(GameHost host, GameObject button)
    {
        sinceTap = presser.Press(host.Script, button.GetComponent<RectTransform>()!) ? 0 : RetryFrames - ButtonPresser.KeyStepFrames;

    }
}
