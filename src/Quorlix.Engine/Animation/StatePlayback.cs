namespace Quorlix.Engine;

/// <summary>Where an animator is in one state: which state, seconds played, and whether it has just been entered.</summary>
internal struct StatePlayback
{
    public int state;
    public float time;
    /// <summary>True until the first advance, so events at time 0 fire once on entry.</summary>
    public bool fresh;

    public static readonly StatePlayback None = new() { state = -1 };
    public bool IsNone => state < 0;
}
