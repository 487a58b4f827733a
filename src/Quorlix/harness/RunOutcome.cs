namespace Quorlix.Harness;

/// <summary>How one day ended: the minigame's name, "win" or "lose", and whether it was a free-play practice rather than a day.</summary>
public readonly record struct RunOutcome(string Minigame, string Result, bool Practice = false);
