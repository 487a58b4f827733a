namespace Quorlix.Bench;

/// <summary>One match of the balance report: the result, how long the match itself lasted, the revives.</summary>
public readonly record struct BalanceRun(bool Won, double MatchSeconds, int RevivesOffered, int RevivesTaken, int Money);
