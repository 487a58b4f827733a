namespace Quorlix.Bench;

/// <summary>A named measurement. <see cref="InDefaultSet"/> scenarios run when none is named on the command line.</summary>
public sealed record Scenario(string Name, string Description, Func<BenchSettings, ScenarioResult> Run, bool InDefaultSet = true);
