namespace Quorlix.Minigames.Runner;

/// <summary>A bot of the runner course (all its behaviour is <see cref="Craft_Character"/>'s).</summary>
public sealed class Craft_BotControl : Craft_Character { }
