/*
 * Builds three screens in code and registers each builder under its template path, so that
 * UIManager can instantiate them by identifier. Register must run before the first GetUI for these
 * screens. Each builder starts from ScreenRoot, which other screens can use too, and returns the
 * root object carrying the screen component GetUI looks for.
 */
using System.Numerics;
using Quorlix.Core.Transition;
using Quorlix.Core.Ui;
using Quorlix.Engine;

namespace Quorlix.Core.Screens;

/// <summary>Templates of the shell's own screens: the level transition, the touch blocker and the empty in-game overlay.</summary>
public static class CoreScreenTemplates
{
    /// <summary>Registers the templates under <paramref name="folder"/> (the game's screens live under "UI/").</summary>
    public static void Register(string folder = "UI/")
    {
        // The key must equal UIManager.templateFolder + ID, here "UI/UICLoading2"; another folder
        // needs the same change there.
        Templates.Register(folder + UIID.UICLoading2, BuildLoading2);
        Templates.Register(folder + UIID.UICBlockRaycast, BuildBlockRaycast);
        Templates.Register(folder + UIID.UICGamePlay, BuildGameplay);
    }

    /// <summary>The full-screen root of a screen, with its screen component.</summary>
    public static T ScreenRoot<T>(UIID id, Transform? parent) where T : UICanvas, new()
    {
        var root = new GameObject(id.ToString(), parent);
        root.AddComponent<RectTransform>().Stretch();
        var screen = root.AddComponent<T>();
        screen.UI_ID = id;
        return screen;
    }

    static GameObject BuildBlockRaycast(Transform? parent)
    {
        var screen = ScreenRoot<CanvasBlockRaycast>(UIID.UICBlockRaycast, parent);
        // Invisible, yet it takes touches because catchesTouches is not switched off as it is for
        // the spinner.
        UiNodes.Panel(screen.m_RectTransform, Color.Clear);
        return screen.gameObject;
    }

    static GameObject BuildGameplay(Transform? parent) => ScreenRoot<CanvasGameplay>(UIID.UICGamePlay, parent).gameObject;

    static GameObject BuildLoading2(Transform? parent)
    {
        var screen = ScreenRoot<CanvasLoading2>(UIID.UICLoading2, parent);
        var root = screen.transform;

        var bg = UiNodes.Stretched("Background", root);
        UiNodes.Panel(bg, ShellPalette.Night);
        screen.bg_tf = bg.transform;

        var day = UiNodes.Placed("Day", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 460f), new Vector2(1000f, 140f));
        // Placeholder text; CanvasLoading2 rewrites the day and title on each Open.
        screen.txt_day = UiNodes.Label(day, "DAY 1", 120f, ShellPalette.Gold);
        var title = UiNodes.Placed("Title", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 340f), new Vector2(1000f, 90f));
        screen.txt_title = UiNodes.Label(title, "", 64f, ShellPalette.Ink);

        var spinner = UiNodes.Placed("Spinner", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(180f, 180f));
        var ring = UiNodes.Panel(spinner, ShellPalette.Plum, 90f, catchesTouches: false);
        ring.outlineThickness = 16f;
        // A child of the spinner, anchored to its top edge, so it circles as the parent rotates
        // and makes the even ring's turning visible.
        var dot = UiNodes.Placed("Dot", spinner.transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(44f, 44f));
        UiNodes.Panel(dot, ShellPalette.Pink, 22f, catchesTouches: false);
        screen.trans_imgLoading = spinner.transform;

        var label = UiNodes.Placed("Label", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(1000f, 100f));
        screen.txt_loading = UiNodes.Label(label, LoadingDots.Word, 64f, ShellPalette.Ink);

        // Added last so it lies over everything else; CanvasLoading2 fades its alpha 1 to 0 to
        // reveal the spinner, then back to 1.
        var cover = UiNodes.Stretched("Cover", root);
        screen.panel = UiNodes.Panel(cover, Color.Black);
        return screen.gameObject;
    }
}
