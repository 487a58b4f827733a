/*
 * Builds the match's user interface from code and hands each piece to the component that drives
 * it. Build makes the canvas, then the light effects, the match panel and the start panel, storing
 * panels and effects in m.game, gauge parts in m.input and the clickable buttons in m. Both m.game
 * and m.input must therefore be set before Build runs, and AddShopButton comes after it because
 * its button hangs on the start panel. Nothing here runs per frame: the code sets starting
 * positions, texts and visibility, and wires clicks to m.game and m.shop.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The tug-of-war overlay: the start panel with its three tutorial pages, and the match panel with the clock, the
/// tap gauge and its safe zone, the "push" labels, the tap ripples and the red warnings.
/// </summary>
public static class KeoCoSceneOverlay
{
    public const string RipplePath = "KeoCo/Ripple";
    /// <summary>
    /// Half the gauge's height, so the gauge spans -460 to 460 around its middle. With the slider
    /// running from 0 to 100, one unit of value is 9.2 high and y = value * 9.2 - 460: value 50
    /// sits at 0, value 75 at 230.
    /// </summary>
    public const float GaugeHalf = 460f;

    static readonly Color White = new(1f, 1f, 1f), Ink = new(0f, 0f, 0f, 0.7f), Shade = new(0f, 0f, 0f, 0.5f);
    /// <summary>
    /// Zone is only 35% opaque because the band is laid over the gauge's fill, which has to stay
    /// readable through it.
    /// </summary>
    static readonly Color Pink = Color.Hex("#FF4F9A"), Teal = Color.Hex("#1FA08E"), Zone = new(0.3f, 1f, 0.4f, 0.35f);
    static readonly Color ZoneInk = Color.Hex("#1FB84A");

    public static void Build(KeoCoSceneMatch m)
    {
        var canvas = UiFactory.Canvas("KeoCo_canvas", sortingOrder: 1);
        m.canvas = canvas.gameObject;
        var root = canvas.transform;
        var full = UiFactory.Fill(root, "tapArea");
        m.input.canvas_trans = full;
        // The ripple is registered only when Load finds nothing under its path, so a template
        // already held there is used as it is.
        m.input.rippleEffect = Templates.Load(RipplePath) ?? Templates.Register(RipplePath, Ripple);

        // Sibling order is drawing order on a canvas: the tints go in first so that the clock, the
        // gauge and the start card are painted over them.
        Effects(m, root);
        GamePlay(m, root);
        StartPanel(m, root);
    }

    /// <summary>
    /// Leaves all three effects active; showing and hiding them is up to m.game, which receives
    /// their root objects. Switching a root covers its edge strips too, since they are its
    /// children.
    /// </summary>
    static void Effects(KeoCoSceneMatch m, Transform root)
    {
        var red = UiFactory.Image(root, "effectRedLight", new Color(1f, 0.05f, 0.05f, 0.16f), Vector2.Zero);
        red.rectTransform.Stretch();
        // The tint covers the whole screen, so as a raycast target it could catch pointer hits
        // meant for what lies beneath it.
        red.raycastTarget = false;
        m.game.effectRedLight = red.gameObject;

        var blur = UiFactory.Fill(root, "effectRedLightBlur");
        var edge = new Color(1f, 0.1f, 0.1f, 0.42f);
        Edge(blur, "top", edge, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 60f));
        Edge(blur, "bottom", edge, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 60f));
        Edge(blur, "left", edge, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(60f, 0f));
        Edge(blur, "right", edge, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(60f, 0f));
        m.game.effectRedLightBlur = blur.gameObject;

        var green = UiFactory.Fill(root, "effectGreenLight");
        Edge(green, "glow", new Color(0.2f, 1f, 0.45f, 0.22f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 36f));
        m.game.effectGreenLight = green.gameObject;
    }

    /// <summary>
    /// Lays a coloured strip along one side of the parent. On the axis where min and max differ the
    /// strip stretches with the parent and size adds nothing (0); on the other axis size is its
    /// thickness.
    /// </summary>
    static void Edge(RectTransform parent, string name, Color color, Vector2 min, Vector2 max, Vector2 size)
    {
        var img = UiFactory.Image(parent.transform, name, color, size);
        img.raycastTarget = false;
        img.rectTransform.SetAnchors(min, max);
        // Where both anchors agree, the pivot takes the same value, so the strip grows inward from
        // that side instead of straddling it. For "top", min (0, 1) and max (1, 1) give pivot
        // (0.5, 1), and the 60 of thickness lies wholly below the screen's top edge.
        img.rectTransform.pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
        img.rectTransform.anchoredPosition = Vector2.Zero;
    }

    static void GamePlay(KeoCoSceneMatch m, Transform root)
    {
        var panel = UiFactory.Fill(root, "gamePlayPanel");
        m.game.gamePlayPanel = panel.gameObject;

        var clockBack = UiFactory.Image(panel.transform, "clock", Shade, new Vector2(300f, 110f));
        clockBack.cornerRadius = 30f;
        clockBack.raycastTarget = false;
        clockBack.rectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        clockBack.rectTransform.anchoredPosition = new Vector2(0f, -110f);
        // Shows the full match length through the game's own formatter, so the clock already reads
        // correctly before anything updates it.
        var timer = UiFactory.Text(clockBack.transform, "timerTxt", G8_GameManager.ClockText(G8_GameManager.MatchSeconds), 72f, White, new Vector2(300f, 110f));
        timer.bold = true;
        m.game.timerTxt = timer;

        Gauge(m, panel);

        var pushes = new GameObject[3];
        for (int i = 0; i < pushes.Length; i++)
        {
            // Each label steps 60 further left and 90 lower than the last: (-330, 204), (-390,
            // 114), (-450, 24), measured from the middle of the right side once the anchors below
            // are set.
            var t = Label(panel.transform, "pushTxt" + i, "PUSH!", 70f, Color.Hex("#7CFF6B"), new Vector2(-330f - 60f * i, 204f - 90f * i));
            t.rectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
            // Replaces the 860-wide box that Label gives, which is far too wide for a single word
            // beside the gauge.
            t.rectTransform.sizeDelta = new Vector2(320f, 110f);
            t.gameObject.AddComponent<G8_PushLabel>();
            pushes[i] = t.gameObject;
            // Labels start hidden; the array handed to m.game is the handle for showing them.
            t.gameObject.SetActive(false);
        }
        m.game.pushTxts = pushes;

        var hint = Label(panel.transform, "hint", "TAP TO KEEP THE BAR\nIN THE GREEN ZONE", 46f, White, new Vector2(0f, -250f));
        hint.rectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        hint.rectTransform.sizeDelta = new Vector2(900f, 160f);
    }

    /// <summary>The vertical gauge on the right, its fill and handle, and the safe zone's band and edges beside it.</summary>
    static void Gauge(KeoCoSceneMatch m, RectTransform panel)
    {
        // The frame is 30 taller than the gauge area inside it, which leaves a margin of 15 above
        // and below.
        var frame = UiFactory.Image(panel.transform, "statusSlider", Shade, new Vector2(130f, GaugeHalf * 2f + 30f));
        frame.cornerRadius = 40f;
        frame.raycastTarget = false;
        var frt = frame.rectTransform;
        frt.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        frt.anchoredPosition = new Vector2(-110f, -40f);

        var area = UiFactory.Rect(frame.transform, "area", new Vector2(90f, GaugeHalf * 2f));
        var bg = UiFactory.Image(area.transform, "fillBg", new Color(1f, 1f, 1f, 0.18f), Vector2.Zero);
        bg.rectTransform.Stretch();
        bg.cornerRadius = 20f;
        bg.raycastTarget = false;
        m.input.fillBg = bg;

        // The fill has no size of its own because the slider takes it as fillRect and lays it out
        // from the value.
        var fill = UiFactory.Image(area.transform, "fill", Color.Hex("#FF3B30"), Vector2.Zero);
        fill.raycastTarget = false;
        fill.cornerRadius = 20f;
        m.input.fill = fill;
        // The band is 300 high, the distance between the starting edges at 100 and 400. The band
        // and both edges are separate objects handed to m.input, so whoever moves the zone has to
        // move all three together.
        var band = UiFactory.Image(area.transform, "zoneBand", Zone, new Vector2(150f, 300f));
        band.raycastTarget = false;
        band.cornerRadius = 12f;
        m.input.zoneBand = band.rectTransform;
        m.input.topZone = ZoneEdge(area, "topZone", 400f);
        m.input.botZone = ZoneEdge(area, "botZone", 100f);
        m.input.zoneMarks = ZoneMarks(band.rectTransform);

        // Created after the fill, the band and the edges, so the handle is drawn on top and stays
        // visible wherever the zone lies.
        var handle = UiFactory.Image(area.transform, "handle", White, new Vector2(130f, 26f));
        handle.cornerRadius = 13f;
        handle.raycastTarget = false;
        m.input.handle = handle.rectTransform;
        m.input.handleInside = HandleMark(handle.rectTransform, "handleInside", ZoneInk, "check");
        m.input.handleOutside = HandleMark(handle.rectTransform, "handleOutside", Color.Hex("#E8322A"), "cross");

        var slider = frame.gameObject.AddComponent<Slider>();
        // The slider is display only: a player dragging the handle would otherwise set the value
        // directly instead of by tapping.
        slider.interactable = false;
        slider.direction = SliderDirection.BottomToTop;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        // The range is set before the value, so that a slider which clamps on assignment does so
        // against 0 to 100 and not against its default range.
        slider.minValue = 0f;
        slider.maxValue = 100f;
        slider.value = G8_InputController.StartValue;
        m.input.statusSlider = slider;
    }

    /// <summary>
    /// The colour-blind marks of the zone, hidden until asked for: white diagonal hatching clipped to the band, and a
    /// bracket on its left whose arms point at the zone. Both live on the band, so they follow it as it moves and
    /// changes height.
    /// </summary>
    static GameObject ZoneMarks(RectTransform band)
    {
        var marks = UiFactory.Rect(band.transform, "colourMarks", Vector2.Zero);
        marks.Stretch();
        var hatch = UiFactory.Rect(marks.transform, "hatch", Vector2.Zero);
        hatch.Stretch();
        hatch.gameObject.AddComponent<RectMask2D>();
        // The stripes cover the gauge's full height (21 of them, 46 apart) and not just the band's
        // present height, so the mask still finds hatching when the band grows. Turned by 45
        // degrees, a 240-long stripe spans about 170 across, more than the band's 150, so no
        // stripe ends inside the band.
        for (float y = -GaugeHalf; y <= GaugeHalf; y += 46f)
        {
            var stripe = UiFactory.Image(hatch.transform, "stripe", new Color(1f, 1f, 1f, 0.5f), new Vector2(240f, 12f), new Vector2(0f, y));
            stripe.raycastTarget = false;
            stripe.transform.localRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
        // The anchors run up the band's left side, so the bracket's height follows the band while
        // its width stays 10. Its centre lies 20 outside the band.
        var bracket = UiFactory.Rect(marks.transform, "bracket", new Vector2(10f, 0f));
        bracket.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        bracket.anchoredPosition = new Vector2(-20f, 0f);
        var bar = UiFactory.Image(bracket.transform, "bar", ZoneInk, Vector2.Zero);
        bar.rectTransform.Stretch();
        bar.raycastTarget = false;
        BracketArm(bracket, "armTop", new Vector2(0.5f, 1f));
        BracketArm(bracket, "armBottom", new Vector2(0.5f, 0f));
        marks.gameObject.SetActive(false);
        return marks.gameObject;
    }

    /// <summary>An arm of the bracket at its top or bottom end, reaching in over the band.</summary>
    static void BracketArm(RectTransform bracket, string name, Vector2 anchor)
    {
        var arm = UiFactory.Image(bracket.transform, name, ZoneInk, new Vector2(44f, 10f));
        arm.raycastTarget = false;
        arm.rectTransform.SetAnchors(anchor, anchor);
        // The pivot's height equals the anchor's, which keeps the arm's 10 of thickness inside the
        // bracket's end. Starting at -5, the bracket's left side, the 44-long arm ends 19 inside
        // the band.
        arm.rectTransform.pivot = new Vector2(0f, anchor.Y);
        arm.rectTransform.anchoredPosition = new Vector2(-5f, 0f);
    }

    /// <summary>A round badge left of the handle saying whether the handle is in the zone (a tick) or not (a cross).</summary>
    static GameObject HandleMark(RectTransform handle, string name, Color disc, string glyph)
    {
        // As a child of the handle the badge moves with it. Its right side is at -118 from the
        // middle, clear of the bracket, which reaches out to -100.
        var badge = UiFactory.Image(handle.transform, name, disc, new Vector2(64f, 64f), new Vector2(-150f, 0f));
        badge.cornerRadius = 32f;
        badge.raycastTarget = false;
        var shape = UiFactory.Image(badge.transform, "shape", White, new Vector2(52f, 52f), default, Art.IconFactory.Get(glyph));
        shape.raycastTarget = false;
        // Both badges start hidden, so neither claims a state before m.input has compared the
        // handle with the zone.
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>One edge of the zone: a bright bar across the gauge at <paramref name="y"/> (the gauge's middle is 0).</summary>
    static RectTransform ZoneEdge(RectTransform area, string name, float y)
    {
        // At 160 wide the bar sticks out 5 beyond the band on either side, so the limit can be
        // told from the band itself.
        var edge = UiFactory.Image(area.transform, name, Color.Hex("#B6FF9E"), new Vector2(160f, 12f));
        edge.raycastTarget = false;
        edge.cornerRadius = 6f;
        edge.rectTransform.anchoredPosition = new Vector2(0f, y);
        return edge.rectTransform;
    }

    static void StartPanel(KeoCoSceneMatch m, Transform root)
    {
        var panel = UiFactory.Fill(root, "startPanel");
        m.game.startPanel = panel.gameObject;
        var card = UiFactory.Image(panel.transform, "card", new Color(0.08f, 0.05f, 0.16f, 0.82f), new Vector2(900f, 760f), new Vector2(0f, -260f));
        card.cornerRadius = 50f;
        card.raycastTarget = false;
        Label(card.transform, "title", "TUG OF WAR", 96f, Color.Hex("#FFD93B"), new Vector2(0f, 300f));
        // The three pages share one spot on the card and are all left active here, so choosing the
        // visible one belongs to m.game, which gets each page's object along with the two paging
        // buttons.
        m.game.tut1 = Label(card.transform, "tut1", "TAP THE SCREEN\nTO FILL THE BAR", 58f, White, new Vector2(0f, 110f)).gameObject;
        m.game.tut2 = Label(card.transform, "tut2", "KEEP THE BAR INSIDE\nTHE GREEN ZONE TO PULL", 58f, White, new Vector2(0f, 110f)).gameObject;
        m.game.tut3 = Label(card.transform, "tut3", "DRAG THE OTHER TEAM\nINTO THE PIT!", 58f, White, new Vector2(0f, 110f)).gameObject;

        m.backButton = UiFactory.Button(card.transform, "backBtn", Teal, new Vector2(200f, 100f), new Vector2(-300f, -70f), "<", 64f);
        m.backButton.GetComponent<Image>()!.cornerRadius = 30f;
        // The click handlers are bound to the m.game instance held at this moment; replacing
        // m.game later would leave the buttons calling the old one.
        m.backButton.onClick.AddListener(m.game.BackBtn);
        m.game.backBtn = m.backButton.gameObject;
        m.nextButton = UiFactory.Button(card.transform, "nextBtn", Teal, new Vector2(200f, 100f), new Vector2(300f, -70f), ">", 64f);
        m.nextButton.GetComponent<Image>()!.cornerRadius = 30f;
        m.nextButton.onClick.AddListener(m.game.NextBtn);
        m.game.nextBtn = m.nextButton.gameObject;

        m.startButton = UiFactory.Button(card.transform, "Btn_StarGame", Pink, new Vector2(560f, 170f), new Vector2(0f, -250f), "START", 80f);
        m.startButton.gameObject.AddComponent<ActionShortcut>();
        m.startButton.GetComponent<Image>()!.cornerRadius = 60f;
        m.startButton.onClick.AddListener(m.game.StarGame);
    }

    /// <summary>The in-game shop's button on the start panel (the shop is for before the pull begins).</summary>
    public static void AddShopButton(KeoCoSceneMatch m)
    {
        // Without a shop there is nothing to open, and before Build there is no panel to hang the
        // button on; either way the call quietly adds nothing.
        if (m.shop == null || m.game.startPanel == null) return;
        var button = UiFactory.Button(m.game.startPanel.transform, "Btn_openShop", Pink, new Vector2(220f, 110f), default, "SKINS", 44f);
        button.GetComponent<Image>()!.cornerRadius = 30f;
        var rt = button.GetComponent<RectTransform>()!;
        // Pins the button to the panel's top right corner, so the negative offsets below lead
        // inward: 150 left and 240 down.
        rt.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        rt.anchoredPosition = new Vector2(-150f, -240f);
        button.onClick.AddListener(m.shop.Btn_openShop);
    }

    static Text Label(Transform parent, string name, string text, float size, Color color, Vector2 at)
    {
        // The box is 2.6 times the font size high, room for two lines: size 58 gives about 151.
        var t = UiFactory.Text(parent, name, text, size, color, new Vector2(860f, size * 2.6f), at);
        t.bold = true;
        t.outlineColor = Ink;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// Builds the ripple template: a radius of half the 220 side makes it a circle, and the outline
    /// gives it a ring. The same image is passed to G8_DestroyEffect as the ring it works on.
    /// </summary>
    static GameObject Ripple(Transform? parent)
    {
        var img = UiFactory.Image(parent!, "Ripple", Color.Clear, new Vector2(220f, 220f));
        img.cornerRadius = 110f;
        img.outlineThickness = 14f;
        img.raycastTarget = false;
        img.color = new Color(1f, 1f, 1f, 0.85f);
        var fx = img.gameObject.AddComponent<G8_DestroyEffect>();
        fx.ring = img;
        return img.gameObject;
    }
}
