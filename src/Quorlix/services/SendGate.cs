namespace Quorlix.Services;

/// <summary>Whether reports may leave the game now: Open sends, Waiting keeps them until it is known, Closed drops them.</summary>
public enum SendGate { Open, Waiting, Closed }
