namespace Quorlix.Minigames.Glass;

/// <summary>The size of one match: its bots and its rows.</summary>
public readonly record struct LevelData(int numOfBot, int numOfGround);
