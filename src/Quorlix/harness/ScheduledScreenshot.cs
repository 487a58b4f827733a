namespace Quorlix.Harness;

/// <summary>A screenshot taken once <see cref="Seconds"/> of the run have passed (frozen game time counts too).</summary>
public readonly record struct ScheduledScreenshot(float Seconds, string File);
