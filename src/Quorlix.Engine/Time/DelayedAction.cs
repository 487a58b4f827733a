namespace Quorlix.Engine;

/// <summary>A scheduled action; cancel it to stop it from running.</summary>
public sealed class DelayedAction
{
    internal EngineObject? owner;
    internal Action action = null!;
    internal double dueAt;
    internal float repeatEvery;
    internal bool realtime;
    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }
    public void Cancel() => IsCancelled = true;
}
