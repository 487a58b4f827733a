/*
 * Builds the on-screen UI of a red light match in one call and hands its pieces to the rest of the
 * game. Build creates the canvas, places the graphics through the small helpers below it, then
 * stores references in the match object, its UI_ingame and a RedLightOverlay component. The
 * UI_ingame must already be set on the match, because the clock text is read from it and the
 * marks, hint and icons are written back.
 */
using Quorlix.Minigames.Kit;
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Minigames.RedLight;

/// <summary>The match overlay: clock at the top, the green bar with the phase label, the two light icons and the hint.</summary>
public static class Game1SceneOverlay
{
    public static void Build(Game1SceneMatch m)
    {
        var canvas = UiFactory.Canvas("UI_ingame_canvas", sortingOrder: 1);
        var root = canvas.transform;
        var white = new Color(1f, 1f, 1f);
        var shade = new Color(0f, 0f, 0f, 0.45f);

        var clockBack = Top(UiFactory.Image(root, "clockBack", shade, new Vector2(300f, 110f)), -110f);
        clockBack.cornerRadius = 30f;
        // Player.Step ignores a held finger while the pointer is over UI, so backdrops like this
        // one must not catch raycasts.
        clockBack.raycastTarget = false;
        var clock = UiFactory.Text(clockBack.transform, "txt_timeCount", m.ui.txt_timeCount, 72f, white, new Vector2(300f, 110f));
        clock.bold = true;
        m.clockLabel = clock.gameObject;

        var barBack = Top(UiFactory.Image(root, "greenBarBack", shade, new Vector2(640f, 44f)), -215f);
        barBack.cornerRadius = 22f;
        barBack.raycastTarget = false;
        // At 620 by 30 inside the 640 by 44 backdrop, the bar leaves a rim of 10 at each end and 7
        // above and below.
        var bar = UiFactory.Image(barBack.transform, "img_greenLight", RedLightColors.Green, new Vector2(620f, 30f));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.cornerRadius = 15f;
        bar.raycastTarget = false;
        var phase = UiFactory.Text(root, "txt_greenLight", Doll.LabelGreen, 56f, RedLightColors.Green, new Vector2(600f, 80f));
        // The result can be dropped because Top moves the graphic in place.
        Top(phase, -285f);
        phase.bold = true;
        phase.outlineColor = new Color(0f, 0f, 0f, 0.6f);

        m.greenIcon = Icon(root, "obj_greenLight", RedLightColors.Green, -400f);
        m.redIcon = Icon(root, "obj_redLight", RedLightColors.Red, 400f);
        m.ui.colourMarks = new[]
        {
            ColourMark(m.greenIcon.transform, Art.IconFactory.Get("go_arrow"), "GO"),
            ColourMark(m.redIcon.transform, Art.IconFactory.Get("stop_hand"), "STOP"),
        };

        var hint = UiFactory.Text(root, "obj_tutorial", "HOLD TO RUN\nLET GO TO STOP", 64f, white, new Vector2(900f, 220f));
        hint.bold = true;
        hint.outlineColor = new Color(0f, 0f, 0f, 0.7f);
        hint.rectTransform.anchoredPosition = new Vector2(0f, -420f);
        m.hint = hint.gameObject;

        var view = canvas.gameObject.AddComponent<RedLightOverlay>();
        view.clock = clock;
        view.phase = phase;
        view.bar = bar;

        // IngameManager.Start switches the hint on through this reference; while it is null, that
        // step is skipped.
        m.ui.obj_tutorial = m.hint;
        m.ui.obj_greenLight = m.greenIcon;
        m.ui.obj_redLight = m.redIcon;
        InGameShop.BuildWithButton(canvas.gameObject, new Vector2(-130f, -400f));
    }

    /// <summary>
    /// Anchors a graphic to the top centre of its parent and keeps its x, so a y of -110 lies 110
    /// units below the edge. Returning the same type T lets callers go on to set Image members such
    /// as cornerRadius.
    /// </summary>
    static T Top<T>(T graphic, float y) where T : Graphic
    {
        var rt = graphic.rectTransform;
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
        return graphic;
    }

    /// <summary>The colour-blind mark of a light icon: a white shape on the disc and its word under it, hidden until asked for.</summary>
    static GameObject ColourMark(Transform icon, Sprite? shape, string word)
    {
        var mark = UiFactory.Rect(icon, "colourMark", new Vector2(100f, 100f));
        var glyph = UiFactory.Image(mark.transform, "shape", new Color(1f, 1f, 1f), new Vector2(78f, 78f), default, shape);
        glyph.raycastTarget = false;
        var label = UiFactory.Text(mark.transform, "word", word, 36f, new Color(1f, 1f, 1f), new Vector2(160f, 50f), new Vector2(0f, -78f));
        label.bold = true;
        label.outlineColor = new Color(0f, 0f, 0f, 0.75f);
        label.outlineWidth = 3f;
        // Starts hidden; IngameManager.Start passes the player's setting to ShowColourMarks. As a
        // child of the icon, the mark also disappears whenever its icon is inactive.
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    static GameObject Icon(Transform root, string name, Color color, float x)
    {
        var icon = UiFactory.Image(root, name, color, new Vector2(100f, 100f));
        // A radius of half the 100-unit side turns the square into a disc.
        icon.cornerRadius = 50f;
        icon.raycastTarget = false;
        icon.rectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        icon.rectTransform.anchoredPosition = new Vector2(x, -110f);
        return icon.gameObject;
    }
}
