/*
 * Drives the ad managers through a simulated network and checks when callbacks, events and game
 * time move. A test builds a ServicesFixture, at times with remote configuration as JSON, starts
 * it, then requests ads through f.Ads while the host advances frames or seconds. Many tests hold
 * an ad on screen until CloseShowing, which makes the moment before and after closing observable.
 * Waits of 16 seconds carry the clock past the gap between interstitials.
 */
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

/// <summary>Ad flows that overlap, wait on the network or the remote configuration, or meet the app going away.</summary>
public class AdsFlowTests
{
    [Fact]
    public void The_gaps_start_from_the_fetched_capping_so_the_first_interstitial_and_the_launch_app_open_ad_show()
    {
        // Each half gets its own fixture because the configuration is supplied at construction.
        // Launch ads are off here, so only the requested interstitial can appear.
        using (var f = new ServicesFixture("""{"AOA_SessionStart":false,"capping_inter":60}"""))
        {
            f.Start();
            ServicesFixture.HeldAds();
            int finished = 0;
            // Asked for right after the start with a gap of 60 seconds: it shows only if the gap
            // is not counted from launch.
            f.Ads.ShowInterstitial("", () => finished++);
            f.Host.RunFrames(2);
            Assert.Equal(AdsFormat.Interstitial, AdsNetwork.Showing?.Info.Format);
            // The callback belongs to the closing of the ad, not to its appearance.
            Assert.Equal(0, finished);
        }
        using (var f = new ServicesFixture("""{"AOA_SessionStart":true,"AOA_FirstOpen":true,"capping_inter":30}"""))
        {
            f.Shell.BootLoaded();
            // Without this the launch ad could close by itself before its format is read.
            AdsNetwork.AutoClose = false;
            Assert.True(f.Host.RunUntil(() => AdsNetwork.Showing != null, 3f));
            Assert.Equal(AdsFormat.AppOpen, AdsNetwork.Showing!.Info.Format);
        }
    }

    [Fact]
    public void Overlapping_requests_each_end_in_exactly_one_callback_and_a_second_press_never_pays_twice()
    {
        using var f = new ServicesFixture();
        f.Start();
        ServicesFixture.HeldAds();
        f.Host.RunSeconds(16f);
        int first = 0, second = 0;
        f.Ads.ShowInterstitial("", () => first++);
        f.Host.RunSeconds(16f); // the player leaves it up past the gap
        f.Ads.ShowInterstitial("", () => second++);
        f.Host.RunFrames(2);
        Assert.Equal((0, 0), (first, second)); // the second waits for the ad on screen
        Assert.True(AdsNetwork.CloseShowing());
        f.Host.RunFrames(2);
        Assert.Equal((1, 1), (first, second));

        var outcomes = new List<string>();
        f.Ads.ShowRewardedAd("revive", () => outcomes.Add("first paid"), () => outcomes.Add("first failed"), "rw_revive", "scene_revive");
        f.Host.RunFrames(2);
        // Unlike a second interstitial, a second rewarded request is not held until the first ad
        // closes and then paid; it ends in its failure callback.
        f.Ads.ShowRewardedAd("get_x5_win", () => outcomes.Add("second paid"), () => outcomes.Add("second failed"), "rw_bonus_win", "scene_victory");
        // Keeps the ad up long enough for the reward to be earned before it is closed.
        f.Host.RunSeconds(5.1f);
        Assert.Empty(outcomes);
        Assert.True(AdsNetwork.CloseShowing());
        f.Host.RunFrames(2);
        // The order matters too: the paid callback of the ad on screen comes before the failure of
        // the later press.
        Assert.Equal(new[] { "first paid", "second failed" }, outcomes);
    }

    [Fact]
    public void Game_time_stops_under_a_full_screen_ad_and_the_flow_goes_on_after_it_closes()
    {
        using var f = new ServicesFixture();
        f.Start();
        ServicesFixture.HeldAds();
        f.Host.RunSeconds(16f);
        float finishedAt = -1f;
        f.Ads.ShowInterstitial("", () => finishedAt = Time.time);
        f.Host.RunFrames(2);
        float start = Time.time;
        f.Host.RunSeconds(6f);
        // Six seconds of host time pass, yet game time stays where it was.
        Assert.Equal(start, Time.time, 2);
        Assert.True(AdsNetwork.CloseShowing());
        f.Host.RunFrames(2);
        // The callback runs at the very game time at which the ad appeared, so timers see no gap.
        Assert.Equal(start, finishedAt, 2);
        f.Host.RunSeconds(1f);
        Assert.Equal(start + 1f, Time.time, 1);
        Assert.Equal(1f, Time.timeScale);

        // A screen that had frozen the game keeps it frozen after the ad.
        Time.timeScale = 0f;
        f.Ads.ShowRewardedAd("revive", null, null, "rw_revive", "scene_revive");
        f.Host.RunSeconds(5.1f);
        AdsNetwork.CloseShowing();
        f.Host.RunFrames(2);
        Assert.Equal(0f, Time.timeScale);
        // Time scale is static, so it is put back for whatever runs next.
        Time.timeScale = 1f;
    }

