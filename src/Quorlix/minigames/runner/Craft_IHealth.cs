namespace Quorlix.Minigames.Runner;

/// <summary>Something that can be hurt.</summary>
public interface Craft_IHealth
{
    void TakeDame();
}
