namespace Quorlix.Engine;

/// <summary>
/// Frame timing. <see cref="time"/> and <see cref="deltaTime"/> are game time, scaled by <see cref="timeScale"/>;
/// the unscaled values are real time. Inside FixedUpdate, <see cref="deltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    public const float FixedStep = 0.02f;
    internal static float dt, unscaledDt, gameTime, realTime, fixedTimeValue;
    internal static bool inFixed;
    static float scale = 1f;

    public static float deltaTime => inFixed ? fixedDeltaTime * scale : dt;
    public static float unscaledDeltaTime => unscaledDt;
    public static float time => inFixed ? fixedTimeValue : gameTime;
    public static float unscaledTime => realTime;
    public static float realtimeSinceStartup => realTime;
    public static float fixedDeltaTime { get; set; } = FixedStep;
    public static float fixedTime => fixedTimeValue;
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep => inFixed;
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        dt = unscaledDt = gameTime = realTime = fixedTimeValue = 0f;
        inFixed = false;
        scale = 1f;
        fixedDeltaTime = FixedStep;
        frameCount = 0;
    }
}
