namespace Quorlix.Bench;

/// <summary>One measured number: a metric of a scenario with its unit.</summary>
public readonly record struct Figure(string Scenario, string Metric, double Value, string Unit);
