/*
 * Checks when WorkerWait reports Done: not in the frame it began, even for a finished task, and
 * otherwise as the frame or game clock decides, blocking for a slow worker.
 */
namespace Quorlix.Engine.Tests.Platform;

public class WorkerWaitTests
{
    [Fact]
    public async Task A_slow_worker_is_waited_for_at_the_frame_after_it_began_and_a_quick_one_is_not_taken_in_earlier()
    {
        var host = new GameHost();
        host.RunFrame();
        var release = new ManualResetEventSlim();
        bool slowEnded = false;
        var slow = new WorkerWait(Task.Run(() => { release.Wait(); slowEnded = true; }));
        var quick = new WorkerWait(Task.CompletedTask);

        Assert.False(quick.Done, "an answer is never taken in the frame its work began");
        Assert.False(slow.Done);
        host.RunFrame();
        // Must be scheduled before slow.Done is read: that read blocks this thread, so another one
        // has to release the worker.
        var letGo = Task.Delay(50).ContinueWith(_ => release.Set());

        Assert.True(quick.Done);
        Assert.True(slow.Done, "the frame after the start waits for the worker");
        Assert.True(slowEnded);
        await letGo;
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.1, 6)]
    [InlineData(0.5, 30)]
    public void A_wait_in_game_seconds_ends_on_the_frame_the_clock_reaches_it(double seconds, int frames)
    {
        var host = new GameHost();
        host.RunFrame();
        var wait = new WorkerWait(Task.CompletedTask, seconds);
        int ran = 0;
        // The cap turns a wait that never ends into a failed assertion instead of a hang.
        while (!wait.Done && ran < 1000) { host.RunFrame(); ran++; }
        Assert.Equal(frames, ran);
    }
}
