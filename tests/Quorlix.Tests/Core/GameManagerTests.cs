/*
 * Exercises the game manager in a booted fixture: picking a minigame, changing money, the rating
 * flow, the connectivity notice and device set-up. Tests write to the record that BootLoaded
 * returns and then call GameManager.ins, which works on that same object, so the fields must be
 * set before the call. Steps that take time move on through shell.Host, which is why frames or
 * seconds are run between an action and its check.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

public class GameManagerTests
{

    /// <summary>
    /// Days count from 0, and in these rows the scene follows the day alone: day 2 gives Glass in
    /// season 0 and in season 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Game1")]
    [InlineData(1, 0, "TachKeo")]
    [InlineData(2, 0, "Glass")]
    [InlineData(3, 1, "CraftRunner")]
    [InlineData(4, 0, "KeoCo")]
    [InlineData(0, 3, "Game1")]
    [InlineData(2, 7, "Glass")]
    [InlineData(4, 2, "KeoCo")]
    public void Each_day_loads_its_minigame_in_every_season(int level, int season, string scene)
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        d.level = level;
        d.season = season;
        GameManager.ins.LoadMinigame();
        Assert.Equal(scene, GameManager.ins.CurrentSceneName);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICLoading2));
    }

    /// <summary>
    /// Seasons count from 0, so 0, 2 and 4 give GameMove_1 while 1 and 3 give GameMove. The method
    /// is static and needs no booted shell.
    /// </summary>
    [Theory]
    [InlineData(0, "GameMove_1")]
    [InlineData(1, "GameMove")]
    [InlineData(2, "GameMove_1")]
    [InlineData(3, "GameMove")]
    [InlineData(4, "GameMove_1")]
    public void The_hunter_has_a_second_map_in_even_seasons(int season, string scene)
    {
        Assert.Equal(scene, GameManager.SceneNameFor(Minigame.GameMove, season));
        // Another minigame keeps its name in the same seasons, so the suffix belongs to the hunter
        // only.
        Assert.Equal("SutDat_Reskin", GameManager.SceneNameFor(Minigame.SutDat_Reskin, season));
    }

    /// <summary>
    /// Valid days run from 0 to 4, and the rows stand just outside on either side. Day 2 is loaded
    /// first so that there is a minigame to keep: after the refused day the current one is still
    /// Glass.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_day_outside_the_season_keeps_the_last_minigame(int level)
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        d.level = 2;
        GameManager.ins.LoadMinigame();
        d.level = level;
        GameManager.ins.LoadMinigame();
        Assert.Equal(Minigame.Glass, GameManager.ins.currentMinigame);
    }

    /// <summary>
    /// The sign picks the event. Zero counts as spending, a spent amount is reported with its minus
    /// sign, and change_scene is sent only with the spend event.
    /// </summary>
    [Theory]
    [InlineData(200, "earn_virtual_currency", 200)]
    [InlineData(0, "spend_virtual_currency", 0)]
    [InlineData(-2000, "spend_virtual_currency", -2000)]
    public void Money_changes_report_earn_or_spend_with_the_signed_amount(int amount, string eventName, int reported)
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        d.gold = 2500;
        // Drops the events of the boot, so that Assert.Single sees just the one from the money
        // change.
        shell.Events.Clear();
        GameManager.ins.ChangeMoney(amount, "unlock_skin", "scene_shop");
        Assert.Equal(2500 + amount, d.gold);
        var (name, values) = Assert.Single(shell.Events);
        Assert.Equal(eventName, name);
        var p = values.ToDictionary(v => v.Key, v => v.Value);
        Assert.Equal(reported, p["value"]);
        Assert.Equal("unlock_skin", p["change_reason"]);
        Assert.Equal(eventName == "spend_virtual_currency", p.ContainsKey("change_scene"));
    }

    /// <summary>
    /// Plain 32-bit addition would wrap to a negative balance: 2,000,000,000 twice is
    /// 4,000,000,000, above the limit of 2,147,483,647. The sum is held at that limit, and 500 -
    /// 2000 = -1500 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 200, int.MaxValue)]
    [InlineData(int.MaxValue, 1000, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(500, -2000, 0)]
    public void Money_stays_within_zero_and_the_largest_balance(int gold, int amount, int expected)
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        d.gold = gold;
        GameManager.ins.ChangeMoney(amount, "reward_win", "scene_win");
        Assert.Equal(expected, d.gold);
    }

    [Fact]
    public void Rating_popup_stands_before_the_first_victory_and_the_victory_follows_once_it_is_done()
    {
        using var shell = new ShellFixture();
        shell.BootLoaded();
        var ui = UIManager.ins;
        GameManager.ins.OpenUIReview();
        // The second request must not start a second flow; the count of victory openings at the
        // end checks this.
        GameManager.ins.OpenUIReview();
        Assert.True(ui.IsOpenedUI(UIID.UICBlockRaycast));
        // The popup comes after about one second: it is absent at 0.9 and present at 1.1. Until
        // then the raycast blocker is open, and it goes away when the popup appears.
        shell.Host.RunSeconds(0.9f);
        Assert.False(ui.IsOpenedUI(UIID.UICRate));
        shell.Host.RunSeconds(0.2f);
        Assert.False(ui.IsOpenedUI(UIID.UICBlockRaycast));
        Assert.True(ui.IsOpenedUI(UIID.UICRate));

        // Three seconds with the popup open show that the victory waits for the popup and not for
        // a timer.
        shell.Host.RunSeconds(3f);
        Assert.False(ui.IsOpened(UIID.UICVictory));
        // Set before the popup closes, so the flow finds the review done when the next frames run.
        PlayerPrefs.SetInt(GameManager.KEY_DONE_REVIEW, 1);
        ui.CloseUI(UIID.UICRate);
        shell.Host.RunFrames(3);
        Assert.True(ui.IsOpenedUI(UIID.UICVictory));
        Assert.Equal(1, ((StubScreen)ui.GetUI(UIID.UICVictory)).opens);
    }

    /// <summary>
    /// A null error stands for a successful review, which closes the popup; any error text leaves
    /// it open.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("store unavailable", true)]
    public void Store_review_closes_the_rating_popup_only_when_it_succeeds(string? error, bool popupStays)
    {
        using var shell = new ShellFixture();
        shell.BootLoaded();
        UIManager.ins.OpenUI(UIID.UICRate);
        InAppReview.SimulatedError = error;
        GameManager.ins.RequestReviews();
        // Comes while the first request is still pending, so it is ignored and the count stays at
        // 1.
        GameManager.ins.RequestReviews();
        shell.Host.RunFrames(3);
        Assert.Equal(popupStays, UIManager.ins.IsOpenedUI(UIID.UICRate));
        Assert.Equal(1, InAppReview.RequestCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Offline_devices_get_the_connectivity_notice(bool reachable, bool shown)
    {
        using var shell = new ShellFixture();
        shell.BootLoaded();
        Device.NetworkOverride = reachable;
        GameManager.ins.CheckInternet();
        Assert.Equal(shown, UIManager.ins.IsOpenedUI(UIID.UICCheckInternet));
    }

    [Fact]
    public void Creation_sets_the_device_up_and_the_first_boot_clears_the_first_launch_flag()
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        Assert.Equal(1, GameManager.ins.levelMinigame);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(SleepTimeout.NeverSleep, Device.sleepTimeout);
        Assert.False(GameManager.ins.canControll);
        Assert.True(GameManager.IsState(GameState.MainMenu));
        // The flag is still needed during the boot and is cleared within these ten seconds, on the
        // same record object.
        shell.Host.RunSeconds(10f);
        Assert.False(d.isNew);
    }
}
