/*
 * Builds the race's screen overlay in one pass and hands its live parts back through the match
 * object. The clock and the start hint sit under separate roots, each with a CanvasGroup given to
 * the manager, so either can be shown or hidden as a whole. The manager, its timeValue and the
 * player must be set before Build runs.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>The runner's overlay: the clock box at the top (shown once the race starts) and the start hint with the skins button.</summary>
public static class CraftRunnerOverlay
{
    static readonly Color White = new(1f, 1f, 1f), Shade = new(0f, 0f, 0f, 0.45f), Ink = new(0f, 0f, 0f, 0.7f);

    public static void Build(CraftRunnerMatch m)
    {
        var canvas = UiFactory.Canvas("CraftRunner_canvas", sortingOrder: 1);
        var root = canvas.transform;

        var timeRoot = UiFactory.Fill(root, "TimeObj").gameObject;
        // The group sits on the full-screen root, so it governs the box and the digits together.
        m.manager.TimeObj = timeRoot.AddComponent<CanvasGroup>();
        var clockBack = UiFactory.Image(timeRoot.transform, "timeBack", Shade, new Vector2(300f, 110f));
        clockBack.cornerRadius = 30f;
        clockBack.raycastTarget = false;
        Top(clockBack.rectTransform, -110f);
        // The first text comes from the manager's own formatter and timeValue, so a timeValue set
        // after this call would not appear here.
        var clock = UiFactory.Text(clockBack.transform, "txtTime", Craft_GameManager.Clock(m.manager.timeValue), 72f, White, new Vector2(300f, 110f));
        clock.bold = true;
        clock.raycastTarget = false;
        m.manager.txtTime = m.clock = clock;

        var tutRoot = UiFactory.Fill(root, "TutObj").gameObject;
        m.manager.TutObj = tutRoot.AddComponent<CanvasGroup>();
        var hint = UiFactory.Text(tutRoot.transform, "hint", "HOLD TO RUN\nDRAG TO STEER", 70f, White, new Vector2(1000f, 220f));
        hint.bold = true;
        hint.outlineColor = Ink;
        hint.raycastTarget = false;
        // Both hint lines hang from the bottom centre, at 360 and 220 units up, so they keep their
        // 140 unit spacing on any screen height.
        hint.rectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        hint.rectTransform.anchoredPosition = new Vector2(0f, 360f);
        var sub = UiFactory.Text(tutRoot.transform, "hintSub", "REACH THE FINISH - AVOID THE SAWS!", 42f, new Color(1f, 0.9f, 0.3f), new Vector2(1000f, 80f));
        sub.bold = true;
        sub.outlineColor = Ink;
        sub.raycastTarget = false;
        sub.rectTransform.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        sub.rectTransform.anchoredPosition = new Vector2(0f, 220f);
        m.hint = hint;
        InGameShop.BuildWithButton(tutRoot, new Vector2(-130f, -110f), m.player);
    }

    static void Top(RectTransform rt, float y)
    {
        // Anchored to the top centre, so a negative y moves the box down from the screen's edge.
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.anchoredPosition = new Vector2(0f, y);
    }
}
