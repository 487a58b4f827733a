/*
 * Covers app-open ads: when returning to the game or launching it may show one, how long a request
 * waits for a load, and how consent holds back their start. Absence is measured on ServiceClock,
 * which the tests move by hand, while gaps and load delays follow the host's simulated time. A
 * test therefore has to advance the right one of the two. Ads are held open where the test needs
 * to see one on screen.
 */
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class AppOpenAdsTests
{
    const string Config = """{"AOA_SessionStart":false,"capping_inter":30,"AOA_SwitchApps":true,"AOA_SwitchApps_Seconds":60}""";

    /// <summary>Goes to the background for <paramref name="seconds"/> of the wall clock, comes back, and lets an app-open request run its course.</summary>
    static void LeaveAndReturn(ServicesFixture f, Func<DateTime> now, Action<DateTime> setNow, double seconds)
    {
        // Pausing comes before the clock moves, so the departure is stamped with the old time; the
        // other way round the absence would measure as zero.
        f.Host.SetPaused(true);
        setNow(now().AddSeconds(seconds));
        f.Host.SetPaused(false);
        f.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// LongAbsence is the case that shows an ad; each of the others changes one condition that must
    /// prevent it.
    /// </summary>
    public enum Case { LongAbsence, ShortAbsence, RatingOpen, JustAfterInterstitial, SwitchOff }

    [Theory]
    [InlineData(Case.LongAbsence, true)]
    [InlineData(Case.ShortAbsence, false)]
    [InlineData(Case.RatingOpen, false)]
    [InlineData(Case.JustAfterInterstitial, false)]
    [InlineData(Case.SwitchOff, false)]
    public void Coming_back_shows_an_app_open_ad_only_after_a_long_absence_outside_the_gaps(Case c, bool shown)
    {
        using var f = new ServicesFixture(Config);
        var now = new DateTime(2026, 12, 23, 10, 0, 0);
        ServiceClock.Now = () => now;
        f.Start();
        ServicesFixture.HeldAds(countdown: 2f);
        // Passes the 30 s gap, so pacing stops an ad solely in the case that shows an interstitial
        // first.
        f.Host.RunSeconds(31f);
        if (c == Case.JustAfterInterstitial)
        {
            f.Ads.ShowInterstitial("", null);
            // The countdown is 2 s, so the ad can be closed after 2.1 s; 10 s later the 30 s gap
            // is still running.
            f.Host.RunSeconds(2.1f);
            AdsNetwork.CloseShowing();
            f.Host.RunSeconds(10f);
        }
        if (c == Case.RatingOpen) AppOpenAdsManager.Instance.showingRate = true;
        if (c == Case.SwitchOff) f.Ads.AOA_SwitchApps = false;

        // 59 s is just under the configured 60 s. The other cases stay away for 600 s, so length
        // of absence cannot be what stops them.
        LeaveAndReturn(f, () => now, t => now = t, c == Case.ShortAbsence ? 59 : 600);
        Assert.Equal(shown, AdsNetwork.Showing?.Info.Format == AdsFormat.AppOpen);
        Assert.Equal(shown, f.Attribution.Contains("af_aoa_openapp"));
        if (!shown) return;

        // Closing it restarts the interstitial gap: the next interstitial waits the full 30 s.
        f.Host.RunSeconds(2.1f);
        Assert.True(AdsNetwork.CloseShowing());
        Assert.InRange(f.Ads._timeWatchAdsInter, 0f, 0.1f);
        int finished = 0;
        f.Ads.ShowInterstitial("", () => finished++);
        Assert.Equal(1, finished);
        Assert.Null(AdsNetwork.Showing);
        // The flag outlives the ad itself: it is still set right after closing and clears within
        // about 3 s.
        Assert.True(AppOpenAdsManager.Instance.isShowingAd);
        f.Host.RunSeconds(3.1f);
        Assert.False(AppOpenAdsManager.Instance.isShowingAd);
    }

    /// <summary>
    /// Disk storage carries FirstGame_aoa into the relaunch, which is how the second start knows
    /// that it is not the first.
    /// </summary>
    [Fact]
    public void The_first_launch_asks_only_when_allowed_and_every_later_launch_asks()
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":true,"AOA_FirstOpen":false}""", onDisk: true);
        f.Start();
        f.Host.RunSeconds(1f);
        Assert.Null(AdsNetwork.Showing);
        Assert.Equal(1, PlayerPrefs.GetInt("FirstGame_aoa"));

        f.Shell.Relaunch();
        AdsNetwork.AutoClose = false;
        Assert.True(f.Host.RunUntil(() => AdsNetwork.Showing != null, 3f));
        Assert.Equal(AdsFormat.AppOpen, AdsNetwork.Showing!.Info.Format);
        Assert.False(f.Ads.isBlocking); // input is released the moment the ad shows
    }

    [Fact]
    public void An_app_open_ad_that_does_not_load_within_the_wait_is_never_shown_for_that_request()
    {
        using var f = new ServicesFixture(Config);
        f.Start();
        // The load takes 8 s. The request gives up by 3.1 s, and 3.1 + 6 = 9.1 s is late enough
        // for the ad to have arrived unused.
        AdsNetwork.Settings.LoadDelaySeconds = 8f;
        f.Host.RunSeconds(31f);
        AppOpenAdsManager.Instance.ad = null; // the one loaded at start-up is gone
        f.Ads.ShowAOA();
        Assert.True(f.Ads.isBlocking);
        f.Host.RunSeconds(3.1f);
        Assert.False(f.Ads.isBlocking);
        Assert.True(AppOpenAdsManager.Instance.dropAOA);
        f.Host.RunSeconds(6f);
        Assert.True(AppOpenAdsManager.Instance.IsAdAvailable); // it loaded late and waits for the next request
        Assert.Null(AdsNetwork.Showing);
    }

    /// <summary>
    /// A failed consent update skips the form and keeps app-open ads off; otherwise the form is
    /// shown and the answer decides.
    /// </summary>
    [Theory]
    [InlineData("update failed", false, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void With_consent_asked_first_app_open_ads_start_only_when_ads_may_be_requested(string? updateError, bool consents, bool started)
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":false,"useUMP":true}""");
        ConsentService.Settings = new ConsentSettings { UpdateError = updateError, FormRequired = true, Consents = consents };
        f.Shell.BootLoaded();
        f.Host.RunSeconds(2f);
        Assert.True(f.Ads.useUMP);
        Assert.Equal(started, AdsAppOpenService.IsInitialized);
        Assert.Equal(updateError == null, ConsentService.FormShown);
    }

    [Fact]
    public void The_consent_form_waits_for_the_players_answer_on_screen()
    {
        using var f = new ServicesFixture("""{"AOA_SessionStart":false,"useUMP":true}""");
        ConsentService.Settings = new ConsentSettings { FormRequired = true };
        AdsNetwork.AutoClose = false;
        f.Shell.BootLoaded();
        f.Host.RunSeconds(3f);
        Assert.True(ConsentService.FormShown);
        Assert.False(AdsAppOpenService.IsInitialized);
        Assert.True(AdsNetwork.AnswerConsentForm(true));
        // The second answer returns false because the first one already closed the form.
        Assert.False(AdsNetwork.AnswerConsentForm(true));
        f.Host.RunFrames(2);
        Assert.True(AdsAppOpenService.IsInitialized);
    }
}
