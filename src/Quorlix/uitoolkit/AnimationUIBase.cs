using Quorlix.Engine;

namespace Quorlix.Uitoolkit;

/// <summary>
/// A widget animation: normalised progress mapped through a curve and applied to one property of one target. The
/// delay is counted in units of the duration and comes only before the first run; <see cref="loop"/> further runs
/// follow (negative: for ever); the completion action runs exactly once, the frame after the last value. Playing
/// again restarts it (it is never updated twice in a frame); a target that is gone stops it quietly.
/// </summary>
public abstract class AnimationUIBase
{
    public float elapsedTime;
    public float duration;
    public float delay;
    public UICurve curve;
    public Action? completeAction;
    public bool isCompleted = true;
    public int loop;

    /// <summary>Subscribed to the updater.</summary>
    internal bool playing;
    /// <summary>Its place in the updater's list while playing (the updater keeps it).</summary>
    internal int slot = -1;

    protected AnimationUIBase(float delay, float duration, UICurve curve)
    {
        this.delay = delay;
        this.duration = duration;
        this.curve = curve;
    }

    public AnimationUIBase SetDuration(float seconds) { duration = seconds; return this; }
    public AnimationUIBase SetDelay(float delayInDurations) { delay = delayInDurations; return this; }
    public AnimationUIBase SetLoop(int extraRuns) { loop = extraRuns; return this; }
    public AnimationUIBase onComplete(Action action) { completeAction = action; return this; }

    /// <summary>Applies one curve value to the target.</summary>
    public abstract void UpdateAnimationMethod(float value);

    /// <summary>Whether the target is still there (a target-less animation always is).</summary>
    protected virtual bool TargetAlive => true;

    /// <summary>Starts, or restarts from the start state, and subscribes once.</summary>
    public virtual void Play()
    {
        isCompleted = false;
        elapsedTime = -delay;
        if (!playing) AnimationUIManager.Instance.Add(this);
    }

    /// <summary>Stops where it is: the target keeps the value applied last.</summary>
    public void Stop()
    {
        isCompleted = true;
        if (playing) AnimationUIManager.Instance.Remove(this);
    }

    /// <summary>Applies the curve's value at <paramref name="time"/> (0 to 1) at once.</summary>
    public void UpdateManual(float time)
    {
        if (TargetAlive) UpdateAnimationMethod(curve.Evaluate(time));
    }

    /// <summary>One frame of the animation, <paramref name="dt"/> seconds long.</summary>
    internal void Step(float dt)
    {
        if (isCompleted) return;
        if (!TargetAlive)
        {
            Stop();
            return;
        }
        if (elapsedTime < 1f)
        {
            // A zero-length animation (and its delay, counted in its duration) is over at its first step.
            elapsedTime = duration > 0f ? elapsedTime + dt / duration : 1f;
            if (elapsedTime < 0f) return;
            UpdateAnimationMethod(curve.Evaluate(elapsedTime));
            return;
        }
        if (loop < 0) { elapsedTime = 0f; return; }
        if (loop > 0)
        {
            loop--;
            elapsedTime = 0f;
            return;
        }
        var done = completeAction;
        Stop();
        done?.Invoke();
    }
}
