namespace Quorlix.Engine;

/// <summary>
/// The in-app review flow. The desktop has no store review sheet: a request is recorded and logged,
/// and completes at the next frame, with <see cref="SimulatedError"/> as its error when a test sets one.
/// </summary>
public static class InAppReview
{
    public static int RequestCount { get; private set; }
    /// <summary>When set, every request completes with this error (tests of the failure path).</summary>
    public static string? SimulatedError { get; set; }

    public static ReviewRequest RequestReview()
    {
        RequestCount++;
        var request = new ReviewRequest();
        string? error = SimulatedError;
        Log.Info(error == null ? "review: review flow requested" : $"review: review flow requested (will fail: {error})");
        MainThreadDispatcher.Enqueue(() => request.Complete(error));
        return request;
    }

    internal static void Reset() { RequestCount = 0; SimulatedError = null; }
}
