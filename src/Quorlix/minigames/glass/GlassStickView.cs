using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>Draws the stick under the finger: its base where the drag began and its knob following the finger.</summary>
public sealed class GlassStickView : Behaviour
{
    public RectTransform? stickBase, knob;
    public Canvas? canvas;

    protected override void LateUpdate()
    {
        var player = ManagePlayerGlass.ins;
        bool on = player != null && player.stick.IsTouching;
        if (stickBase == null || knob == null) return;
        if (stickBase.gameObject.activeSelf != on) stickBase.gameObject.SetActive(on);
        if (!on) return;
        float s = canvas?.scaleFactor ?? 1f;
        var start = player!.stick.StartTouchPos / s;
        stickBase.anchoredPosition = new Vector2(start.X, -start.Y);
        var j = player.stick.Joystick;
        knob.anchoredPosition = j * (stickBase.sizeDelta.X * 0.35f) * new Vector2(1f, -1f);
    }
}
