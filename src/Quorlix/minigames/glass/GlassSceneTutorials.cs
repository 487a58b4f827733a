/*
 * Adds the free-run overlays under the given root: the first-visit banner, a tutorial for each
 * control scheme and the panel that chooses between the schemes. The match must already hold
 * canvas, canvasMain and btJump, which are passed on to the components made here. Both tutorials
 * and the panel end up inactive, while the banner's layer stays active. Button clicks are not
 * wired here; the buttons are handed to the components instead.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using static Quorlix.Minigames.Glass.GlassUi;

namespace Quorlix.Minigames.Glass;

/// <summary>The free-run overlays over the HUD: the first visit's tutorial holder, both schemes' tutorials and the control-scheme panel.</summary>
public static class GlassSceneTutorials
{
    public static void Build(GlassSceneMatch m, Transform root)
    {
        BuildHolder(m, root);
        BuildTut1(m, root);
        BuildTut2(m, root);
        // Has to come last, because it copies canvasTut1 and canvasTut2 from the match into the
        // settings component.
        BuildPanel(m, root);
    }

    static void BuildHolder(GlassSceneMatch m, Transform root)
    {
        var holder = Layer(root, "canvasTutorial");
        m.canvasTutorial = holder;
        var banner = UiFactory.Image(holder.transform, "banner", new Color(0.08f, 0.1f, 0.18f, 0.85f), new Vector2(1000f, 200f));
        Anchor(banner, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        banner.cornerRadius = 40f;
        banner.raycastTarget = false;
        Label(banner.transform, "title", "FIRST TIME ON THE BRIDGE", 60f, Gold, new Vector2(0f, 40f));
        Label(banner.transform, "sub", "Practice here: the clock waits for you", 42f, White, new Vector2(0f, -45f));
        m.tutorial = holder.AddComponent<ManageUITutorial>();
        // This btStart is the whole banner object with both its texts, not a button.
        m.tutorial.btStart = banner.gameObject;
    }

    static void BuildTut2(GlassSceneMatch m, Transform root)
    {
        var tut = Layer(root, "canvasTut2");
        m.canvasTut2 = tut;
        var drag = UiFactory.Image(tut.transform, "tutDrag", new Color(0.08f, 0.1f, 0.18f, 0.8f), new Vector2(960f, 260f));
        drag.cornerRadius = 40f;
        // The player is asked to drag here, and GlassStick refuses a press that begins over UI, so
        // the box must let touches through.
        drag.raycastTarget = false;
        Anchor(drag, new Vector2(0.5f, 1f), new Vector2(0f, -420f));
        Label(drag.transform, "text", "DRAG UP TO RUN ONTO THE GLASS\nA LONG DRAG JUMPS!", 54f, White, new Vector2(0f, 0f), 920f);
        // Cover blocks raycasts unless told otherwise, so no new drag can start under this screen
        // while it is showing.
        var aur = Cover(tut.transform, "canvasAur", Shade);
        Card(aur.transform, "card", new Vector2(900f, 760f), new Vector2(0f, 80f), "ARE YOU READY?",
            "One pane in every row breaks.\nJump on the safe ones and reach\nthe golden arch before the time runs out!");
        // Placed on the cover, not on the card. The card spans y from -300 to 460 and the button
        // from -460 to -300, so it sits right against the card's lower edge; change the card's
        // height and this offset has to follow.
        m.btTut2Ok = Button(aur.transform, "btOK", "OK", Pink, new Vector2(420f, 160f), new Vector2(0f, -380f), 64f);
        m.tutorial2 = tut.AddComponent<ManageCanvasTutorial2>();
        m.tutorial2.canvasAur = aur;
        m.tutorial2.tutDrag = drag.gameObject;
        m.tutorial2.MainCanvas = m.canvasMain;
        m.tutorial2.btOK = m.btTut2Ok;
        tut.SetActive(false);
    }

    static void BuildTut1(GlassSceneMatch m, Transform root)
    {
        var tut = Layer(root, "canvasTut1");
        m.canvasTut1 = tut;
        var t = m.tutorial1 = tut.AddComponent<ManageCanvasTutorial>();
        // The three prompts share one position, so they overlap if more than one is active.
        t.tutJoystick = Label(tut.transform, "tutJoystick", "DRAG ANYWHERE TO MOVE", 62f, White, new Vector2(0f, -250f)).gameObject;
        t.tutBtJump = Label(tut.transform, "tutBtJump", "TAP JUMP TO JUMP ->", 62f, Gold, new Vector2(0f, -250f)).gameObject;
        t.tutUseBoth = Label(tut.transform, "tutUseBoth", "MOVE AND JUMP\nTO CROSS EACH ROW", 62f, White, new Vector2(0f, -250f)).gameObject;
        var aur = Cover(tut.transform, "tutAUR", Shade);
        Card(aur.transform, "card", new Vector2(900f, 700f), new Vector2(0f, 80f), "READY?", "Steer with the stick, jump with the button.\nOne pane in every row breaks!");
        m.btTut1Ok = Button(aur.transform, "btOK", "OK", Pink, new Vector2(420f, 160f), new Vector2(0f, -350f), 64f);
        t.tutAUR = aur;
        t.btOK = m.btTut1Ok;
        // This is the real jump button of the control layer, so the overlay must be built first or
        // the field receives null.
        t.btJump = m.btJump;
        t.MainCanvas = m.canvasMain;
        tut.SetActive(false);
    }

    static void BuildPanel(GlassSceneMatch m, Transform root)
    {
        var panel = Cover(root, "panelSetting", Shade);
        m.panelSetting = panel;
        var card = UiFactory.Image(panel.transform, "card", new Color(0.1f, 0.12f, 0.2f, 0.95f), new Vector2(920f, 1000f));
        card.cornerRadius = 50f;
        // Narrowed and moved left to clear the X button: the title's box ends at x = -40 + 360 =
        // 320 and the button begins at 395 - 50 = 345.
        Label(card.transform, "title", "CHOOSE YOUR CONTROLS", 58f, Gold, new Vector2(-40f, 400f), 720f);
        var one = m.btControl1 = Button(card.transform, "buttonControl1", "JOYSTICK + JUMP BUTTON", Teal, new Vector2(760f, 200f), new Vector2(0f, 170f), 50f);
        var two = m.btControl2 = Button(card.transform, "buttonControl2", "DRAG TO RUN, LONG DRAG JUMPS", Pink, new Vector2(760f, 200f), new Vector2(0f, -80f), 46f);
        // Larger than its 760 by 200 button by 15 units on each side, so the outline shows around
        // it.
        var ring = UiFactory.Image(two.transform, "highlight", Gold.WithAlpha(0f), new Vector2(790f, 230f));
        ring.outlineThickness = 10f;
        ring.cornerRadius = 70f;
        ring.color = Gold;
        ring.raycastTarget = false;
        // Moved ahead of the button's other children so that the ring does not cover the label.
        ring.transform.SetAsFirstSibling();
        var big = Button(card.transform, "buttonBigClose", "CLOSE", Shade, new Vector2(400f, 130f), new Vector2(0f, -360f), 50f);
        var small = Button(card.transform, "buttonSmallClose", "X", Shade, new Vector2(100f, 100f), new Vector2(395f, 435f), 52f);
        // Lives on the canvas and not on the panel, which is switched off below, so the
        // component's own object stays active while the panel is closed.
        var s = m.settings = m.canvas.AddComponent<ManageSettingControlGlassGame>();
        s.buttonControl1 = one;
        s.buttonControl2 = two;
        s.buttonBigClose = big;
        s.buttonSmallClose = small;
        s.panelSetting = panel;
        s.canvasTut1 = m.canvasTut1;
        s.canvasTut2 = m.canvasTut2;
        s.canvasMain = m.canvasMain;
        s.highlight2 = ring.gameObject;
        panel.SetActive(false);
    }
}
