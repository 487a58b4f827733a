using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Core.Boot;

/// <summary>Gets through the boot on its own: on the first launch it taps the offer panel's Continue button.</summary>
internal sealed class BootAutopilot : IAutopilot
{
    bool tapped;
    int wait;
    readonly ButtonPresser presser = new();

    public void Step(GameHost host)
    {
        if (tapped || !Live.Exists(LoadingScreen.ins)) return;
        var reveal = LoadingScreen.ins.GetComponent<FirstOfferReveal>();
        var panel = reveal?.panel;
        if (panel == null || !panel.activeInHierarchy) return;
        // Tap once the card has finished growing in, so the button is where it is drawn.
        if (reveal!.card is { } card && MathF.Abs(card.localScale.X - 1f) > 0.001f) return;
        var button = panel.transform.FindDeep("Continue")?.GetComponent<RectTransform>();
        if (button == null || --wait > 0) return;
        tapped = presser.Press(host.Script, button);
        wait = ButtonPresser.KeyStepFrames;
    }
}
