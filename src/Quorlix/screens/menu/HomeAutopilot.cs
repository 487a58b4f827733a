using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix;

/// <summary>In the lobby: taps the play button once the menu is up and the carousel rests.</summary>
internal sealed class HomeAutopilot : IAutopilot
{
    bool tapped;

    public void Step(GameHost host)
    {
        if (tapped || !Live.Exists(UIManager.ins) || !UIManager.ins.IsOpenedUI(UIID.UICMainMenu)) return;
        var menu = UIManager.ins.GetUI<CanvasMainMenu>(UIID.UICMainMenu)!;
        if (menu.IsMoving || UIManager.ins.IsOpenedUI(UIID.UICCheckInternet)) return;
        var button = menu.play_Btn is { activeInHierarchy: true } play ? play : menu.play_ads_Btn;
        if (button == null || !button.activeInHierarchy) return;
        host.Script.Tap(button.GetComponent<RectTransform>()!.ScreenRect.center);
        tapped = true;
    }
}
