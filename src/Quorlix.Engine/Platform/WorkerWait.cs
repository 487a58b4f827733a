namespace Quorlix.Engine;

/// <summary>
/// Work on a worker thread whose end the main thread takes in at a frame the game's clock decides, not at whatever
/// frame the worker happened to finish by: the first frame after the work began once <c>seconds</c> of unscaled game
/// time have passed, waiting there for the worker if it is still busy. A loaded machine or a window then changes
/// nothing the game does, and a run replayed from its recording meets the answer at the frame it was recorded at.
/// </summary>
public sealed class WorkerWait
{
    readonly Task work;
    readonly int startFrame;
    readonly double dueAt;

    public WorkerWait(Task work, double seconds = 0)
    {
        this.work = work;
        startFrame = Time.frameCount;
        dueAt = seconds > 0 ? Time.DueAt(Time.unscaledTimeAsDouble, (float)seconds) : Time.unscaledTimeAsDouble;
    }

    /// <summary>True from the frame the answer is due; by then the work has ended (its own handler saw how).</summary>
    public bool Done
    {
        get
        {
            if (Time.frameCount <= startFrame || Time.unscaledTimeAsDouble < dueAt) return false;
            if (!work.IsCompleted) ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
            return true;
        }
    }
}
