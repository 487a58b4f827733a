namespace Quorlix.Harness;

/// <summary>A screenshot taken once <see cref="Seconds"/> of game time have passed.</summary>
public readonly record struct ScheduledScreenshot(float Seconds, string File);
