namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// One row of the tug of war's difficulty table: how many falls decide the match, the player's pull step, the enemy's
/// step after the first tap, the two step durations (null keeps the default), and the gauge's zone and tap tuning.
/// </summary>
public readonly record struct G8_LevelRow(
    int MaxFaller, float PulledDistance, float IsPulledTmp, float? PullDuration, float? IsPulledDuration,
    float MinZoneDistance, float MaxZoneDistance, float TimeChangeZone, float IncreaseSpeed, float DecreaseSpeed)
{
    /// <summary>The row for a difficulty tier; every tier past the table uses the last row.</summary>
    public static G8_LevelRow For(int levelMinigame) => levelMinigame switch
    {
        0 => new(3, -0.75f, 0.5f, null, null, 250f, 400f, 3.25f, 18f, 60f),
        1 => new(3, -0.75f, 0.75f, 0.75f, 1.0f, 250f, 390f, 3.15f, 18f, 60f),
        2 => new(3, -0.5f, 0.5f, 0.75f, 0.75f, 250f, 380f, 3f, 17f, 55f),
        3 => new(4, -0.5f, 0.5f, 1.0f, 1.0f, 250f, 370f, 3f, 16f, 50f),
        4 => new(4, -0.25f, 0.5f, 1.0f, 0.75f, 250f, 360f, 3f, 15f, 45f),
        _ => new(4, -0.25f, 0.5f, 1.0f, 0.5f, 250f, 350f, 3f, 14f, 40f),
    };

    /// <summary>Size of the player's team for a tier (the enemy team is never shortened).</summary>
    public static int TeamSize(int levelMinigame) => levelMinigame switch { 0 => 10, 1 => 7, 2 => 6, _ => 5 };
}
