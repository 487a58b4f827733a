namespace Quorlix.Harness;

/// <summary>How one day ended: the minigame's name and "win" or "lose".</summary>
public readonly record struct RunOutcome(string Minigame, string Result);
