namespace Quorlix.Minigames.Floor;

/// <summary>
/// The pace of the snowballs: the pause after each random pair, the period of the aimed pair and the fall time, set
/// for the match's difficulty tier, tightened by the ramp, eased by a revive (never past the match's start).
/// </summary>
public sealed class FloorDifficulty
{
    public float interval, max_interval, interval_SpawnPl, maxInterval_SpawnPl, timeMove, max_timeMove;
    public float temp_interval, temp_intervalSpawnToPl, temp_timeMove;

    /// <summary>The level set-up for tier <paramref name="level"/> with a step of <paramref name="seasonIncrease"/> percent.</summary>
    public static FloorDifficulty For(FloorLayout l, int level, int seasonIncrease)
    {
        var d = new FloorDifficulty
        {
            interval = l.interval, max_interval = l.maxInterval,
            interval_SpawnPl = l.intervalSpawnPl, maxInterval_SpawnPl = l.maxIntervalSpawnPl,
            timeMove = l.timeMove, max_timeMove = l.maxTimeMove,
        };
        // The first tiers drop more slowly.
        if (level <= 1) d.timeMove *= 1.25f;
        int k = level <= 2 ? 0 : level == 3 ? 1 : 2;
        float shrink = 1f - seasonIncrease * k / 100f, fall = 1f - seasonIncrease * k / 200f;
        d.interval *= shrink;
        d.max_interval *= shrink;
        d.interval_SpawnPl *= shrink;
        d.maxInterval_SpawnPl *= shrink;
        d.timeMove *= fall;
        d.temp_interval = d.interval;
        d.temp_intervalSpawnToPl = d.interval_SpawnPl;
        d.temp_timeMove = d.timeMove;
        return d;
    }

    /// <summary>One step of the ramp: each value shrinks by a tenth while every value before it is still above its floor.</summary>
    public void Tighten()
    {
        if (timeMove <= max_timeMove) return;
        timeMove *= 0.9f;
        if (interval <= max_interval) return;
        interval *= 0.9f;
        if (interval_SpawnPl <= maxInterval_SpawnPl) return;
        interval_SpawnPl *= 0.9f;
    }

    /// <summary>Changes the three values by <paramref name="percent"/> down (negative: up), never above the match's start.</summary>
    public void Manipulate(float percent)
    {
        interval = MathF.Min(interval - interval * percent / 100f, temp_interval);
        interval_SpawnPl = MathF.Min(interval_SpawnPl - interval_SpawnPl * percent / 100f, temp_intervalSpawnToPl);
        timeMove = MathF.Min(timeMove - timeMove * percent / 100f, temp_timeMove);
    }
}
