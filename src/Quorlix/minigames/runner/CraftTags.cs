namespace Quorlix.Minigames.Runner;

/// <summary>The contact tags of the course.</summary>
public static class CraftTags
{
    public const string JumpBox = "JumpBox", DieBox = "DieBox", Finish = "Finish", Respawn = "Respawn";
}
