namespace Quorlix.Minigames.Hunter;

/// <summary>A contestant that a weapon can kill.</summary>
public interface Move_IHealth
{
    /// <summary>Damage points are not part of this game: every hit kills.</summary>
    void GetDam();
    /// <summary>Kills the contestant unless it is dead already.</summary>
    void Kill();
}
