namespace Quorlix.Engine;

/// <summary>Values for <see cref="Device.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
