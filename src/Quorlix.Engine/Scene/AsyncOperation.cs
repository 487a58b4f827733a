namespace Quorlix.Engine;

/// <summary>A background scene load. It completes at a frame boundary once activation is allowed.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;
    internal string sceneName = "";
    internal void Complete() { isDone = true; progress = 1f; completed?.Invoke(this); }
}
