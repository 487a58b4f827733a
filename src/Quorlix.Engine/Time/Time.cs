namespace Quorlix.Engine;

/// <summary>
/// Frame timing. <see cref="time"/> and <see cref="deltaTime"/> are game time, scaled by <see cref="timeScale"/>;
/// the unscaled values are real time. Inside FixedUpdate, <see cref="deltaTime"/> is the fixed step.
/// The clocks are summed in double, so they keep frame accuracy over weeks of play; the float values are those
/// sums rounded, and the <c>…AsDouble</c> values are the sums themselves (for differences over long runs).
/// </summary>
public static class Time
{
    public const float FixedStep = 0.02f;
    internal static float dt, unscaledDt;
    internal static double gameTime, realTime, fixedTimeValue;
    internal static bool inFixed;
    static float scale = 1f;

    public static float deltaTime => inFixed ? fixedDeltaTime * scale : dt;
    public static float unscaledDeltaTime => unscaledDt;
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble => inFixed ? fixedTimeValue : gameTime;
    public static float unscaledTime => (float)realTime;
    public static double unscaledTimeAsDouble => realTime;
    public static float realtimeSinceStartup => (float)realTime;
    public static double realtimeSinceStartupAsDouble => realTime;
    public static float fixedDeltaTime { get; set; } = FixedStep;
    public static float fixedTime => (float)fixedTimeValue;
    public static double fixedTimeAsDouble => fixedTimeValue;
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep => inFixed;
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// When a wait of <paramref name="seconds"/> that starts at <paramref name="now"/> is over: a hair early, so the
    /// frame at which the seconds have elapsed ends it even though float seconds and summed frames round differently.
    /// </summary>
    internal static double DueAt(double now, float seconds) => now + seconds - WaitSlack(seconds);

    /// <summary>Far below any frame; covers a float's rounding of the seconds (about 6e-8 of them).</summary>
    internal static double WaitSlack(float seconds) => 1e-6 + Math.Abs(seconds) * 1.2e-7;

    internal static void Reset()
    {
        dt = unscaledDt = 0f;
        gameTime = realTime = fixedTimeValue = 0;
        inFixed = false;
        scale = 1f;
        fixedDeltaTime = FixedStep;
        frameCount = 0;
    }
}
