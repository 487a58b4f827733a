/*
 * Drives the ad manager through a simulated host and checks its timing rules: gaps between ads,
 * retry delays, the input block and the day counters. Each test builds its own fixture, starts it,
 * moves simulated time with RunSeconds or RunFrames, then compares callback counts, AdsNetwork
 * impressions and the recorded event names. Order matters, because a gap must have run out before
 * a request can show anything, and callbacks of shown ads need further frames. Some switches are
 * static, so the tests that set isNoAds or timeScale put them back in a finally block.
 */
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class AdsPacingTests
{
    /// <summary>
    /// One capping_inter value of 30 sets both gap lengths. The waits are chosen around it: 30 s
    /// lets the first interstitial through, 20 s is too short for the second, and 20 + 11 = 31 s is
    /// long enough again, so what blocks the last request is the rewarded ad closed just before it.
    /// </summary>
    [Fact]
    public void Interstitial_gaps_come_from_capping_inter_and_a_rewarded_close_restarts_the_rewarded_gap()
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":false,"capping_inter":30}""");
        f.Start();
        Assert.Equal(30f, f.Ads.timeWatchAds);
        Assert.Equal(30f, f.Ads.timeWatchAdsInter);
        f.Host.RunSeconds(30f);

        int finished = 0;
        // The callback arrives some frames after the request when an ad is really shown, hence
        // RunFrames before the count is read. A skipped request calls back inside the call itself,
        // which is why later counts are checked without running a frame.
        f.Ads.ShowInterstitial("", () => finished++);
        f.Host.RunFrames(2);
        Assert.Equal(1, finished);
        Assert.Contains("ads_inter_show", f.Events);

        f.Host.RunSeconds(20f);
        int shownBefore = AdsNetwork.Impressions.Count;
        f.Ads.ShowInterstitial("", () => finished++);
        Assert.Equal(2, finished); // skipped by the gap: at once, nothing shown
        Assert.Equal(shownBefore, AdsNetwork.Impressions.Count);

        f.Host.RunSeconds(11f);
        f.Ads.ShowRewardedAd("revive", null, null, "rw_revive", "scene_revive");
        f.Host.RunFrames(3);
        // _timeWatchAds counts up from the last close, so a value near 0 shows that the rewarded
        // ad has already closed by itself within the three frames.
        Assert.InRange(f.Ads._timeWatchAds, 0f, 0.1f);
        f.Ads.ShowInterstitial("", () => finished++);
        Assert.Equal(3, finished);
        Assert.Equal(shownBefore + 1, AdsNetwork.Impressions.Count); // only the rewarded one
    }

    /// <summary>
    /// The ways an interstitial request can end: one shows an ad, the others are stopped by a rule,
    /// by the lack of an ad or by a display failure. In each case the caller waits for its
    /// callback, so a lost one would stall the game and a doubled one would run its next step
    /// twice.
    /// </summary>
    public enum Path { Shown, Paced, NoFill, DisplayFails, NoAds, Marketing, NoNetwork }

    [Theory]
    [InlineData(Path.Shown)]
    [InlineData(Path.Paced)]
    [InlineData(Path.NoFill)]
    [InlineData(Path.DisplayFails)]
    [InlineData(Path.NoAds)]
    [InlineData(Path.Marketing)]
    [InlineData(Path.NoNetwork)]
    public void An_interstitial_request_ends_in_exactly_one_finish_and_releases_input(Path path)
    {
        using var f = new ServicesFixture();
        f.Start();
        ServicesFixture.HeldAds();
        // Sixteen seconds is enough for the default gap, as the Shown case proves, so the other
        // cases are stopped by their own condition and not by pacing.
        f.Host.RunSeconds(16f);
        switch (path)
        {
            // Writes the elapsed counter directly: 3 s since the last ad is below the gap, so the
            // request is skipped.
            case Path.Paced: f.Ads._timeWatchAdsInter = 3f; break;
            // The loaded ad has to be dropped as well, since the fill rate governs loads and an ad
            // that is already ready could still be shown.
            case Path.NoFill: AdsNetwork.Interstitial.DiscardReady(); AdsNetwork.Settings.FillRate = 0; break;
            case Path.DisplayFails: AdsNetwork.Settings.DisplayFailRate = 1; break;
            case Path.NoAds: AdsManager.isNoAds = true; break;
            case Path.Marketing: f.Ads.isMkt = true; break;
            case Path.NoNetwork: Device.NetworkOverride = false; AdsNetwork.Interstitial.DiscardReady(); break;
        }
        // isNoAds is static and would carry over into later tests, so it is cleared even when an
        // assertion throws.
        try
        {
            int finished = 0;
            f.Ads.ShowInterstitial("", () => finished++);
            f.Host.RunSeconds(1f);
            if (path == Path.Shown)
            {
                Assert.Equal(0, finished); // the ad is still on screen
                Assert.NotNull(AdsNetwork.Showing);
                f.Host.RunSeconds(5f);
                Assert.True(AdsNetwork.CloseShowing());
            }
            // The extra 3 s outlasts the two-second limit of the block panel and gives a wrong
            // second callback time to appear before the count is checked.
            f.Host.RunSeconds(3f);
            Assert.Equal(1, finished);
            Assert.False(f.Ads.isBlocking);
            Assert.Null(AdsNetwork.Showing);
            // The eligible event is expected where an ad was allowed and ready, even if displaying
            // it then fails. Pacing, no-ads, marketing mode and an empty slot all end the request
            // without it.
            bool eligible = path is Path.Shown or Path.DisplayFails;
            Assert.Equal(eligible, f.Attribution.Contains("af_inters_ad_eligible"));
        }
        finally { AdsManager.isNoAds = false; }
    }

    /// <summary>
    /// The counts cover two presses. Watched to the end, the first press finishes and the second
    /// fails, giving 1 and 1; closed after 4 s of a 10 s countdown, neither pays, giving 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 2)]
    public void A_rewarded_ad_pays_only_when_watched_to_the_end_and_reports_one_outcome(bool watchToEnd, int finishes, int fails)
    {
        using var f = new ServicesFixture();
        f.Start();
        ServicesFixture.HeldAds(countdown: 10f);
        int finished = 0, failed = 0;
        f.Ads.ShowRewardedAd("get_x5_win", () => finished++, () => failed++, "rw_bonus_win", "scene_victory");
        // Pressed twice: one ad, and the second request ends as not shown once the first has ended.
        f.Ads.ShowRewardedAd("get_x5_win", () => finished++, () => failed++, "rw_bonus_win", "scene_victory");
        f.Host.RunFrames(2);
        var ad = AdsNetwork.Showing!;
        Assert.True(ad.IsRewarded);
        // 10.1 s just passes the countdown of 10 s, so the reward is granted before Close; 4 s
        // leaves it ungranted.
        f.Host.RunSeconds(watchToEnd ? 10.1f : 4f);
        Assert.True(ad.Close());
        f.Host.RunFrames(2);

        Assert.Equal((finishes, fails), (finished, failed));
        Assert.Equal(watchToEnd, ad.RewardGranted);
        // The rewarded gap restarts on an early close too, whether or not the reward was paid.
        Assert.InRange(f.Ads._timeWatchAds, 0f, 0.1f);
        Assert.Contains("af_rewarded_ad_eligible", f.Attribution);
        Assert.Contains("af_rewarded_displayed", f.Attribution);
        Assert.Equal(watchToEnd, f.Attribution.Contains("af_rewarded_ad_completed"));
        Assert.Equal(watchToEnd, f.Events.Contains("ads_reward_complete"));
        var click = f.Shell.Events.First(e => e.name == "ads_reward_click").values;
        Assert.Equal("rw_bonus_win", click.Single(p => p.Key == "button").Value);

        // The next offer works again, and a later close event cannot pay the first one twice.
        f.Ads.ShowRewardedAd("revive", () => finished++, () => failed++, "rw_revive", "scene_revive");
        // The first ad has been used up, so another must load before this offer can show; the wait
        // is limited to 3 s.
        f.Host.RunUntil(() => MaxManager.Ins.isRewardedVideoAvailable(), 3f);
        f.Host.RunFrames(2);
        Assert.NotNull(AdsNetwork.Showing);
        f.Host.RunSeconds(10.1f);
        AdsNetwork.CloseShowing();
        f.Host.RunFrames(2);
        // Compared with the earlier totals, exactly one more finish and no more fails: 1 becomes 2
        // in the watched case, 0 becomes 1 in the other.
        Assert.Equal(finishes + 1, finished);
        Assert.Equal(fails, failed);
    }

    [Fact]
    public void Rewarded_offers_ignore_no_ads_and_marketing_rewards_at_once_without_an_ad()
    {
        using var f = new ServicesFixture();
        try
        {
            // Both the static flag and the stored preference are set before Start, so the start-up
            // code already runs under no-ads and must not bring up the banner.
            AdsManager.isNoAds = true;
            PlayerPrefs.SetInt("NoAds", 1);
            f.Start();
            Assert.True(AdsManager.isNoAds);
            Assert.False(f.Ads.isBannerShowing);
            Assert.False(AdsNetwork.Banner.IsVisible);
            f.Ads.ShowMREC();
            Assert.False(AdsNetwork.MRec.IsVisible);

            int finished = 0;
            f.Ads.ShowRewardedAd("unlock_skin_shop", () => finished++, null, "rw_unlock_skin_shop", "scene_shop");
            f.Host.RunFrames(3);
            Assert.Equal(1, finished);
            Assert.Contains(AdsNetwork.Impressions, i => i.Format == AdsFormat.Rewarded);

            f.Ads.isMkt = true;
            int impressions = AdsNetwork.Impressions.Count;
            // In marketing mode the reward is paid inside the call: finished reaches 2 with no
            // frame run and the impression count unchanged.
            f.Ads.ShowRewardedAd("revive", () => finished++, null, "rw_revive", "scene_revive");
            Assert.Equal(2, finished);
            Assert.Equal(impressions, AdsNetwork.Impressions.Count);
        }
        finally { AdsManager.isNoAds = false; }
    }

    /// <summary>
    /// Seven load starts are needed for six gaps, and 2 + 4 + 8 + 16 + 16 + 16 = 62 s, so a run of
    /// 65 s just covers them.
    /// </summary>
    [Fact]
    public void Failed_loads_are_retried_after_growing_delays_up_to_sixteen_seconds()
    {
        using var f = new ServicesFixture();
        f.Shell.BootLoaded();
        AdsNetwork.Settings.FillRate = 0;
        var starts = new List<float>();
        int seen = 0;
        // Samples the load counter after each frame and notes the time when it changes. Times are
        // therefore exact to a frame at best, which the rounding of the gaps below absorbs.
        f.Host.AfterFrame = () =>
        {
            if (AdsNetwork.Interstitial.LoadsStarted == seen) return;
            seen = AdsNetwork.Interstitial.LoadsStarted;
            starts.Add(Time.unscaledTime);
        };
        f.Host.RunSeconds(65f);
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).Take(6).ToArray();
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 16f, 16f }, gaps.Select(g => MathF.Round(g)).ToArray());
        Assert.Contains("ads_inter_fail", f.Events);
        Assert.Contains("ads_reward_fail", f.Events);
    }

    [Fact]
    public void The_block_panel_shows_for_an_ad_and_lets_go_after_two_seconds_at_the_latest()
    {
        using var f = new ServicesFixture();
        f.Start();
        // Nothing else releases the panel here, so its own timer is measured: still blocking at
        // 1.9 s, released by 2.1 s.
        f.Ads.BlockControl();
        Assert.True(f.Ads.isBlocking);
        f.Host.RunSeconds(1.9f);
        Assert.True(f.Ads.isBlocking);
        f.Host.RunSeconds(0.2f);
        Assert.False(f.Ads.isBlocking);

        // A hidden screen under a frozen game: the release still comes in real time.
        Time.timeScale = 0f;
        try
        {
            f.Ads.BlockControl();
            f.Host.RunSeconds(2.1f);
            Assert.False(f.Ads.isBlocking);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void The_medium_rectangle_and_banner_follow_the_requests_and_hiding_always_goes_through()
    {
        using var f = new ServicesFixture();
        f.Start();
        Assert.True(AdsNetwork.Banner.IsVisible);
        Assert.Equal("true", AdsNetwork.Banner.Extras["adaptive_banner"]);
        f.Ads.HideBanner();
        f.Ads.ShowMREC();
        Assert.True(f.Ads.isMRECShowing);
        Assert.True(AdsNetwork.MRec.IsVisible);
        Assert.False(AdsNetwork.Banner.IsVisible);

        // Marketing mode refuses to show the banner but must still let the rectangle be hidden, or
        // it would stay on screen over the game.
        f.Ads.isMkt = true;
        f.Ads.HideMREC();
        f.Ads.ShowBanner();
        Assert.False(AdsNetwork.MRec.IsVisible);
        Assert.False(AdsNetwork.Banner.IsVisible);
    }

    /// <summary>
    /// The relaunches fall 5 hours, 1 day, 1 day and 3 hours, 4 days and 9 days after a mid-morning
    /// install. The first is still the install day and the third repeats the second's day, so three
    /// later days count.
    /// </summary>
    [Fact]
    public void Days_played_counts_later_days_once_each_and_only_the_install_day_counts_first_day_matches()
    {
        using var f = new ServicesFixture(onDisk: true);
        var day = new DateTime(2026, 12, 1, 10, 0, 0);
        ServiceClock.Now = () => day;
        var d = f.Shell.BootLoaded();
        Assert.Equal(0, f.Ads.daysPlayed);
        FirebaseManager.g_game_start();
        Assert.Equal(1, d.level_played_1stday);
        // Saved before the relaunches, because the match count is read back from disk afterwards.
        DataManager.ins.SaveData();
        int install = f.Ads.timeInstall;

        foreach (var later in new[] { day.AddHours(5), day.AddDays(1), day.AddDays(1).AddHours(3), day.AddDays(4), day.AddDays(9) })
        {
            ServiceClock.Now = () => later;
            f.Shell.Relaunch();
        }
        Assert.Equal(3, f.Ads.daysPlayed);
        // After the relaunches timeInstall and timeLastOpen both hold the value of the first run,
        // while dayLastOpen follows the clock.
        Assert.Equal(install, f.Ads.timeInstall);
        Assert.Equal(install, f.Ads.timeLastOpen);
        Assert.Equal(AdsManager.GetDayNow(), f.Ads.dayLastOpen);
        FirebaseManager.g_game_start();
        Assert.Equal(1, DataManager.ins.playerData.level_played_1stday);
    }
}
