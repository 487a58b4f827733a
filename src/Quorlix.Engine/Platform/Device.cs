namespace Quorlix.Engine;

/// <summary>Device services: frame-rate target, screen sleep, vibration and network reachability.</summary>
public static class Device
{
    const int KeptVibrations = 64;
    static readonly List<int> vibrations = new();

    public static int targetFrameRate
    {
        get => Application.targetFrameRate;
        set => Application.targetFrameRate = value;
    }

    /// <summary>Seconds of inactivity before the screen dims, or <see cref="SleepTimeout.NeverSleep"/>.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Set to force reachability (tests and demos of the offline screen); null asks the real interfaces.</summary>
    public static bool? NetworkOverride { get; set; }

    /// <summary>True when any non-loopback network interface is up.</summary>
    public static bool IsNetworkReachable => NetworkOverride ?? NetworkReachability.Current;

    /// <summary>The most recent vibration lengths in milliseconds, oldest first.</summary>
    public static IReadOnlyList<int> Vibrations => vibrations;
    public static int VibrationCount { get; private set; }

    /// <summary>Vibrates for <paramref name="milliseconds"/>. The desktop has no motor: the request is recorded and logged.</summary>
    public static void Vibrate(long milliseconds)
    {
        int ms = (int)Math.Clamp(milliseconds, 0, int.MaxValue);
        VibrationCount++;
        if (vibrations.Count == KeptVibrations) vibrations.RemoveAt(0);
        vibrations.Add(ms);
        Log.Info($"vibrate {ms} ms");
    }

    internal static void Reset()
    {
        vibrations.Clear();
        VibrationCount = 0;
        sleepTimeout = SleepTimeout.SystemSetting;
        NetworkOverride = null;
    }
}
