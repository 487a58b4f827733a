/*
 * Checks what the game reports to analytics and attribution, both through the events the fixture
 * collects and through the files the services write, one JSON object per line. Start-up runs a
 * dependency check first; events raised before it ends are held back and sent afterwards in order.
 * A development run goes through the same game and ad code but produces no events and no files.
 * Tests that change RunOptions.Current keep the old value and restore it, since it is shared by
 * the whole process.
 */
using Quorlix.Core.Record;
using System.Text.Json.Nodes;
using Quorlix.Engine;
using Quorlix.Harness;

using Quorlix.Tests.Core;
using Quorlix.Core.Game;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// The season is zero-based and printed plus one with two digits, so 1 gives 02 and 9 gives 10.
    /// The middle part is a reporting name that can differ from the enum name (Glass becomes
    /// CauKinh), and SutDat_Reskin adds none, leaving just the number.
    /// </summary>
    [Theory]
    [InlineData("checkpoint_end_", Minigame.Glass, 1, "checkpoint_end_CauKinh_02")]
    [InlineData("checkpoint_start_", Minigame.Game1, 9, "checkpoint_start_Green_10")]
    [InlineData("checkpoint_end_", Minigame.SutDat_Reskin, 0, "checkpoint_end_01")]
    public void Checkpoint_names_carry_the_minigame_and_a_two_digit_season(string head, Minigame m, int season, string name)
    {
        Assert.Equal(name, FirebaseManager.CheckpointName(head, m, season));
    }

    [Fact]
    public void Checkpoints_are_sent_once_per_installation_and_every_event_lands_in_the_analytics_file()
    {
        // Storage is on disk so that the record of sent checkpoints survives Relaunch; the third
        // call below would otherwise send the event again.
        using var shell = new ShellFixture(onDisk: true);
        shell.BootLoaded();
        FirebaseManager.Check_EndGame(Minigame.KeoCo, 0);
        FirebaseManager.Check_EndGame(Minigame.KeoCo, 0);
        shell.Relaunch();
        FirebaseManager.Check_EndGame(Minigame.KeoCo, 0);

        Assert.Single(shell.Events, e => e.name == "checkpoint_start_loading");
        Assert.Single(shell.Events, e => e.name == "checkpoint_end_KeoCo_01");
        var lines = File.ReadAllLines(Path.Combine(shell.DataFolder, "analytics.jsonl"))
            .Select(l => JsonNode.Parse(l)!).ToList();
        // Equal counts mean each event was written once, across both launches.
        Assert.Equal(shell.Events.Count, lines.Count);
        Assert.Contains(lines, l => (string)l["event"]! == "checkpoint_end_KeoCo_01");
    }

    [Fact]
    public void A_development_run_sends_nothing_but_a_match_start_still_counts()
    {
        using var shell = new ShellFixture();
        var saved = RunOptions.Current;
        RunOptions.Current = new RunOptions { Dev = true };
        try
        {
            var d = shell.BootLoaded();
            FirebaseManager.g_game_start();
            GameManager.ins.ChangeMoney(15, "reward_fail", "scene_fail");
            Assert.Empty(shell.Events);
            // The match counter belongs to the player's saved data, so it must move even though no
            // event is sent; the same goes for the gold below.
            Assert.Equal(1, d.level_played_1stday);
            Assert.Equal(15, d.gold);
            Assert.False(File.Exists(Path.Combine(shell.DataFolder, "analytics.jsonl")));
        }
        finally { RunOptions.Current = saved; }
    }

    [Fact]
    public void A_development_run_watches_ads_and_pays_rewards_but_writes_no_analytics_or_attribution()
    {
        var saved = RunOptions.Current;
        // Set before the fixture is built, so start-up already runs as a development run.
        RunOptions.Current = new RunOptions { Dev = true };
        try
        {
            using var f = new ServicesFixture();
            var d = f.Start();
            int paid = 0;
            f.Ads.ShowRewardedAd("get_x5_win", () => paid++, null, "rw_bonus_win", "scene_victory");
            // Gives the rewarded ad time to play and close, and lets the interstitial gap run out,
            // so that the next request shows a second ad.
            f.Host.RunSeconds(16f);
            f.Ads.ShowInterstitial("", null);
            f.Host.RunFrames(3);
            Assert.Equal(1, paid);
            Assert.Equal(1, d.inter_watched);
            Assert.Equal(2, AdsNetwork.Impressions.Count);
            Assert.Empty(f.Events);
            Assert.Empty(f.Attribution);
            Assert.False(File.Exists(AnalyticsService.FilePath));
            Assert.False(File.Exists(AttributionService.FilePath));
            Assert.Empty(AnalyticsService.UserProperties);
        }
        finally { RunOptions.Current = saved; }
    }

    [Fact]
    public void Paid_impressions_reach_analytics_twice_and_the_attribution_revenue_record()
    {
        using var f = new ServicesFixture();
        f.Start();
        f.Host.RunSeconds(16f);
        f.Ads.ShowInterstitial("VideoMove", null);
        f.Host.RunFrames(3);

        // Start-up events are dropped by skipping to the click. The "ad" prefix then keeps both
        // the ads_ events and the ad_impression ones, and their order is part of the check.
        var shown = f.Events.SkipWhile(e => e != "ads_inter_click").ToList();
        Assert.Equal(new[] { "ads_inter_click", "ads_inter_show", "ads_inter_video_mode", "ads_inter_video_mode_show", "ad_impression", "ad_impression_kuv" },
            shown.Where(e => e.StartsWith("ad")).Take(6));
        var impression = f.Shell.Events.First(e => e.name == "ad_impression").values;
        // Names are compared in sequence, so reordering the parameters fails here as well as
        // leaving one out.
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "currency", "value", "placement", "country_code", "ad_format" },
            impression.Select(p => p.Key));
        Assert.Equal("interstitial", impression.Last().Value);
        Assert.Equal("VideoMove", impression.Single(p => p.Key == "placement").Value);
        // The value must stay a number; sending it as text would still look right in a log but
        // fails this type check.
        Assert.IsType<double>(impression.Single(p => p.Key == "value").Value);

        var lines = File.ReadAllLines(AttributionService.FilePath).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Contains(lines, l => (string?)l["event"] == "af_inters_displayed");
        // Single demands exactly one line with ad_revenue. Lines without that key give null from
        // the indexer and are passed over.
        var revenue = lines.Single(l => l["ad_revenue"] != null);
        Assert.Equal("USD", (string?)revenue["currency"]);
        Assert.Equal("interstitial", (string?)revenue["values"]!["ad_format"]);
    }

    /// <summary>
    /// Counterpart of the VideoMove test: the general video mode event is still sent, but the _show
    /// variant depends on that placement. The show event then carries the word "placement" as its
    /// first value.
    /// </summary>
    [Fact]
    public void An_interstitial_with_any_other_placement_reports_no_video_mode_show()
    {
        using var f = new ServicesFixture();
        f.Start();
        f.Host.RunSeconds(16f);
        f.Ads.ShowInterstitial("", null);
        f.Host.RunFrames(3);
        Assert.Contains("ads_inter_video_mode", f.Events);
        Assert.DoesNotContain("ads_inter_video_mode_show", f.Events);
        Assert.Equal("placement", f.Shell.Events.First(e => e.name == "ads_inter_show").values[0].Value);
    }

    [Fact]
    public void Pauses_while_analytics_is_down_leave_no_refresh_waiting_and_a_slow_check_leaves_one()
    {
        using (var f = new ServicesFixture())
        {
            // With analytics unavailable no check will ever complete to use up a waiting refresh,
            // so a hundred pauses must not leave one pending.
            AnalyticsService.Settings.DependencyStatus = AnalyticsDependencyStatus.UnavailableOther;
            f.Shell.BootLoaded();
            for (int i = 0; i < 100; i++) { f.Host.SetPaused(true); f.Host.SetPaused(false); }
            f.Host.RunFrames(2);
            Assert.False(FirebaseManager.Ins.isUserPropertyRefreshPending);
        }
        using (var f = new ServicesFixture())
        {
            AnalyticsService.Settings.CheckDelayMilliseconds = 200;
            f.Shell.Boot();
            f.Host.RunUntil(() => DataManager.ins.isLoaded, 1f);
            // A hundred pauses fall within the 200 ms check. They must merge into one waiting
            // refresh, which the count of 1 confirms once the services are up.
            for (int i = 0; i < 100; i++) { f.Host.SetPaused(true); f.Host.SetPaused(false); }
            Assert.True(FirebaseManager.Ins.isUserPropertyRefreshPending);
            f.Shell.WaitForServices();
            f.Host.RunFrames(2);
            Assert.Equal(1, FirebaseManager.Ins.userPropertyRefreshes);
        }
    }

    [Fact]
    public void Events_wait_for_the_dependency_check_and_then_go_out_in_order()
    {
        using var f = new ServicesFixture();
        AnalyticsService.Settings.CheckDelayMilliseconds = 200;
        f.Shell.Boot();
        // Waits for the player data alone, so the money change below happens while the dependency
        // check is still running.
        f.Host.RunUntil(() => DataManager.ins.isLoaded, 1f);
        GameManager.ins.ChangeMoney(15, "reward_fail", "scene_fail");
        f.Host.RunFrames(2);
        Assert.True(FirebaseManager.Ins.firebaseIniting);
        Assert.Empty(f.Events);
        Assert.False(File.Exists(AnalyticsService.FilePath));
        f.Shell.WaitForServices();
        f.Host.RunFrames(2);
        // The currency event was raised during the check, and its first place shows that held
        // events keep their order.
        Assert.Equal("earn_virtual_currency", f.Events[0]);
        Assert.Contains("checkpoint_start_loading", f.Events);
    }
}
