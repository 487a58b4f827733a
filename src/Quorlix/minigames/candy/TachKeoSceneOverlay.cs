/*
 * Builds the match's flat interface in one pass and leaves handles to it on the TachKeoSceneMatch
 * it is given. Build hangs the box prompt, skins button, clock, instruction and warning from a
 * single canvas, using Label for outlined text and Top to pin the clock. The prompt title, clock,
 * instruction and warning start inactive, so they appear only once something activates them
 * through those handles. The class itself holds nothing but colours.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>The candy overlay: the box prompt, the clock at the top, the instruction at the bottom and the crack warning.</summary>
public static class TachKeoSceneOverlay
{
    static readonly Color White = new(1f, 1f, 1f), Shade = new(0f, 0f, 0f, 0.45f), Ink = new(0f, 0f, 0f, 0.7f);
    static readonly Color Danger = new(1f, 0.25f, 0.2f);

    public static void Build(TachKeoSceneMatch m)
    {
        var canvas = UiFactory.Canvas("TachKeo_canvas", sortingOrder: 1);
        var root = canvas.transform;

        var prompt = new GameObject("chooseBoxPrompt", root).AddComponent<RectTransform>();
        prompt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        var title = Label(prompt.transform, "chooseBoxInstruction", "CHOOSE A BOX", 84f, White, new Vector2(0f, 480f));
        m.chooseBoxInstruction = title.gameObject;
        m.chooseBoxInstruction.SetActive(false);
        m.canvas = canvas.gameObject;
        var shop = UiFactory.Button(root, "Btn_openShop", Color.Hex("#FF4F9A"), new Vector2(220f, 110f), default, "SKINS", 44f);
        shop.GetComponent<Image>()!.cornerRadius = 30f;
        var shopRt = shop.GetComponent<RectTransform>()!;
        // Both anchors sit in the top right corner, so the negative offsets below move the button
        // inwards, left and down.
        shopRt.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        shopRt.anchoredPosition = new Vector2(-150f, -90f);
        m.shopButton = shop;
        // Parented to the title, not the prompt, so hiding the title hides the hint too, and its
        // -90 offset follows the title.
        var hintLine = Label(title.transform, "chooseBoxHint", "TAP ONE OF THE FOUR BOXES", 46f, White, new Vector2(0f, -90f));
        m.chooseBoxHint = hintLine.gameObject;

        var clockBack = UiFactory.Image(root, "time", Shade, new Vector2(300f, 110f));
        clockBack.cornerRadius = 30f;
        clockBack.raycastTarget = false;
        Top(clockBack.rectTransform, -110f);
        m.timer = UiFactory.Text(clockBack.transform, "timerTxt", "00:30", 72f, White, new Vector2(300f, 110f));
        m.timer.bold = true;
        m.clockRoot = clockBack.gameObject;
        m.clockRoot.SetActive(false);

        var hint = Label(root, "instruction", "TAP THE OUTLINE\nTO CUT OUT THE SHAPE", 58f, White, new Vector2(0f, 0f));
        var rt = hint.rectTransform;
        rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rt.anchoredPosition = new Vector2(0f, 260f);
        m.instruction = hint.gameObject;
        m.instruction.SetActive(false);

        var warning = UiFactory.Image(root, "warning", new Color(1f, 0f, 0f, 0.22f), new Vector2(1080f, 1920f));
        // The tint spans 1080 by 1920; as a raycast target it would catch touches meant for
        // whatever lies beneath.
        warning.raycastTarget = false;
        var text = Label(warning.transform, "warningText", "CAREFUL! THE SHAPE CRACKED", 60f, Danger, new Vector2(0f, 420f));
        text.outlineColor = new Color(1f, 1f, 1f, 0.9f);
        m.warning = warning.gameObject;
        m.warning.SetActive(false);
    }

    static Text Label(Transform parent, string name, string text, float size, Color color, Vector2 at)
    {
        // The height grows with the font size: the instruction at 58 gets 150.8, which leaves room
        // for its two lines.
        var t = UiFactory.Text(parent, name, text, size, color, new Vector2(1000f, size * 2.6f), at);
        t.bold = true;
        t.outlineColor = Ink;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// Measures y from the middle of the parent's top edge, so it must be negative to go down, as
    /// the clock's -110 does.
    /// </summary>
    static void Top(RectTransform rt, float y)
    {
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.anchoredPosition = new Vector2(0f, y);
    }
}
