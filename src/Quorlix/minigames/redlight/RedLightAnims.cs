/*
 * Keeps the animation trigger names as compile-time constants, so callers share one spelling
 * instead of repeating literals.
 */
namespace Quorlix.Minigames.RedLight;

/// <summary>Animation triggers the runners use.</summary>
public static class RedLightAnims
{
    public const string Run = "run";
    public const string Idle = "idle";
    public const string Pose = "pose_";
    public const string Die = "die";
    public const string Win = "win";
}
