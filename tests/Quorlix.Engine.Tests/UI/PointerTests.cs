/*
 * Checks which element receives a press, when a press becomes a click, and how groups, masks,
 * disabled states and labels change that. The tests script pointer input through the fixture, run
 * frames so that the interface handles it, and read a log to which the fixture's buttons add their
 * names. Scripted positions are screen pixels, while element sizes are canvas units, twice as
 * large in the default window. Tests on appearance rebuild the draw list before reading it.
 */
namespace Quorlix.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_click_goes_to_the_topmost_catcher_only()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var under = f.Button("under", new Vector2(400, 400), log: log);
        // Both buttons are centred on the canvas, and the one added later lies on top.
        var over = f.Button("over", new Vector2(200, 200), log: log);
        f.Tap(UiFixture.Center(over));
        Assert.Equal(new[] { "over" }, log);

        // A decoration that does not catch the pointer lets the tap through; one that does swallows it.
        var deco = f.Image("deco", new Vector2(400, 400));
        // The decoration lies over both buttons. The first tap passes through and logs a second
        // "over"; the next is swallowed and logs nothing, so two entries are expected.
        deco.raycastTarget = false;
        f.Tap(UiFixture.Center(over));
        deco.raycastTarget = true;
        f.Tap(UiFixture.Center(over));
        Assert.Equal(new[] { "over", "over" }, log);

        // Sorting order, not creation order, decides which canvas is on top.
        EngineObject.Destroy(deco.gameObject);
        var top = new GameObject("top").AddComponent<Canvas>();
        top.sortingOrder = 5;
        var cover = f.Button("cover", new Vector2(1080, 1920), parent: top.transform, log: log);
        // With 10 against 5 the first canvas wins although the other was made later. Dropping it
        // to 0 puts "cover", which fills the whole window, in front.
        f.Canvas.sortingOrder = 10;
        f.Tap(UiFixture.Center(over));
        Assert.Equal(new[] { "over", "over", "over" }, log);
        f.Canvas.sortingOrder = 0;
        f.Tap(UiFixture.Center(over));
        Assert.Equal("cover", log[^1]);
        Assert.Equal(Color.White, under.GetComponent<Image>()!.color);
    }

    [Fact]
    public void A_click_needs_down_and_up_on_the_same_button()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var a = f.Button("a", new Vector2(100, 100), new Vector2(-200, 0), log: log);
        var b = f.Button("b", new Vector2(100, 100), new Vector2(200, 0), log: log);
        // A frame is run after each scripted step, so the press, the move and the release are seen
        // one after another.
        f.Host.Script.Press(UiFixture.Center(a));
        f.Host.RunFrames(1);
        Assert.True(a.isPressed);
        f.Host.Script.Move(UiFixture.Center(b));
        f.Host.RunFrames(1);
        f.Host.Script.Release();
        f.Host.RunFrames(1);
        // Button a had the press but not the release, and b the release but not the press, so
        // neither clicks. The pressed state of a must still be cleared.
        Assert.Empty(log);
        Assert.False(a.isPressed);

        f.Host.Script.Press(UiFixture.Center(b));
        f.Host.RunFrames(1);
        // The button is 100 canvas units wide, 50 pixels here, so it reaches 25 pixels from its
        // centre. A drift of (10, 5) stays inside and still counts as a click.
        f.Host.Script.Move(UiFixture.Center(b) + new Vector2(10, 5));
        f.Host.RunFrames(1);
        f.Host.Script.Release();
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "b" }, log);
    }

    [Fact]
    public void Groups_switch_off_interaction_and_raycasts_and_fade_what_they_hold()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var below = f.Button("below", new Vector2(300, 300), log: log);
        var panel = f.Image("panel", new Vector2(600, 600));
        // The group sits on the panel and governs the panel and "inside"; "below" is outside it,
        // under the same point.
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var inside = f.Button("inside", new Vector2(200, 200), parent: panel.transform, log: log);

        group.interactable = false;
        f.Tap(UiFixture.Center(inside));
        Assert.Empty(log);                         // the panel still catches the tap, the button ignores it
        Assert.False(inside.IsInteractable());

        group.blocksRaycasts = false;
        f.Tap(UiFixture.Center(inside));
        Assert.Equal(new[] { "below" }, log);      // the tap falls through the whole group

        group.alpha = 0.5f;
        inside.GetComponent<Image>()!.color = new Color(1, 0, 0, 0.8f);
        // Made interactable again before drawing, because a disabled button is drawn fainter and
        // would spoil the alpha check below.
        group.interactable = true;
        f.Host.World.Ui.BuildDrawList();
        var drawn = f.Host.World.Ui.DrawList;
        Assert.Equal(3, drawn.Count);
        // The order is below, panel, inside. Group alpha multiplies the element's own: 0.5 x 1 for
        // the panel and 0.5 x 0.8 = 0.4 for the button.
        Assert.Equal(0.5f, drawn[1].color.a, 4);
        Assert.Equal(0.4f, drawn[2].color.a, 4);
    }

    [Fact]
    public void Disabled_and_pressed_buttons_look_different_and_disabled_ones_do_not_click()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var b = f.Button("b", new Vector2(200, 100), log: log);
        var ui = f.Host.World.Ui;
        ui.BuildDrawList();
        var normal = ui.DrawList[0];

        f.Host.Script.Press(UiFixture.Center(b));
        f.Host.RunFrames(1);
        // Built while the button is still held, since the pressed look is gone after the release.
        ui.BuildDrawList();
        var pressed = ui.DrawList[0];
        Assert.True(pressed.width < normal.width);
        Assert.True(pressed.color.r < normal.color.r);
        f.Host.Script.Release();
        f.Host.RunFrames(1);
        Assert.Equal(new[] { "b" }, log);

        b.interactable = false;
        f.Tap(UiFixture.Center(b));
        ui.BuildDrawList();
        Assert.Single(log);
        Assert.True(ui.DrawList[0].color.a < 1f);
        // The pressed and disabled looks go into the draw command only; the image keeps the colour
        // it was given.
        Assert.Equal(Color.White, b.GetComponent<Image>()!.color);
    }

    sealed class TapProbe : Behaviour
    {
        public readonly List<bool> overUi = new();
        /// <summary>
        /// Asks on the very frame the button goes down, as a game would, so the interface must
        /// already know its answer then. Each tap adds one entry.
        /// </summary>
        protected override void Update() { if (Input.GetMouseButtonDown(0)) overUi.Add(EventSystem.IsPointerOverUI()); }
    }

    [Fact]
    public void Games_can_tell_taps_on_the_interface_from_taps_on_the_world()
    {
        var f = new UiFixture();
        var probe = new GameObject("probe").AddComponent<TapProbe>();
        var b = f.Button("b", new Vector2(200, 200));
        f.Tap(UiFixture.Center(b));
        // The button covers 100 pixels around (270, 480), so (10, 10) is off it. Once the button
        // is inactive, its old centre counts as world too.
        f.Tap(new Vector2(10, 10));
        b.gameObject.SetActive(false);
        f.Tap(UiFixture.Center(b));
        Assert.Equal(new[] { true, false, false }, probe.overUi);
    }

    [Fact]
    public void A_listener_that_throws_does_not_stop_the_others()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var b = f.Button("b", new Vector2(200, 200));
        // Added before the logging listener, so "second" appears only if the calls go on after the
        // exception.
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.onClick.AddListener(() => log.Add("second"));
        Log.Quiet = true;
        try { f.Tap(UiFixture.Center(b)); }
        finally { Log.Quiet = false; }
        Assert.Equal(new[] { "second" }, log);
        b.onClick.RemoveAllListeners();
        f.Tap(UiFixture.Center(b));
        Assert.Single(log);
    }

    [Fact]
    public void A_mask_clips_drawing_and_the_pointer_to_its_rectangle()
    {
        var f = new UiFixture(1080, 1920);
        var log = new List<string>();
        var view = UiFixture.Element(f.Canvas.transform, "view", new Vector2(400, 200));
        view.gameObject.AddComponent<RectMask2D>();
        var inside = f.Button("inside", new Vector2(100, 100), parent: view.transform, log: log);
        // The view covers 860 to 1060 down the screen. This button is centred at 960 - 130 = 830
        // and covers 780 to 880, so only its lowest 20 pixels lie inside. The tap at 810 must miss
        // and the one at 870 must hit.
        var poking = f.Button("poking", new Vector2(100, 100), new Vector2(0, 130), parent: view.transform, log: log);
        f.Host.World.Ui.BuildDrawList();
        var drawn = f.Host.World.Ui.DrawList;
        // The commands carry the mask's rectangle as a clip, 400 by 200 from (340, 860).
        Assert.All(drawn, c => Assert.Equal((true, 340f, 860f, 400f, 200f), (c.clip, c.clipX, c.clipY, c.clipWidth, c.clipHeight)));

        f.Tap(new Vector2(540, 960 - 150));   // on the part of "poking" outside the view
        f.Tap(new Vector2(540, 960 - 90));    // on the part inside
        f.Tap(UiFixture.Center(inside));
        Assert.Equal(new[] { "poking", "inside" }, log);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_the_button()
    {
        var f = new UiFixture();
        int clicks = 0;
        var b = UiFactory.Button(f.Canvas.transform, "play", Color.Green, new Vector2(400, 150), label: "PLAY");
        b.onClick.AddListener(() => clicks++);
        // The label now catches the pointer itself, so the click arrives only if it is passed up
        // to the button.
        b.GetComponentInChildren<Text>()!.raycastTarget = true;
        f.Tap(UiFixture.Center(b));
        Assert.Equal(1, clicks);
    }
}
