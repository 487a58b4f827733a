namespace Quorlix.Minigames.Runner;

/// <summary>Designer values of the runner scene.</summary>
public sealed class CraftRunnerLayout
{
    /// <summary>Seconds on the clock at the start.</summary>
    public float timeValue = 55f;
    /// <summary>The player's running speed, units per second.</summary>
    public float playerSpeed = 9f;
    /// <summary>Build meshes, overlay, camera and sounds; off for bare logic fixtures.</summary>
    public bool withProps = true;
}
