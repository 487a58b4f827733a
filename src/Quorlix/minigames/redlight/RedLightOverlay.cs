using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Shows the match on screen: the clock label, the green bar's fill and the phase label.</summary>
public sealed class RedLightOverlay : Behaviour
{
    public Text? clock, phase;
    public Image? bar;

    protected override void LateUpdate()
    {
        var ui = UI_ingame.ins;
        if (clock != null && ui != null && !ReferenceEquals(clock.text, ui.txt_timeCount)) clock.text = ui.txt_timeCount;
        var doll = Doll.ins;
        if (doll == null) return;
        if (bar != null) bar.fillAmount = doll.img_greenLight;
        if (phase != null && !ReferenceEquals(phase.text, doll.txt_greenLight))
        {
            phase.text = doll.txt_greenLight;
            phase.color = doll.txt_greenLight == Doll.LabelRed ? RedLightColors.Red : RedLightColors.Green;
        }
    }
}
