using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// Reminds the player to come back: a month of reminders, twice a day, scheduled whenever the game goes to the
/// background or quits, and all withdrawn as soon as it is in front again.
/// </summary>
public sealed class NotificationManager : SingletonScenelet<NotificationManager>
{
    public static NotificationManager Instance => instance!;

    public const string NOTI12H = "Plimo Cat is waiting for you to play 😻😻😻";
    public const string NOTI21H = "Come back and play with Plimo Cat 😻😻😻";

    protected override void Awake()
    {
        if (!Claim(keepAcrossScenes: true, firstWins: true)) return;
    }

    protected override void Start() => Init();

    /// <summary>Withdraws every displayed and scheduled reminder and the channel.</summary>
    public void Init()
    {
        using var batch = NotificationsService.Batch();
        var now = ServiceClock.Now();
        NotificationsService.CancelAllDisplayedNotifications(now);
        NotificationsService.CancelAllNotifications();
        NotificationSupport.CancelAllScheduledNotifications();
    }

    /// <summary>
    /// Schedules the midday and evening reminders for today and the next 29 days (moments already past are skipped).
    /// The set left by an earlier departure is withdrawn first, so going to the background and then quitting leaves one set.
    /// </summary>
    public void SendDayNotification()
    {
        Init();
        using var batch = NotificationsService.Batch();
        for (int day = 0; day < 30; day++)
        {
            NotificationSupport.CreateNotificationDayZ(NOTI12H, day, 12, 0);
            NotificationSupport.CreateNotificationDayZ(NOTI21H, day, 21, 0);
        }
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) SendDayNotification();
        else Init();
    }

    public override void OnApplicationQuit() => SendDayNotification();
}
