namespace Quorlix.Engine;

/// <summary>Chainable settings and callbacks for tweens and sequences.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.ease = ease; t.customEase = null; return t; }
    /// <summary>A custom curve: any function from 0..1 time to progress (0 at the start, 1 at the end).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween { t.ease = Ease.Custom; t.customEase = curve; return t; }
    /// <summary>Repeats <paramref name="loops"/> times in all (-1 = forever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t.started) return t;
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = loopType;
        return t;
    }
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (t.started) return t;
        t.delay = MathF.Max(0f, seconds);
        t.delayLeft = double.NaN;
        return t;
    }
    /// <summary>True runs on real time, so the tween keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T t, bool ignoreTimeScale) where T : Tween { t.unscaled = ignoreTimeScale; return t; }
    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween { if (!t.started) t.relative = relative; return t; }
    public static T SetTarget<T>(this T t, object target) where T : Tween { t.target = target; return t; }
    public static T SetId<T>(this T t, object id) where T : Tween { t.id = id; return t; }
    /// <summary>False keeps a finished tween alive (paused at its end) until it is killed.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween { t.autoKill = autoKill; return t; }

    /// <summary>Accepted for familiarity: tweens here are never pooled, so a handle stays valid until killed.</summary>
    public static T SetRecyclable<T>(this T t, bool recyclable = true) where T : Tween => t;

    public static T OnStart<T>(this T t, Action a) where T : Tween { t.onStart = a; return t; }
    public static T OnUpdate<T>(this T t, Action a) where T : Tween { t.onUpdate = a; return t; }
    public static T OnStepComplete<T>(this T t, Action a) where T : Tween { t.onStepComplete = a; return t; }
    /// <summary>Runs exactly once, when the last loop ends (or on Complete / Kill(true)); never after the target is destroyed.</summary>
    public static T OnComplete<T>(this T t, Action a) where T : Tween { t.onComplete = a; return t; }
    public static T OnKill<T>(this T t, Action a) where T : Tween { t.onKill = a; return t; }
    public static T OnPlay<T>(this T t, Action a) where T : Tween { t.onPlay = a; return t; }
    public static T OnPause<T>(this T t, Action a) where T : Tween { t.onPause = a; return t; }
}
