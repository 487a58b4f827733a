/*
 * Boots the game with a chosen remote configuration text and checks which settings take effect,
 * what is logged about the rest and how long the ad setup waits. A bad or absent key costs only
 * that key, whereas an unreadable file leaves all the defaults. Two flags on FirebaseManager tell
 * the outcomes apart: done means the fetch has ended, success that its values were usable. The ad
 * setup goes ahead soon after done and otherwise waits about a second.
 */
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class RemoteConfigTests
{
    [Fact]
    public void A_valid_file_overrides_the_defaults_and_missing_keys_keep_them()
    {
        // The number written as a string is accepted: "45" becomes 45. The one capping_inter value
        // sets both ad gaps.
        using var f = new ServicesFixture("""{"capping_inter":60,"map_haloween":true,"AOA_SwitchApps_Seconds":"45"}""");
        var lines = new List<string>();
        Log.Listener = (_, message) => lines.Add(message);
        try { f.Shell.BootLoaded(); }
        finally { Log.Listener = null; }
        var fm = FirebaseManager.Ins;
        Assert.True(fm.is_remote_config_done);
        Assert.True(fm.is_remote_config_success);
        Assert.Equal(60f, f.Ads.timeWatchAds);
        Assert.Equal(60f, f.Ads.timeWatchAdsInter);
        Assert.True(GameManager.ins.map_haloween);
        Assert.Equal(45, f.Ads.AOA_SwitchApps_Seconds);
        Assert.True(f.Ads.AOA_SessionStart);
        Assert.True(f.Ads.AOA_FirstOpen);
        Assert.True(f.Ads.AOA_SwitchApps);
        Assert.False(f.Ads.useUMP);
        // Each key left out of the file is named in exactly one line. The quotes in the search
        // matter, since AOA_SwitchApps is also the start of AOA_SwitchApps_Seconds.
        foreach (var key in new[] { "AOA_FirstOpen", "AOA_SessionStart", "AOA_SwitchApps", "useUMP" })
            Assert.Single(lines, l => l.Contains($"\"{key}\""));
        Assert.DoesNotContain(lines, l => l.Contains("\"capping_inter\""));
    }

    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("-5")]
    [InlineData("1e12")]
    [InlineData("0")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("{\"a\":1}")]
    public void A_gap_of_the_wrong_type_or_out_of_range_keeps_the_default_and_names_the_key(string value)
    {
        // With $$ only double braces insert the value, so the single ones stay JSON. The value
        // goes in raw, which lets a row supply a string, null or an object. The remaining keys are
        // valid.
        using var f = new ServicesFixture($$"""{"capping_inter":{{value}},"AOA_SwitchApps_Seconds":{{value}},"AOA_SessionStart":{{value}},"AOA_FirstOpen":true,"AOA_SwitchApps":true,"map_haloween":false,"useUMP":false}""");
        var lines = new List<string>();
        Log.Listener = (_, message) => lines.Add(message);
        try { f.Shell.BootLoaded(); }
        finally { Log.Listener = null; }
        Assert.Equal(15f, f.Ads.timeWatchAds);
        Assert.Equal(15f, f.Ads.timeWatchAdsInter);
        Assert.Single(lines, l => l.Contains("\"capping_inter\""));
        // Zero is refused as an ad gap, which stays at 15, but accepted as a length of absence.
        if (value == "0") Assert.Equal(0, f.Ads.AOA_SwitchApps_Seconds); // any absence: a valid setting
        else
        {
            Assert.Equal(30, f.Ads.AOA_SwitchApps_Seconds);
            Assert.Single(lines, l => l.Contains("\"AOA_SwitchApps_Seconds\""));
        }
        // For the row "true" this key holds a valid value, so no line about it is required; the
        // setting is true either way.
        if (value != "true") Assert.Single(lines, l => l.Contains("\"AOA_SessionStart\""));
        Assert.True(f.Ads.AOA_SessionStart);
    }

    /// <summary>
    /// The rows are text that breaks off, valid JSON whose root is not an object, and no file at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("{\"capping_inter\": 60,")]
    [InlineData("[1, 2, 3]")]
    [InlineData(null)]
    public void A_damaged_or_missing_file_leaves_the_defaults_and_the_facade_starts_without_waiting(string? text)
    {
        using var f = new ServicesFixture(text);
        var warnings = new List<string>();
        Log.Listener = (level, message) => { if (level == "warn") warnings.Add(message); };
        try
        {
            f.Shell.BootLoaded();
            var fm = FirebaseManager.Ins;
            Assert.True(fm.is_remote_config_done);
            Assert.False(fm.is_remote_config_success);
            Assert.Equal(15f, f.Ads.timeWatchAds);
            Assert.Equal(15f, f.Ads.timeWatchAdsInter);
            Assert.True(f.Ads.AOA_SessionStart);
            Assert.True(f.Ads.AOA_FirstOpen);
            // Only a file that exists can be called damaged; a missing one just has to report the
            // failed fetch.
            Assert.Contains(warnings, w => w.StartsWith("remote config: fetch failed") && (text == null || w.Contains("damaged")));
            Assert.True(f.Host.RunUntil(() => f.Ads._isAdsSetupDone, 0.2f)); // not the full second
        }
        finally { Log.Listener = null; }
    }

    [Fact]
    public void The_first_launch_reports_start_loading_once_and_later_launches_never_again()
    {
        using var f = new ServicesFixture(onDisk: true);
        f.Shell.BootLoaded();
        f.Shell.Relaunch();
        f.Shell.Relaunch();
        // Three boots in all, and the event list still holds a single entry.
        Assert.Single(f.Events, e => e == "checkpoint_start_loading");
    }

    [Fact]
    public void When_the_analytics_service_cannot_start_nothing_is_sent_and_there_is_no_remote_configuration()
    {
        using var f = new ServicesFixture("""{"capping_inter":60}""");
        // Must be set before the boot, which is when the service tries to start.
        AnalyticsService.Settings.DependencyStatus = AnalyticsDependencyStatus.UnavailableOther;
        f.Shell.BootLoaded();
        GameManager.ins.ChangeMoney(15, "reward_fail", "scene_fail");
        Assert.False(FirebaseManager.Ins.fireBaseReady);
        Assert.False(FirebaseManager.Ins.is_remote_config_done);
        Assert.Equal(15f, f.Ads.timeWatchAds);
        Assert.Empty(f.Events);
        // The fetch never reports done here, so the setup sits out its wait: not ready after 0.9
        // seconds, ready by 1.1.
        Assert.False(f.Host.RunUntil(() => f.Ads._isAdsSetupDone, 0.9f));
        Assert.True(f.Host.RunUntil(() => f.Ads._isAdsSetupDone, 0.2f));
    }
}
