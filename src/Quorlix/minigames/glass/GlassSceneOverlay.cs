/*
 * Builds the match canvas with its control, select and HUD layers, and stores each part both in
 * the match and in the component that works with it. The hub and ui of the match must be set
 * beforehand, because their fields are assigned here, and the player is handed on to the shop. The
 * start, hint, settings and jump handlers look up a static instance at the moment of the click, so
 * a click while there is none does nothing.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using static Quorlix.Minigames.Glass.GlassUi;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The match overlay: the HUD (clock, hint, settings, start control and the messages), the left/right pane buttons,
/// and the free-run controls (the stick under the finger and the jump button).
/// </summary>
public static class GlassSceneOverlay
{
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

    /// <summary>
    /// Both sets of controls are built in either mode; leftRight only decides whether the settings
    /// button is active.
    /// </summary>
    public static void Build(GlassSceneMatch m, bool leftRight)
    {
        var canvas = UiFactory.Canvas("Glass_canvas", sortingOrder: 1);
        m.canvas = canvas.gameObject;
        BuildControl(m, canvas);
        BuildSelect(m, canvas.transform);
        BuildHud(m, canvas.transform, leftRight);
    }

    static void BuildHud(GlassSceneMatch m, Transform root, bool leftRight)
    {
        var hud = Layer(root, "canvasMain");
        m.canvasMain = hud;
        var ui = m.ui;
        ui.canvasMain = hud;

        // Anchor returns the image it has placed, so placing and styling can share one variable. A
        // negative y moves down from the top edge.
        var clockBack = Anchor(UiFactory.Image(hud.transform, "clock", Shade, new Vector2(320f, 120f)), Top, new Vector2(0f, -120f));
        clockBack.cornerRadius = 36f;
        clockBack.raycastTarget = false;
        var clock = UiFactory.Text(clockBack.transform, "tmp_countDown", "00:30", 76f, White, new Vector2(320f, 120f));
        clock.bold = true;
        ui.tmp_textCountdown = clock;

        var hintRoot = UiFactory.Rect(hud.transform, "hintRoot", new Vector2(220f, 220f));
        Anchor(hintRoot, TopRight, new Vector2(-140f, -140f));
        // The group sits on the root, so its alpha covers the glow, the button and the ad badge
        // together.
        ui.hintGroup = hintRoot.gameObject.AddComponent<CanvasGroup>();
        var glow = UiFactory.Image(hintRoot.transform, "imgHintGlow", Gold.WithAlpha(0.6f), new Vector2(230f, 230f), default, IconFactory.SoftCircle);
        glow.raycastTarget = false;
        glow.enabled = false;
        ui.fxHint = glow;
        m.btHint = Button(hintRoot.transform, "ButtonHint", "HINT", Teal, new Vector2(180f, 150f), default, 48f);
        m.btHint.onClick.AddListener(() => ManageUIGlass.ins?.PlayerUseHint());
        var ad = UiFactory.Image(m.btHint.transform, "ad", White, new Vector2(64f, 64f), new Vector2(70f, 60f), IconFactory.AdBadge);
        ad.raycastTarget = false;
        ui.btHint = m.btHint;

        m.btSetting = Button(hud.transform, "buttonSetting", "", Shade, new Vector2(130f, 130f), default);
        Anchor(m.btSetting, TopLeft, new Vector2(110f, -120f));
        UiFactory.Image(m.btSetting.transform, "gear", White, new Vector2(90f, 90f), default, IconFactory.Gear).raycastTarget = false;
        m.btSetting.onClick.AddListener(() => ManageSettingControlGlassGame.ins?.Open());
        // The settings panel picks a free-run control scheme, and left/right play has none to
        // pick.
        m.btSetting.gameObject.SetActive(!leftRight);

        var startRoot = UiFactory.Rect(hud.transform, "btStartRoot", new Vector2(1000f, 700f));
        Anchor(startRoot, Bottom, new Vector2(0f, 520f));
        m.btStart = Button(startRoot.transform, "btStart", "TAP TO START", Pink, new Vector2(620f, 170f), new Vector2(0f, -120f), 64f);
        m.btStart.onClick.AddListener(() => ManageUIGlass.ins?.On1stTouch());
        m.btStart.gameObject.AddComponent<ActionShortcut>();
        // The field gets the root and not the button itself, so switching it off also hides the
        // message above the button.
        ui.btStart = startRoot.gameObject;
        ui.tmpMessStart = Label(startRoot.transform, "tmpMess", "", 54f, White, new Vector2(0f, 60f), 980f);

        var tut = UiFactory.Image(hud.transform, "panelTutNewPlayMode", new Color(0.08f, 0.1f, 0.18f, 0.85f), new Vector2(940f, 380f));
        Anchor(tut, Top, new Vector2(0f, -580f));
        tut.cornerRadius = 40f;
        tut.raycastTarget = false;
        Label(tut.transform, "line1", "ONE PANE IN EVERY ROW BREAKS!", 50f, Gold, new Vector2(0f, 110f), 900f);
        var body = Label(tut.transform, "line2", "Watch the safe panes light up green,\nremember them, then jump\nLEFT or RIGHT row by row.", 44f, White, new Vector2(0f, -50f), 900f);
        // Label would make this box 44 * 2.8 = 123.2 units high, too low for three lines of size
        // 44.
        body.rectTransform.sizeDelta = new Vector2(900f, 220f);
        ui.panelTutNewPlayMode = tut.gameObject;

        var before = Label(hud.transform, "tmpMessBeforeHint", "REMEMBER THE GREEN PANES!", 66f, Green, new Vector2(0f, -300f));
        Anchor(before, Top, new Vector2(0f, -280f));
        ui.tmpMessBeforeHint = before.gameObject;

        var shop = InGameShop.BuildWithButton(hud, new Vector2(-140f, -310f), m.player);
        m.shop = shop;
        // Found by name, so this has to follow the shop's build. If no object of that name is
        // found, the field stays null and nothing is thrown here.
        ui.obj_buttonShop = hud.transform.Find("Btn_openShop")?.gameObject;
    }

    /// <summary>
    /// No click listeners are added here: the two buttons are handed to ManageCanvasSelect, left as
    /// bt1 and right as bt2. Their offsets mirror each other, 260 units in from either side.
    /// </summary>
    static void BuildSelect(GlassSceneMatch m, Transform root)
    {
        var select = Layer(root, "canvasSelect");
        m.canvasSelect = select;
        m.btLeft = Button(select.transform, "ButtonLeft", "LEFT", Pink, new Vector2(440f, 230f), default, 80f);
        Anchor(m.btLeft, BottomLeft, new Vector2(260f, 220f));
        m.btRight = Button(select.transform, "ButtonRight", "RIGHT", Teal, new Vector2(440f, 230f), default, 80f);
        Anchor(m.btRight, BottomRight, new Vector2(-260f, 220f));
        var s = select.AddComponent<ManageCanvasSelect>();
        s.bt1 = m.btLeft;
        s.bt2 = m.btRight;
    }

    /// <summary>
    /// Makes two separate sticks: fakeJoy, a fixed prompt handed to the hub, and stickBase with its
    /// knob, which GlassStickView moves under the finger.
    /// </summary>
    static void BuildControl(GlassSceneMatch m, Canvas canvas)
    {
        var control = Layer(canvas.transform, "canvasControl");
        m.canvasControl = control;
        control.AddComponent<ManageCanvasControl>();
        var fake = UiFactory.Image(control.transform, "fakeJoy", White.WithAlpha(0.35f), new Vector2(260f, 260f), default, IconFactory.SoftCircle);
        Anchor(fake, Bottom, new Vector2(0f, 330f));
        // GlassStick ignores a press that begins over UI, so the pictures in this layer must not
        // catch raycasts, or a drag could not start on top of them.
        fake.raycastTarget = false;
        var hand = UiFactory.Image(fake.transform, "hand", White, new Vector2(120f, 120f), new Vector2(30f, -40f), IconFactory.Hand);
        hand.raycastTarget = false;
        Label(fake.transform, "dragLabel", "DRAG TO RUN", 44f, White, new Vector2(0f, 190f));
        m.hub.fakeJoy = fake.gameObject;

        var stickBase = UiFactory.Image(control.transform, "stickBase", White.WithAlpha(0.3f), new Vector2(260f, 260f), default, IconFactory.SoftCircle);
        stickBase.raycastTarget = false;
        // GlassStickView sets the position as (x, -y) of the touch divided by the canvas scale,
        // which is only right when measured from the top left. At scale 2 a touch at (300, 900)
        // becomes (150, -450).
        stickBase.rectTransform.SetAnchors(TopLeft, TopLeft);
        var knob = UiFactory.Image(stickBase.transform, "knob", White.WithAlpha(0.85f), new Vector2(120f, 120f), default, IconFactory.SoftCircle);
        knob.raycastTarget = false;
        stickBase.gameObject.SetActive(false);
        // The view sits on the layer and not on stickBase, which starts inactive. Its LateUpdate
        // can therefore run while the stick is hidden and switch it on when a touch begins.
        var view = control.AddComponent<GlassStickView>();
        view.stickBase = stickBase.rectTransform;
        view.knob = knob.rectTransform;
        view.canvas = canvas;

        m.btJump = Button(control.transform, "buttonJump", "JUMP", Gold, new Vector2(240f, 240f), default, 60f);
        // Half of the 240-unit side makes the button round, replacing the 72 that the Button
        // helper had set.
        m.btJump.GetComponent<Image>()!.cornerRadius = 120f;
        Anchor(m.btJump, BottomRight, new Vector2(-200f, 330f));
        m.btJump.onClick.AddListener(() => ManagePlayerGlass.ins?.Jump());
        m.hub.buttonJump = m.btJump.gameObject;
    }
}