    [Fact]
    public void The_next_match_does_not_start_under_an_interstitial()
    {
        using var f = new ServicesFixture();
        Quorlix.Minigames.RedLight.Game1Scene.Register();
        var d = f.Start();
        f.Host.RunSeconds(16f);
        ServicesFixture.HeldAds();
        d.level = 0;
        f.Ads.ShowInterstitial("", null);
        GameManager.ins.LoadMinigame(); // the result screens go on at once; the next scene loads under the ad
        // Ten seconds are ample for the scene to load, so the missing start event comes from the
        // ad and not from slow loading.
        f.Host.RunSeconds(10f);
        Assert.NotNull(AdsNetwork.Showing);
        Assert.DoesNotContain("g_game_start", f.Events);
        Assert.False(GameManager.ins.canControll);
        Assert.True(AdsNetwork.CloseShowing());
        Assert.True(f.Host.RunUntil(() => GameManager.ins.canControll, 5f));
        // The start is postponed, not lost or repeated: exactly one event once the ad is gone.
        Assert.Single(f.Events, e => e == "g_game_start");
    }

    [Fact]
    public void Ads_load_again_once_the_network_comes_back()
    {
        using var f = new ServicesFixture();
        f.Start();
        Device.NetworkOverride = false;
        // Ads already loaded could still show without a network, so the ready ones are thrown away
        // as well.
        AdsNetwork.Interstitial.DiscardReady();
        AdsNetwork.Rewarded.DiscardReady();
        f.Host.RunSeconds(16f);
        int finished = 0, failed = 0;
        f.Ads.ShowInterstitial("", () => finished++);
        f.Ads.ShowRewardedAd("revive", null, () => failed++, "rw_revive", "scene_revive");
        f.Host.RunFrames(2);
        // With nothing to show, the interstitial still reports finished so the game goes on, while
        // the rewarded ad reports failure and pays nothing.
        Assert.Equal((1, 1), (finished, failed));
        Device.NetworkOverride = true;
        // No new request is made here; loading has to resume by itself within these seconds.
        f.Host.RunSeconds(20f);
        Assert.True(MaxManager.Ins.IsLoadInterstitial());
        Assert.True(MaxManager.Ins.isRewardedVideoAvailable());
    }

    [Fact]
    public void An_unrelated_ad_callback_does_not_keep_an_app_open_request_alive_past_its_three_seconds()
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":false,"capping_inter":15}""");
        f.Start();
        AdsNetwork.AutoClose = false;
        f.Host.RunSeconds(16f);
        // With no ad ready and a load delay of four seconds, the ad can only arrive after the
        // three-second limit.
        AppOpenAdsManager.Instance.ad = null;
        AdsNetwork.Settings.LoadDelaySeconds = 4f;
        f.Ads.ShowAOA();
        f.Host.RunSeconds(1f);
        f.Ads.UnlockControl(); // any ad callback releases input this way
        // 1 + 2.1 = 3.1 seconds since the request, just past the limit, so the request must be
        // dropped despite the callback in between.
        f.Host.RunSeconds(2.1f);
        Assert.True(AppOpenAdsManager.Instance.dropAOA);
        // At 6.1 seconds the slow load has had time to finish, and the late ad must still not
        // appear.
        f.Host.RunSeconds(3f);
        Assert.Null(AdsNetwork.Showing);
    }

    [Fact]
    public void A_return_while_a_rewarded_ad_is_still_up_keeps_it_marked_and_sends_no_app_open_event()
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":false,"capping_inter":15,"AOA_SwitchApps":true,"AOA_SwitchApps_Seconds":60}""");
        var now = new DateTime(2026, 12, 23, 10, 0, 0);
        // The lambda reads the local variable on each call, so changing now below moves the
        // service clock.
        ServiceClock.Now = () => now;
        f.Start();
        // A countdown of 30 seconds keeps the ad unfinished through both returns.
        ServicesFixture.HeldAds(countdown: 30f);
        f.Host.RunSeconds(16f);
        f.Ads.ShowRewardedAd("revive", null, null, "rw_revive", "scene_revive");
        f.Host.RunFrames(2);
        // Each absence lasts ten minutes, well over the 60 seconds set for switching apps. The
        // second round catches a mark that the first return had cleared.
        for (int i = 0; i < 2; i++)
        {
            f.Host.SetPaused(true);
            now = now.AddMinutes(10);
            f.Host.SetPaused(false);
            f.Host.RunSeconds(0.5f);
        }
        Assert.True(MaxManager.Ins.showingVideoAds);
        Assert.DoesNotContain("af_aoa_openapp", f.Attribution);
        Assert.Equal(AdsFormat.Rewarded, AdsNetwork.Showing?.Info.Format);
    }

    [Fact]
    public void The_first_launch_is_remembered_even_when_launch_ads_are_off()
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":false}""");
        f.Start();
        Assert.Equal(1, PlayerPrefs.GetInt("FirstGame_aoa"));
    }

    [Fact]
    public void A_rewarded_ad_asked_of_the_adapter_directly_does_not_carry_the_last_offers_names()
    {
        using var f = new ServicesFixture();
        f.Start();
        f.Ads.ShowRewardedAd("get_x5_win", null, null, "rw_bonus_win", "scene_victory");
        f.Host.RunFrames(3);
        // The first ad used up the loaded one, so the direct request has to wait for the next.
        Assert.True(f.Host.RunUntil(() => MaxManager.Ins.isRewardedVideoAvailable(), 3f));
        MaxManager.Ins.ShowRewardedAd("GlassGameHint", null, null);
        f.Host.RunFrames(3);
        var clicks = f.Shell.Events.Where(e => e.name == "ads_reward_click").Select(e => (string)e.values[0].Value).ToList();
        // The direct request reports an empty name; a repeated "rw_bonus_win" would mean the
        // previous offer's name was carried over.
        Assert.Equal(new[] { "rw_bonus_win", "" }, clicks);
    }
}
