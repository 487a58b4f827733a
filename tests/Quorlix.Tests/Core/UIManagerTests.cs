/*
 * Checks how UIManager creates, shows, hides, orders and destroys screens, and how it hands the
 * Escape key to the top of its back stack. Each test boots the managers on a ShellFixture, whose
 * stub templates supply the screens, and works through UIManager.ins. Opening and closing take
 * effect within the call, while key presses need frames to be noticed.
 */
using Quorlix.Core.Screens;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

public class UIManagerTests
{
    [Fact]
    public void Opening_twice_gives_the_same_screen_once_on_the_back_stack()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        var first = ui.OpenUI(UIID.UICSetting);
        var second = ui.OpenUI(UIID.UICSetting);
        Assert.Same(first, second);
        Assert.Same(first, ui.BackTopUI);
        // A single close empties the stack although the screen was opened twice, so the second
        // opening added no entry.
        ui.CloseUI(UIID.UICSetting);
        Assert.Null(ui.BackTopUI);
    }

    [Fact]
    public void Screens_move_from_not_created_to_hidden_to_shown_and_back()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        Assert.False(ui.IsOpened(UIID.UICShop));
        // Closing a screen that was never created must pass quietly.
        ui.CloseUI(UIID.UICShop);

        // GetUI creates the screen but leaves it hidden and off the back stack. IsOpened therefore
        // means that the screen exists, and IsOpenedUI that it is showing.
        var shop = ui.GetUI(UIID.UICShop);
        Assert.True(ui.IsOpened(UIID.UICShop));
        Assert.False(ui.IsOpenedUI(UIID.UICShop));
        Assert.Null(ui.BackTopUI);

        ui.OpenUI(UIID.UICShop);
        Assert.True(ui.IsOpenedUI(UIID.UICShop));
        ui.CloseUI(UIID.UICShop);
        Assert.True(ui.IsOpened(UIID.UICShop));
        Assert.False(ui.IsOpenedUI(UIID.UICShop));
        Assert.Same(shop, ui.OpenUI(UIID.UICShop));
        Assert.IsType<StubScreen>(ui.GetUI<StubScreen>(UIID.UICShop));
        // Asking for a type the screen does not have gives null, not an exception.
        Assert.Null(ui.GetUI<DerivedNever>(UIID.UICShop));
    }

    sealed class DerivedNever : UICanvas { }

    [Fact]
    public void A_screen_destroyed_on_close_is_made_fresh_from_its_template_next_time()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        var video = ui.OpenUI(UIID.UICVideo);
        ui.CloseUI(UIID.UICVideo);
        Assert.False(ui.IsOpened(UIID.UICVideo));
        // A destroyed engine object converts to false although the variable still holds a
        // reference. No frame runs in between, so the destruction shows at once.
        Assert.False(video);
        var again = ui.OpenUI(UIID.UICVideo);
        Assert.NotSame(video, again);
        Assert.True(ui.IsOpenedUI(UIID.UICVideo));
    }

    [Fact]
    public void Opening_brings_a_screen_in_front_of_the_others()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        var menu = ui.OpenUI(UIID.UICMainMenu);
        var shop = ui.OpenUI(UIID.UICShop);
        ui.OpenUI(UIID.UICMainMenu);
        // A higher sibling index is drawn later, hence in front. The menu was opened before the
        // shop, so only its reopening can have moved it past.
        Assert.True(menu.transform.GetSiblingIndex() > shop.transform.GetSiblingIndex());
    }

    [Fact]
    public void Escape_runs_the_top_screens_back_action_once_per_press_however_long_it_is_held()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        // Pressed with nothing open: does nothing, and a screen opened while it is held is not hit by it.
        shell.Host.Script.HoldKey(Key.Escape, true);
        shell.Host.RunFrames(3);
        var menu = (StubScreen)ui.OpenUI(UIID.UICMainMenu);
        var setting = (StubScreen)ui.OpenUI(UIID.UICSetting);
        shell.Host.RunFrames(3);
        Assert.Equal(0, setting.backKeys);

        // The release needs a frame of its own to be seen; without it the next hold would look
        // like the same long press.
        shell.Host.Script.HoldKey(Key.Escape, false);
        shell.Host.RunFrames(1);
        shell.Host.Script.HoldKey(Key.Escape, true);
        shell.Host.RunFrames(5);
        Assert.Equal(1, setting.backKeys);
        Assert.Equal(0, menu.backKeys);

        // Closed with the key still down: the menu is now on top, but it must wait for a new
        // press.
        ui.CloseUI(UIID.UICSetting);
        shell.Host.RunFrames(2);
        Assert.Equal(0, menu.backKeys);
        shell.Host.Script.HoldKey(Key.Escape, false);
        shell.Host.RunFrames(1);
        shell.Host.Script.TapKey(Key.Escape);
        shell.Host.RunFrames(2);
        Assert.Equal(1, menu.backKeys);
    }

    [Fact]
    public void The_first_back_action_is_kept_and_clearing_empties_the_stack()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        var menu = ui.OpenUI(UIID.UICMainMenu);
        int replaced = 0;
        // Opening the menu already gave it a back action, so this one for the same screen is
        // ignored and Escape still reaches BackKey.
        ui.PushBackAction(menu, () => replaced++);
        shell.Host.Script.TapKey(Key.Escape);
        shell.Host.RunFrame();
        Assert.Equal(0, replaced);
        Assert.Equal(1, ((StubScreen)menu).backKeys);

        ui.ClearBackKey();
        Assert.Null(ui.BackTopUI);
        // Clearing affects only the back stack; the screen itself stays visible.
        Assert.True(ui.IsOpenedUI(UIID.UICMainMenu));
    }

    [Fact]
    public void Screens_survive_a_scene_change()
    {
        using var shell = new ShellFixture();
        SceneManager.Register("TestEmptyScene", () => new GameObject("scenery"));
        shell.Boot();
        var menu = UIManager.ins.OpenUI(UIID.UICMainMenu);
        SceneManager.LoadSceneNow("TestEmptyScene");
        Assert.True(menu);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICMainMenu));
    }

    /// <summary>
    /// Records the engine's wake-up calls in order. The list is static, so it must be cleared
    /// before use.
    /// </summary>
    sealed class WakeLog : Behaviour
    {
        public static readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void OnDisable() => Calls.Add("OnDisable");
    }

    [Fact]
    public void A_screen_made_from_its_template_first_wakes_when_it_is_opened()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        WakeLog.Calls.Clear();
        // Replaces the stub template for this id with one that also carries the log; the finally
        // block registers the stubs again for later tests.
        Templates.Register(ShellFixture.Folder + UIID.UICWinAll, parent =>
        {
            var go = new GameObject("UICWinAll", parent);
            go.AddComponent<StubScreen>().UI_ID = UIID.UICWinAll;
            go.AddComponent<WakeLog>();
            return go;
        });
        try
        {
            var ui = UIManager.ins;
            ui.GetUI(UIID.UICWinAll);
            // Awake would have been logged had the new object been active, so GetUI must build it
            // without waking it.
            Assert.Empty(WakeLog.Calls);
            ui.OpenUI(UIID.UICWinAll);
            Assert.Equal(new[] { "Awake", "OnEnable" }, WakeLog.Calls);
            // Once opened, the screen has to sit directly under the manager's canvas parent.
            Assert.Same(ui.CanvasParentTF, ui.GetUI(UIID.UICWinAll).transform.parent);
        }
        finally { StubScreen.Register(); }
    }
}
