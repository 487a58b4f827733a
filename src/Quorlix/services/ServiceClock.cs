namespace Quorlix.Services;

/// <summary>The local wall clock the services read (install day, notification times); tests set it.</summary>
public static class ServiceClock
{
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>Seconds since 1970-01-01 of the local clock, truncated.</summary>
    public static int SecondsSince1970 => (int)(Now() - new DateTime(1970, 1, 1)).TotalSeconds;
}
