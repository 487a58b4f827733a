namespace Quorlix.Engine;

/// <summary>A review flow in progress; wait until <see cref="isDone"/>, then check <see cref="error"/>.</summary>
public sealed class ReviewRequest
{
    public bool isDone { get; private set; }
    /// <summary>Null when the flow ended normally.</summary>
    public string? error { get; private set; }

    internal void Complete(string? failure)
    {
        error = failure;
        isDone = true;
    }
}
