/*
 * Builds the match's canvas and stores its timer and tutorial in the SutDatSceneMatch. The
 * controller must already be in m, since its layout gives the clock's first text, and so must the
 * player when drawn is true, for the skins button. The timer is also handed to the controller,
 * whose Prepare skips a null timer, so Build has to come first for Prepare to set and hide the
 * clock.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>The overlay: the countdown box at the top, the "tap to play" hint with the first-time help, the skins button.</summary>
public static class SutDatSceneOverlay
{
    public static void Build(SutDatSceneMatch m, bool drawn)
    {
        var canvas = UiFactory.Canvas("Sut_Dat_canvas", sortingOrder: 1);
        var root = canvas.transform;
        m.timer = canvas.gameObject.AddComponent<Sut_Dat_Timer>();
        m.controller.timer = m.timer;
        var white = new Color(1f, 1f, 1f);

        var box = UiFactory.Image(root, "Time", new Color(0.04f, 0.1f, 0.25f, 0.6f), new Vector2(320f, 120f));
        box.cornerRadius = 36f;
        // Kept out of raycasts so the box itself does not make a press count as over the UI, which
        // Sut_Dat_MyPlayer would refuse to steer by.
        box.raycastTarget = false;
        Top(box.rectTransform, -120f);
        var label = UiFactory.Text(box.transform, "TMP_Timer", Sut_Dat_Timer.Format(m.controller.layout.playTime), 76f, white, new Vector2(320f, 120f));
        label.bold = true;
        m.timer.box = box.gameObject;
        m.timer.TMP_Timer = label;

        var popup = new GameObject("Sut_Dat_PopupTutorial", root);
        popup.AddComponent<RectTransform>();
        m.tutorial = popup.AddComponent<Sut_Dat_PopupTutorial>();
        var hint = UiFactory.Text(popup.transform, "txtTapToPlay", "TAP TO PLAY", 96f, white, new Vector2(1000f, 160f));
        hint.bold = true;
        hint.outlineColor = new Color(0f, 0.1f, 0.3f, 0.8f);
        hint.raycastTarget = false;
        hint.rectTransform.anchoredPosition = new Vector2(0f, -380f);
        var info = UiFactory.Text(popup.transform, "txtInfo", "Hold and drag to run.\nStay out of the growing shadows\nand off the holes!", 54f, white, new Vector2(1000f, 260f));
        info.outlineColor = new Color(0f, 0.1f, 0.3f, 0.8f);
        info.raycastTarget = false;
        info.rectTransform.anchoredPosition = new Vector2(0f, -560f);
        m.tutorial.txtInfo = info.gameObject;

        if (drawn) InGameShop.BuildWithButton(canvas.gameObject, new Vector2(-130f, -400f), m.player);
    }

    /// <summary>
    /// With both anchors at the top centre, y counts from the canvas's top edge and a negative
    /// value moves down.
    /// </summary>
    static void Top(RectTransform rt, float y)
    {
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
    }
}
