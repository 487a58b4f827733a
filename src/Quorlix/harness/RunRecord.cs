namespace Quorlix.Harness;

/// <summary>The player's progress as the summary reports it.</summary>
public readonly record struct RunRecord(int Level, int Season, int Gold);
