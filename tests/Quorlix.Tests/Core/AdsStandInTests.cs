/*
 * Checks how often and when AdsManager calls back, and how it counts launch days. Each test boots
 * a ShellFixture and calls AdsManager.Ins directly. Ad results arrive in later frames, so the host
 * is run before counting, except in marketing mode, which rewards inside the call.
 */
namespace Quorlix.Tests.Core;

public class AdsStandInTests
{
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_rewarded_offer_pressed_twice_reports_one_outcome(bool available, int finishes, int fails)
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ads = AdsManager.Ins;
        ads.rewardedAvailable = available;
        int finished = 0, failed = 0;
        ads.ShowRewardedAd("get_x5_win", () => finished++, () => failed++, "rw_bonus_win", "scene_victory");
        // This press comes before a frame has run, while the first offer is still pending, so it
        // must add no second outcome.
        ads.ShowRewardedAd("get_x5_win", () => finished++, () => failed++, "rw_bonus_win", "scene_victory");
        Assert.Equal(0, finished + failed);
        shell.Host.RunFrames(3);
        Assert.Equal(finishes, finished);
        Assert.Equal(fails, failed);
        Assert.Equal("rw_bonus_win", ads.button_firebase);

        // Once an outcome is delivered the next offer must work again: the total becomes 2 in both
        // rows.
        ads.ShowRewardedAd("revive", () => finished++, () => failed++, "rw_revive", "scene_revive");
        shell.Host.RunFrames(2);
        Assert.Equal(finishes * 2 + fails * 2, finished + failed);
    }

    [Fact]
    public void Interstitials_finish_exactly_once_and_marketing_rewards_at_once()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ads = AdsManager.Ins;
        int finished = 0;
        ads.ShowInterstitial("", () => finished++);
        ads.ShowInterstitial("VideoMove", null);
        shell.Host.RunFrames(3);
        Assert.Equal(1, finished);

        ads.isMkt = true;
        ads.ShowRewardedAd("revive", () => finished++, null, "rw_revive", "scene_revive");
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Launches_on_later_days_count_once_per_day_and_the_install_day_counts_first_day_matches()
    {
        using var shell = new ShellFixture(onDisk: true);
        var day = new DateTime(2026, 12, 20, 10, 0, 0);
        // The lambda reads the variable day at each call, so assigning day moves the clock.
        AdsManager.Now = () => day;
        try
        {
            var d = shell.BootLoaded();
            shell.Host.RunFrame();
            Assert.Equal(0, AdsManager.Ins.daysPlayed);
            Assert.True(AdsManager.Ins.isBannerShowing);
            FirebaseManager.g_game_start();
            Assert.Equal(1, d.level_played_1stday);

            // The array is built once from the install time, so the offsets do not add up. The
            // launches after 5 hours and after 1 day 2 hours fall on days already seen; days 1, 4
            // and 9 count, giving 3.
            foreach (var later in new[] { day.AddHours(5), day.AddDays(1), day.AddDays(1).AddHours(2), day.AddDays(4), day.AddDays(9) })
            {
                day = later;
                shell.Relaunch();
                shell.Host.RunFrame();
            }
            Assert.Equal(3, AdsManager.Ins.daysPlayed);
            FirebaseManager.g_game_start();
            Assert.Equal(1, DataManager.ins.playerData.level_played_1stday);
        }
        finally { AdsManager.Now = () => DateTime.Now; }
    }
}
