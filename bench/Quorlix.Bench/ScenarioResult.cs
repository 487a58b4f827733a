namespace Quorlix.Bench;

/// <summary>What a scenario produced: its figures, or why it did not run.</summary>
public sealed record ScenarioResult(IReadOnlyList<Figure> Figures, string? Skipped = null)
{
    public static ScenarioResult Skip(string reason) => new(Array.Empty<Figure>(), reason);
}
