namespace Quorlix.Minigames.Runner;

/// <summary>
/// The rules a course must keep to be fair: every sweep has a range with room to pass, every checkpoint lies on flat
/// deck clear of every sweep and gap (a revive there must not kill at once), every pad's landing is long enough for
/// the slowest player's and the fastest bot's flight, and everything lies between the start and the finish.
/// </summary>
public static class CraftCourseCheck
{
    /// <summary>How far (along the run) a checkpoint must stay from a sweeping trap or a pusher.</summary>
    public const float CheckpointClearance = 4f;

    public static List<string> Problems(CraftCourse c)
    {
        var problems = new List<string>();
        int spots = CraftMapBuilder.StartSpots().Count();
        if (c.bots > spots) problems.Add($"{c.name}: {c.bots} bots but {spots} places at the start");
        var gaps = c.Of(CraftPieceKind.JumpPad).Select(p => CraftCourse.GapAfter(p.z)).ToList();
        foreach (var p in c.pieces)
        {
            if (p.z <= 4f || p.z >= c.finishZ - 4f) problems.Add($"{c.name}: {p.kind} at {p.z} is outside the run");
            if (p.Sweeps) CheckSweep(c, p, problems);
            if (p.kind == CraftPieceKind.Checkpoint) CheckCheckpoint(c, p, gaps, problems);
            if (p.kind == CraftPieceKind.JumpPad) CheckLanding(c, p, problems);
            if (p.kind != CraftPieceKind.JumpPad && gaps.Any(g => p.z > g.from - 1f && p.z < g.to + 1f))
                problems.Add($"{c.name}: {p.kind} at {p.z} stands over a gap");
        }
        return problems;
    }

    static void CheckSweep(CraftCourse c, CraftPiece p, List<string> problems)
    {
        if (!(p.min < p.max) || p.speed <= 0f) problems.Add($"{c.name}: {p.kind} at {p.z} has no sweep range");
        float reach = CraftTrapShape.HalfWidthOf(p.kind);
        if (p.min - reach < -CraftCourse.HalfWidth - 0.5f || p.max + reach > CraftCourse.HalfWidth + 0.5f)
            problems.Add($"{c.name}: {p.kind} at {p.z} sweeps into the walls");
        if (!HasPassableMoment(p)) problems.Add($"{c.name}: {p.kind} at {p.z} never leaves room to pass");
    }

    /// <summary>At either end of its sweep the trap leaves a lane wide enough for a runner beside it.</summary>
    public static bool HasPassableMoment(CraftPiece p)
    {
        float reach = CraftTrapShape.HalfWidthOf(p.kind);
        float lane = 2f * (CraftRunnerBody.Radius + 0.25f);
        float leftRoom = p.max - reach + CraftCourse.HalfWidth;
        float rightRoom = CraftCourse.HalfWidth - (p.min + reach);
        return leftRoom >= lane || rightRoom >= lane;
    }

    static void CheckCheckpoint(CraftCourse c, CraftPiece p, List<(float from, float to)> gaps, List<string> problems)
    {
        foreach (var o in c.pieces)
        {
            if (!(o.Sweeps || o.kind == CraftPieceKind.Pusher)) continue;
            if (MathF.Abs(o.z - p.z) < CheckpointClearance)
                problems.Add($"{c.name}: checkpoint at {p.z} lies inside the reach of the {o.kind} at {o.z}");
        }
        foreach (var (from, to) in gaps)
            if (p.z > from - 2f && p.z < to + 2f) problems.Add($"{c.name}: checkpoint at {p.z} lies over a gap");
    }

    static void CheckLanding(CraftCourse c, CraftPiece pad, List<string> problems)
    {
        var (_, gapEnd) = CraftCourse.GapAfter(pad.z);
        float landingEnd = pad.z + CraftCourse.LandingLength;
        foreach (var o in c.pieces)
            if (o.kind != CraftPieceKind.Checkpoint && o.z > gapEnd && o.z < landingEnd)
                problems.Add($"{c.name}: {o.kind} at {o.z} stands on the landing of the pad at {pad.z}");
        if (landingEnd > c.finishZ) problems.Add($"{c.name}: the landing of the pad at {pad.z} runs past the finish");
    }
}
