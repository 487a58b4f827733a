/*
 * Follows the reminders that are scheduled when the game is paused or quit and withdrawn when it
 * returns or is launched again. The tests set ServiceClock.Now to a chosen moment before booting,
 * drive the host through pause, resume, quit and relaunch, and compare the list in memory with the
 * "scheduled" array on disk. The expected 59 comes from leaving in the afternoon: thirty days of
 * two reminders, less the noon already past. The fixture puts the real clock back when disposed.
 */
using System.Text.Json.Nodes;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class NotificationTests
{
    /// <summary>
    /// Thirty days of two reminders make 60. Leaving at 15:00 loses that day's noon, so 59 remain
    /// and the first is at 21:00. Leaving at exactly 12:00:00 still keeps noon, while one second
    /// later drops it. At 21:30 both of the day's moments are past, which leaves 58, starting at
    /// noon the next day.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0, 59, 21)]
    [InlineData(12, 0, 0, 60, 12)]
    [InlineData(12, 0, 1, 59, 21)]
    [InlineData(8, 30, 0, 60, 12)]
    [InlineData(21, 30, 0, 58, 12)]
    public void Leaving_schedules_two_reminders_a_day_for_thirty_days_skipping_moments_already_past(int hour, int minute, int second, int count, int firstHour)
    {
        using var f = new ServicesFixture(onDisk: true);
        var leave = new DateTime(2026, 12, 23, hour, minute, second);
        ServiceClock.Now = () => leave;
        f.Shell.BootLoaded();
        f.Host.SetPaused(true);

        var scheduled = NotificationsService.Notifications.OrderBy(n => n.FireTime).ToList();
        Assert.Equal(count, scheduled.Count);
        Assert.Equal(firstHour, scheduled[0].FireTime.Hour);
        // The day of leaving counts as the first, so the last is 29 days later: from 23 December
        // to 21 January at 21:00.
        Assert.Equal(leave.Date.AddDays(29).AddHours(21), scheduled[^1].FireTime);
        Assert.All(scheduled, n =>
        {
            Assert.Equal("Quorlix", n.ChannelId);
            Assert.Equal("Quorlix", n.Title);
            Assert.Equal(n.FireTime.Hour == 12 ? NotificationManager.NOTI12H : NotificationManager.NOTI21H, n.Text);
            Assert.Equal(new byte[] { 255, 70, 0, 255 }, n.Color);
        });
        var channel = NotificationsService.Channels.Single();
        Assert.Equal(("Quorlix", "someID", "Generic notifications", "high"), (channel.Id, channel.Name, channel.Description, channel.Importance));

        var file = JsonNode.Parse(File.ReadAllText(NotificationsService.FilePath))!;
        Assert.Equal(count, file["scheduled"]!.AsArray().Count);
    }

    [Fact]
    public void Changes_in_a_batch_reach_the_file_once_when_the_outermost_batch_ends()
    {
        using var f = new ServicesFixture(onDisk: true);
        // Counts the reminders on disk, not in memory, with a missing file counting as zero.
        int Written() => File.Exists(NotificationsService.FilePath)
            ? JsonNode.Parse(File.ReadAllText(NotificationsService.FilePath))!["scheduled"]!.AsArray().Count
            : 0;
        int before = Written();
        using (NotificationsService.Batch())
        {
            NotificationSupport.RegisterChannel();
            // The inner batch ends with this statement while the outer one is still open, so its
            // end must not write the file.
            using (NotificationsService.Batch()) NotificationSupport.CreateNotification("one", new DateTime(2030, 1, 1, 12, 0, 0));
            NotificationSupport.CreateNotification("two", new DateTime(2030, 1, 1, 21, 0, 0));
            Assert.Equal(before, Written());
        }
        Assert.Equal(before + 2, Written());
    }

    [Fact]
    public void Returning_withdraws_everything_and_leaving_again_never_duplicates()
    {
        using var f = new ServicesFixture(onDisk: true);
        var now = new DateTime(2026, 12, 23, 15, 0, 0);
        ServiceClock.Now = () => now;
        f.Shell.BootLoaded();
        // The rounds leave at 15:00, 15:20 and 15:40, and the quit comes at 16:00. All lie between
        // noon and 21:00, so the count must be 59 each time; a larger one would mean leftovers
        // from an earlier round.
        for (int i = 0; i < 3; i++)
        {
            f.Host.SetPaused(true);
            Assert.Equal(59, NotificationsService.Notifications.Count);
            now = now.AddMinutes(20);
            f.Host.SetPaused(false);
            Assert.Empty(NotificationsService.Notifications);
            Assert.Empty(NotificationsService.Channels);
        }

        // Quitting schedules them; the next launch withdraws what the last run left in the file.
        f.Host.Quit();
        Assert.Equal(59, NotificationsService.Notifications.Count);
        f.Shell.Relaunch();
        f.Host.RunFrames(2);
        Assert.Empty(NotificationsService.Notifications);
        Assert.Empty(JsonNode.Parse(File.ReadAllText(NotificationsService.FilePath))!["scheduled"]!.AsArray());
    }

    [Fact]
    public void A_full_screen_ad_sending_the_game_away_schedules_reminders_and_the_return_removes_them_without_an_app_open_ad()
    {
        using var f = new ServicesFixture(onDisk: true);
        var now = new DateTime(2026, 12, 23, 15, 0, 0);
        ServiceClock.Now = () => now;
        f.Start();
        // Without this the ad could close by itself, and the return would no longer happen with an
        // ad on screen.
        ServicesFixture.HeldAds();
        f.Ads.ShowRewardedAd("revive", null, null, "rw_revive", "scene_revive");
        f.Host.RunFrames(2);
        f.Host.SetPaused(true);
        Assert.Equal(59, NotificationsService.Notifications.Count);
        now = now.AddMinutes(10);
        // Taken before the return, so that any app open load it starts would show. Ten minutes
        // away is far beyond the 30 set as AOA_SwitchApps_Seconds, so a short absence cannot
        // explain an unchanged count.
        int appOpenLoads = AdsAppOpenService.LoadsStarted;
        f.Host.SetPaused(false);
        f.Host.RunSeconds(6f);
        Assert.Empty(NotificationsService.Notifications);
        Assert.Equal(appOpenLoads, AdsAppOpenService.LoadsStarted);
        Assert.True(MaxManager.Ins.showingVideoAds); // still on screen
        Assert.True(AdsNetwork.CloseShowing());
        Assert.False(MaxManager.Ins.showingVideoAds);
    }

    [Fact]
    public void Going_to_the_background_and_then_quitting_leaves_one_set_of_reminders()
    {
        using var f = new ServicesFixture(onDisk: true);
        ServiceClock.Now = () => new DateTime(2026, 12, 23, 15, 0, 0);
        f.Shell.BootLoaded();
        f.Host.SetPaused(true);
        f.Host.Quit();
        // Pausing and quitting both schedule, so the second must replace the first set; adding to
        // it would give 118.
        Assert.Equal(59, NotificationsService.Notifications.Count);
        Assert.Equal(59, JsonNode.Parse(File.ReadAllText(NotificationsService.FilePath))!["scheduled"]!.AsArray().Count);
    }

    [Fact]
    public void A_damaged_reminder_file_is_kept_aside_and_replaced_and_the_next_launches_start_clean()
    {
        using var f = new ServicesFixture(onDisk: true);
        ServiceClock.Now = () => new DateTime(2026, 12, 23, 15, 0, 0);
        string path = Path.Combine(f.Shell.DataFolder, NotificationsService.FileName);
        // Well-formed JSON whose only damage is the null entry, so a check of the syntax alone
        // would let it through.
        File.WriteAllText(path, """{"channels":[],"scheduled":[null]}""");
        var lines = new List<string>();
        Log.Listener = (_, message) => lines.Add(message);
        try
        {
            f.Shell.BootLoaded();
            f.Host.RunFrames(2);
            Assert.Single(lines, l => l.Contains(NotificationsService.FileName) && l.Contains("kept aside"));
            Assert.Single(Directory.GetFiles(f.Shell.DataFolder, NotificationsService.FileName + ".damaged-*"));
            Assert.Empty(JsonNode.Parse(File.ReadAllText(path))!["scheduled"]!.AsArray());

            // The pause writes 59 reminders to the repaired file, the relaunch reads them back,
            // and the quit must again leave 59.
            f.Host.SetPaused(true);
            f.Shell.Relaunch();
            f.Host.Quit();
            Assert.Equal(59, JsonNode.Parse(File.ReadAllText(path))!["scheduled"]!.AsArray().Count);
        }
        finally { Log.Listener = null; }
    }
}
