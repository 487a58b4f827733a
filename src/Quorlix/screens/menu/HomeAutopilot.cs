using Quorlix.Core.Helpers;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Screens.Menu;

/// <summary>
/// In the lobby: taps the play button once the menu is up, the carousel rests and no full-screen ad covers it;
/// taps again if the menu is still there a while later (a tap an ad swallowed).
/// </summary>
internal sealed class HomeAutopilot : IAutopilot
{
    /// <summary>Frames between two taps on the play button.</summary>
    public const int RetryFrames = 90;
    int sinceTap = RetryFrames;
    readonly ButtonPresser presser = new();

    public void Step(GameHost host)
    {
        if (++sinceTap < RetryFrames || AdsNetwork.IsFullScreenShowing) return;
        if (!Live.Exists(UIManager.ins) || !UIManager.ins.IsOpenedUI(UIID.UICMainMenu)) return;
        if (UIManager.ins.IsOpenedUI(UIID.UICLoading2) || UIManager.ins.IsOpenedUI(UIID.UICCheckInternet)) return;
        var menu = UIManager.ins.GetUI<CanvasMainMenu>(UIID.UICMainMenu)!;
        if (menu.IsMoving) return;
        var button = menu.play_Btn is { activeInHierarchy: true } play ? play : menu.play_ads_Btn;
        if (button == null || !button.activeInHierarchy) return;
        // By keys the press takes a few steps of the focus: come back soon until it has gone out.
        sinceTap = presser.Press(host.Script, button.GetComponent<RectTransform>()!) ? 0 : RetryFrames - ButtonPresser.KeyStepFrames;
    }
}
