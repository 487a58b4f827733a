namespace Quorlix.Engine;

/// <summary>
/// One animation of a value over time: created by the DO… shortcuts, <see cref="DOTween.To"/> or
/// <see cref="DOTween.Sequence"/>, configured by the chainable Set…/On… calls, and run by the world's
/// <see cref="TweenManager"/>. The start value is read when the tween starts (after its delay).
/// A tween whose target object is destroyed stops without calling OnComplete.
/// </summary>
public class Tween
{
    // Settings.
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = DOTween.defaultEaseType;
    internal Func<float, float>? customEase;
    internal bool unscaled, relative, autoKill = true;
    public object? target;
    public object? id;

    // Callbacks.
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill, onPlay, onPause;

    // State.
    internal bool playing = true, started, killed, completeFired, nested;
    // Summed in double: a float sum of frame times falls short of the duration and ends a frame late.
    internal double delayLeft = double.NaN;
    internal double position;
    internal int completedLoops;

    // What the tween changes: a start hook, an apply hook and their values.
    internal Action<Tween>? capture;
    internal Action<Tween, float>? apply;
    internal Vector4 from, to, change;
    internal Quaternion q0, q1;
    internal float p0, p1;
    internal int i0;
    internal Vector3[]? points;
    internal float[]? lengths;
    internal Func<float>? getter;
    internal Action<float>? setter;
    internal Action? action;

    public float Duration(bool includeLoops = true) => includeLoops ? (loops < 0 ? float.PositiveInfinity : duration * loops) : duration;
    public float Delay() => delay;
    public float Elapsed(bool includeLoops = true) => (float)(includeLoops ? completedLoops * duration + position : position);
    public int CompletedLoops() => completedLoops;
    public int Loops() => loops;
    /// <summary>Total length of one run: its delay plus every loop.</summary>
    internal float FullLength => delay + (loops < 0 ? duration : duration * loops);

    public bool IsActive() => !killed;
    public bool IsPlaying() => !killed && playing;
    public bool IsComplete() => completeFired;

    public Tween Play() { if (!killed && !playing) { playing = true; Fire(onPlay); } return this; }
    public Tween Pause() { if (!killed && playing) { playing = false; Fire(onPause); } return this; }
    public Tween TogglePause() => playing ? Pause() : Play();

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end (OnComplete runs once).</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) { Complete(); if (killed) return; }
        killed = true;
        Fire(onKill);
    }

    /// <summary>Jumps to the end of the last loop (of the current one when looping forever) and completes.</summary>
    public void Complete()
    {
        if (killed) return;
        if (TargetGone()) { Kill(); return; }
        if (!started) Begin();
        int last = loops < 0 ? completedLoops : loops - 1;
        completedLoops = last;
        position = duration;
        Render(last, duration);
        Fire(onUpdate);
        completedLoops = last + 1;
        Finish();
    }

    /// <summary>Plays again from the start values it began with (delay included); works on a finished tween kept with SetAutoKill(false).</summary>
    public Tween Restart(bool includeDelay = true)
    {
        if (killed) return this;
        if (TargetGone()) { Kill(); return this; }
        completedLoops = 0;
        position = 0f;
        completeFired = false;
        delayLeft = includeDelay ? delay : 0f;
        if (started) { OnLoopStart(0); Render(0, 0f); }
        playing = true;
        return this;
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    public Tween Rewind()
    {
        Restart();
        playing = false;
        return this;
    }

    /// <summary>A wait for timed sequences: resumes when the tween completes or is killed.</summary>
    public YieldInstruction WaitForCompletion() => new WaitUntil(() => killed || completeFired);

    internal bool TargetGone() => target is EngineObject eo && !eo;

    /// <summary>Advances by <paramref name="dt"/> seconds of this tween's clock.</summary>
    internal void Update(float dt)
    {
        if (killed || !playing) return;
        if (TargetGone()) { Kill(); return; }
        if (completeFired) return; // kept alive at its end (SetAutoKill(false)) until restarted or killed
        double step = dt;
        if (double.IsNaN(delayLeft)) delayLeft = Time.DueAt(0, delay);
        if (delayLeft > 0)
        {
            delayLeft -= step;
            if (delayLeft > 0) return;
            step = -delayLeft;
            delayLeft = 0;
        }
        if (!started) { Begin(); if (killed) return; }
        Advance(step);
    }

    void Advance(double dt)
    {
        if (duration <= 0f) { Complete(); return; }
        position += dt;
        int guard = 0;
        while (position >= Time.DueAt(0, duration))
        {
            Render(completedLoops, duration);
            if (killed) return;
            position -= duration;
            completedLoops++;
            Fire(onStepComplete);
            if (killed) return;
            if (loops >= 0 && completedLoops >= loops) { position = duration; Fire(onUpdate); Finish(); return; }
            OnLoopStart(completedLoops);
            if (++guard > 1000) position %= duration;
        }
        Render(completedLoops, (float)position);
        if (!killed) Fire(onUpdate);
    }

    void Finish()
    {
        if (!completeFired)
        {
            completeFired = true;
            Fire(onComplete);
        }
        if (autoKill && !nested) Kill();
    }

    internal void Begin()
    {
        started = true;
        capture?.Invoke(this);
        if (relative) to += from;
        change = to - from;
        OnBegin();
        Fire(onStart);
    }

    internal virtual void OnBegin() { }
    internal virtual void OnLoopStart(int loopIndex) { }

    /// <summary>Shows the state at <paramref name="time"/> seconds into loop <paramref name="loopIndex"/>.</summary>
    internal virtual void Render(int loopIndex, float time)
    {
        float t = duration > 0f ? Mathf.Clamp01(time / duration) : 1f;
        bool backwards = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        if (backwards) t = 1f - t;
        float e = customEase != null ? customEase(t) : EaseCurves.Evaluate(ease, t);
        if (loopType == LoopType.Incremental) e += loopIndex;
        if (apply == null) return;
        try { apply(this, e); }
        catch (Exception ex) { Log.Exception(ex, target as EngineObject); Kill(); }
    }

    /// <summary>Places a tween nested in a sequence at <paramref name="time"/> seconds into its own run (delay included).</summary>
    internal void GotoNested(float time)
    {
        if (killed) return;
        if (TargetGone()) { killed = true; return; }
        if (time < delay)
        {
            if (started) Render(0, 0f);
            return;
        }
        if (!started) Begin();
        float active = time - delay;
        int totalLoops = loops < 0 ? 1 : loops;
        int loop = duration > 0f ? Math.Min((int)(active / duration), totalLoops - 1) : totalLoops - 1;
        float local = duration > 0f ? Math.Min(active - loop * duration, duration) : 0f;
        while (completedLoops < loop) { completedLoops++; Fire(onStepComplete); }
        Render(loop, local);
        Fire(onUpdate);
        if (loop == totalLoops - 1 && local >= duration && !completeFired)
        {
            completedLoops = totalLoops;
            Fire(onStepComplete);
            completeFired = true;
            Fire(onComplete);
        }
    }

    /// <summary>Lets a nested tween fire its callbacks again on the next loop of its sequence.</summary>
    internal void RewindNested()
    {
        completedLoops = 0;
        completeFired = false;
        if (started) Render(0, 0f);
    }

    internal void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, target as EngineObject); }
    }
}
