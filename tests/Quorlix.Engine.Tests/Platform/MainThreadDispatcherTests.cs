/*
 * Checks the queue that carries actions from any thread to the thread that calls Drain, and a
 * review request that finishes through the frame loop.
 */
namespace Quorlix.Engine.Tests.Platform;

public class MainThreadDispatcherTests
{
    [Fact]
    public void Queued_actions_run_in_order_once_and_a_failing_one_does_not_stop_the_rest()
    {
        PlatformState.BeginRun(headless: true);
        var ran = new List<string>();
        MainThreadDispatcher.Enqueue(() => ran.Add("a"));
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Enqueue(() =>
        {
            ran.Add("b");
            // An action queued during a drain waits for the next one, so an action that requeues
            // itself cannot keep a drain going for ever.
            MainThreadDispatcher.Enqueue(() => ran.Add("queued while draining"));
        });
        // The counter is a running total, so the test compares it with its value before the drain.
        int exceptions = Log.ExceptionCount;

        MainThreadDispatcher.Drain();
        Assert.Equal(new[] { "a", "b" }, ran);
        Assert.Equal(exceptions + 1, Log.ExceptionCount);

        MainThreadDispatcher.Drain();
        // The further drain would expose an action that runs twice.
        MainThreadDispatcher.Drain();
        Assert.Equal(new[] { "a", "b", "queued while draining" }, ran);
    }

    [Fact]
    public void Actions_from_other_threads_all_arrive()
    {
        PlatformState.BeginRun(headless: true);
        int count = 0;
        // The plain count++ needs no lock: the worker threads only enqueue, and the increments run
        // one after another inside Drain.
        Parallel.For(0, 1000, _ => MainThreadDispatcher.Enqueue(() => count++));

        MainThreadDispatcher.Drain();

        Assert.Equal(1000, count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("store unavailable")]
    public void A_review_request_completes_at_the_next_frame(string? error)
    {
        var host = new GameHost();
        InAppReview.SimulatedError = error;

        var request = InAppReview.RequestReview();
        // Even a request without an error must not be done on return, so callers can rely on
        // waiting a frame.
        Assert.False(request.isDone);
        host.RunFrame();

        Assert.True(request.isDone);
        Assert.Equal(error, request.error);
        Assert.Equal(1, InAppReview.RequestCount);
    }
}
