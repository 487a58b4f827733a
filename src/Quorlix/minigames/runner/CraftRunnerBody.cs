namespace Quorlix.Minigames.Runner;

/// <summary>The size of every runner's body and the layer runners live on (they pass through one another).</summary>
public static class CraftRunnerBody
{
    public const float Radius = 0.35f, Height = 1.8f;
    /// <summary>Runners' layer: bots' sight rays look past it, and runners do not block one another.</summary>
    public const int Layer = 8;
}
