/*
 * Drives keyboard and gamepad focus with scripted keys, then checks which button is focused,
 * whether the ring shows and which buttons were pressed. Tests build a UiFixture directly or
 * through Panel, and Key_ runs one frame per tap so the focus has reacted before the next
 * assertion. Presses are read from a log that collects button names. The first key only brings the
 * focus up, so tests spend one key on that before they count steps.
 */
namespace Quorlix.Engine.Tests.UI;

public class FocusTests
{
    static void Key_(UiFixture f, Key k, bool shift = false)
    {
        // Shift has to be down before the frame runs, because the tap and the modifier are read
        // together. It is released afterwards in either case, so the next call starts without it.
        if (shift) f.Host.Script.HoldKey(Key.LeftShift, true);
        f.Host.Script.TapKey(k);
        f.Host.RunFrame();
        f.Host.Script.HoldKey(Key.LeftShift, false);
    }

    /// <summary>A 2x2 grid of buttons (a b over c d) with a big one under it, inside a panel that takes the arrows.</summary>
    static (UiFixture f, Button[] grid, Button big, List<string> log) Panel()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var panel = UiFixture.Element(f.Canvas.transform, "panel", new Vector2(540, 960));
        panel.gameObject.AddComponent<FocusScope>();
        var grid = new[]
        {
            f.Button("a", new Vector2(100, 60), new Vector2(-100, 100), panel.transform, log),
            f.Button("b", new Vector2(100, 60), new Vector2(100, 100), panel.transform, log),
            f.Button("c", new Vector2(100, 60), new Vector2(-100, -100), panel.transform, log),
            f.Button("d", new Vector2(100, 60), new Vector2(100, -100), panel.transform, log),
        };
        // At 300 by 120 this covers 36000 square units against 6000 for a grid button, which makes
        // it the first one focused.
        var big = f.Button("big", new Vector2(300, 120), new Vector2(0, -300), panel.transform, log);
        f.Host.RunFrame();
        return (f, grid, big, log);
    }

    [Fact]
    public void The_first_key_shows_the_ring_on_the_biggest_button_and_Enter_presses_it()
    {
        var (f, _, big, log) = Panel();
        var focus = f.Host.World.Ui.Focus;
        Assert.False(focus.Visible);
        Key_(f, Key.Enter);
        Assert.True(focus.Visible);
        Assert.Same(big, focus.Focused);
        Assert.Empty(log);
        Key_(f, Key.Enter);
        Assert.Equal(new[] { "big" }, log);
        f.Host.World.Ui.BuildDrawList();
        Assert.Contains(f.Host.World.Ui.DrawList, c => c.kind == UiDrawKind.Rect && c.outlineThickness > 0f && c.color == UiFocus.RingColor);
    }

    [Fact]
    public void Tab_walks_in_reading_order_and_the_arrows_go_to_the_nearest_button_on_that_side()
    {
        var (f, g, big, _) = Panel();
        var focus = f.Host.World.Ui.Focus;
        Key_(f, Key.Tab);
        Assert.Same(big, focus.Focused);
        var order = new List<Button>();
        // Starting from big, the last in reading order, the first Tab wraps round to a, and the
        // fifth arrives at big again.
        for (int i = 0; i < 5; i++) { Key_(f, Key.Tab); order.Add((Button)focus.Focused!); }
        Assert.Equal(new[] { g[0], g[1], g[2], g[3], big }, order);
        Key_(f, Key.Tab, shift: true);
        Assert.Same(g[3], focus.Focused);
        Key_(f, Key.Up);
        Assert.Same(g[1], focus.Focused);
        Key_(f, Key.Left);
        Assert.Same(g[0], focus.Focused);
        Key_(f, Key.Left); // nothing further left: the focus stays
        Assert.Same(g[0], focus.Focused);
        Key_(f, Key.PadDown);
        Assert.Same(g[2], focus.Focused);
    }

    [Fact]
    public void Without_a_panel_the_arrows_are_left_alone_and_the_pointer_hides_the_ring()
    {
        var f = new UiFixture();
        var log = new List<string>();
        var b = f.Button("hud", new Vector2(100, 100), log: log);
        f.Host.RunFrame();
        var focus = f.Host.World.Ui.Focus;
        // With no FocusScope present, neither the arrow nor the pad button may wake the focus; Tab
        // still does.
        Key_(f, Key.Down);
        Key_(f, Key.PadSouth);
        Assert.False(focus.Visible);
        Assert.Empty(log);
        Key_(f, Key.Tab);
        Assert.Same(b, focus.Focused);
        Key_(f, Key.Enter);
        Assert.Equal(new[] { "hud" }, log);
        f.Tap(new Vector2(500, 900));
        Assert.False(focus.Visible);
    }

    [Fact]
    public void A_disabled_or_hidden_button_is_skipped_and_a_vanished_focus_moves_on()
    {
        var (f, g, big, log) = Panel();
        var focus = f.Host.World.Ui.Focus;
        g[1].interactable = false;
        g[2].gameObject.SetActive(false);
        Key_(f, Key.Tab);
        var seen = new HashSet<Button>();
        // Six steps go twice round the three buttons left, so a wrongly included b or c would turn
        // up in the set.
        for (int i = 0; i < 6; i++) { Key_(f, Key.Tab); seen.Add((Button)focus.Focused!); }
        Assert.Equal(new HashSet<Button> { g[0], g[3], big }, seen);
        while (focus.Focused != g[3]) Key_(f, Key.Tab);
        // One frame after d is destroyed the focus has already moved to big, so a single Enter
        // presses it without another key to bring the ring back.
        EngineObject.Destroy(g[3].gameObject);
        f.Host.RunFrame();
        Key_(f, Key.Enter);
        Assert.Equal(new[] { "big" }, log);
    }
}
