/*
 * Checks the local event file and the simulated ad network. The file test appends past a small
 * size limit and reads back both generations. The ad tests set AdsNetwork.Settings, subscribe to
 * events, then step a GameHost so that load delays and countdowns elapse. Settings, handlers and
 * switches are static, so the ad tests begin with PlatformState.BeginRun and end with Reset.
 */
using System.Text.Json.Nodes;
using Quorlix.Engine.Tests.Storage;

namespace Quorlix.Engine.Tests.Platform;

public class ServicesStandInTests
{
    [Fact]
    public void The_event_file_rotates_at_its_size_limit_and_keeps_every_line_whole()
    {
        using var folder = new TempDataFolder();
        // A line is 43 or 44 characters before its line break, so about six fit into 300 bytes and
        // twenty lines force more than one rotation.
        var file = new AnalyticsEventFile("events.jsonl") { MaxBytes = 300 };
        for (int i = 0; i < 20; i++) file.Append($$"""{"event":"e{{i}}","pad":"{{new string('x', 20)}}"}""");

        Assert.True(new FileInfo(file.Path).Length <= 300);
        Assert.True(File.Exists(file.RotatedPath));
        // The rotated file holds the older lines, so it is read first. Parsing would throw on a
        // line cut in two by a rotation.
        var kept = File.ReadAllLines(file.RotatedPath).Concat(File.ReadAllLines(file.Path)).Select(l => (string)JsonNode.Parse(l)!["event"]!).ToList();
        Assert.Equal("e19", kept[^1]);
        // What is left must be an unbroken run up to the newest event: with 8 lines kept, e12 to
        // e19.
        Assert.Equal(Enumerable.Range(20 - kept.Count, kept.Count).Select(i => "e" + i), kept);
    }

    [Fact]
    public void Loads_fill_at_the_set_rate_need_a_network_and_every_outcome_arrives_as_an_event()
    {
        PlatformState.BeginRun(headless: true);
        var host = new GameHost();
        AdsNetwork.Settings = new AdsNetworkSettings { LoadDelaySeconds = 1f };
        var seen = new List<string>();
        AdsNetwork.Interstitial.OnAdLoadedEvent += (_, _) => seen.Add("loaded");
        AdsNetwork.Interstitial.OnAdLoadFailedEvent += (_, e) => seen.Add("failed " + e.Code);
        AdsNetwork.Interstitial.OnAdDisplayFailedEvent += (_, e, _) => seen.Add("display failed");

        AdsNetwork.Interstitial.Load("unit");
        AdsNetwork.Interstitial.Load("unit"); // already loading: one load
        // 0.9 s stays short of the 1 s delay, and the further 0.2 s passes it.
        host.RunSeconds(0.9f);
        Assert.Empty(seen);
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { "loaded" }, seen);
        Assert.True(AdsNetwork.Interstitial.IsReady("unit"));

        // A fill rate of 0 makes the load end in NoFill, still after the delay.
        AdsNetwork.Settings.FillRate = 0;
        AdsNetwork.Interstitial.Load("other");
        host.RunSeconds(1.1f);
        // The fill rate is still 0 here, yet the error must be NoNetwork, so being offline takes
        // precedence over a missing fill.
        Device.NetworkOverride = false;
        AdsNetwork.Interstitial.Load("third");
        host.RunSeconds(1.1f);
        Assert.Contains("failed " + AdsError.NoFill, seen);
        Assert.Contains("failed " + AdsError.NoNetwork, seen);

        // Showing an ad that was never loaded is reported through the event and leaves nothing on
        // screen.
        AdsNetwork.Interstitial.Show("never-loaded", "");
        host.RunFrames(2);
        Assert.Equal("display failed", seen[^1]);
        Assert.Null(AdsNetwork.Showing);
        PlatformState.Reset();
    }

    [Fact]
    public void A_rewarded_house_ad_pays_once_at_the_end_of_its_countdown_and_closes_itself_only_for_the_autopilot()
    {
        PlatformState.BeginRun(headless: true);
        var host = new GameHost();
        AdsNetwork.Settings = new AdsNetworkSettings { LoadDelaySeconds = 0f, RewardedCountdownSeconds = 3f };
        int rewards = 0, hidden = 0;
        AdsNetwork.Rewarded.OnAdReceivedRewardEvent += (_, _) => rewards++;
        AdsNetwork.Rewarded.OnAdHiddenEvent += (_, _) => hidden++;
        AdsNetwork.Rewarded.Load("r");
        host.RunFrames(2);
        AdsNetwork.Rewarded.Show("r", "revive");
        var ad = AdsNetwork.Showing!;
        Assert.Equal("revive", ad.Info.Placement);
        Engine.Time.timeScale = 0f; // a frozen game does not freeze the ad
        try { host.RunSeconds(3.1f); }
        finally { Engine.Time.timeScale = 1f; }
        Assert.Equal(1, rewards);
        // The reward comes when the 3 s countdown ends, but without AutoClose the ad stays open,
        // and waiting longer pays nothing more.
        Assert.Equal(0, hidden);
        host.RunSeconds(5f);
        Assert.Equal(1, rewards);
        Assert.True(ad.Close());
        // A second Close returns false and raises no further hidden event.
        Assert.False(ad.Close());
        Assert.Equal(1, hidden);

        // With AutoClose the same 3.1 s also closes the ad, so both totals go from 1 to 2.
        AdsNetwork.AutoClose = true;
        AdsNetwork.Rewarded.Load("r");
        host.RunFrames(2);
        AdsNetwork.Rewarded.Show("r", "");
        host.RunSeconds(3.1f);
        Assert.Null(AdsNetwork.Showing);
        Assert.Equal((2, 2), (rewards, hidden));
        Assert.Equal(2, AdsNetwork.Impressions.Count);
        PlatformState.Reset();
    }
}
