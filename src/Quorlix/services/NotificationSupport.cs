using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>Static helpers over the device's local notifications: one channel, and notifications at fixed local times.</summary>
public static class NotificationSupport
{
    public const string channel_id = "Quorlix";
    public const string title_noti = "Quorlix";
    public const string subject_title = "Quorlix";

    static readonly byte[] AccentColor = { 255, 70, 0, 255 };

    /// <summary>Seconds since 1970-01-01 of the local clock, truncated.</summary>
    public static int CurrentTimeInSecond => ServiceClock.SecondsSince1970;

    public static void RegisterChannel() => NotificationsService.RegisterChannel(new NotificationsChannel
    {
        Id = channel_id,
        Name = "someID",
        Description = "Generic notifications",
        Importance = "high",
        CanBypassDnd = true,
        CanShowBadge = true,
        EnableLights = true,
        EnableVibration = true,
        VibrationPattern = null,
        LockScreenVisibility = "public",
    });

    /// <summary>Sends one notification for the fire time; returns the service's id.</summary>
    public static int CreateNotification(string content, DateTime time_fire) => NotificationsService.SendNotification(new NotificationsItem
    {
        Title = title_noti,
        Text = content,
        FireTime = time_fire,
        Color = AccentColor,
        SmallIcon = "small_icon",
        LargeIcon = "large_icon",
        ShowTimestamp = true,
        Style = "bigtext",
    }, channel_id);

    /// <summary>A notification <paramref name="day"/> days from today at hour:minute:00, unless that moment has already passed.</summary>
    public static void CreateNotificationDayZ(string content, int day, int hour, int minute)
    {
        RegisterChannel();
        var now = WholeSeconds(ServiceClock.Now());
        var fire = now.Date.AddDays(day).AddHours(hour).AddMinutes(minute);
        if (fire >= now) CreateNotification(content, fire);
    }

    /// <summary>One notification <paramref name="time"/> seconds from now, to the second.</summary>
    public static int CreateNotifycation(string content, int time)
    {
        RegisterChannel();
        return CreateNotification(content, WholeSeconds(ServiceClock.Now()).AddSeconds(time));
    }

    /// <summary>Cancels every scheduled notification and deletes the channel.</summary>
    public static void CancelAllScheduledNotifications()
    {
        NotificationsService.CancelAllScheduledNotifications(ServiceClock.Now());
        NotificationsService.DeleteChannel(channel_id);
    }

    public static void CancelScheduleNotification(int id) => NotificationsService.CancelScheduledNotification(id, ServiceClock.Now());

    static DateTime WholeSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
