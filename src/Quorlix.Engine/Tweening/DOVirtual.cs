namespace Quorlix.Engine;

/// <summary>Tweens without a target: delayed calls and plain number animations.</summary>
public static class DOVirtual
{
    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (real time unless told otherwise, so it runs while the game is frozen).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var t = new Tween { duration = MathF.Max(0f, delay), unscaled = ignoreTimeScale, ease = Ease.Linear };
        t.onComplete = callback;
        return DOTween.Register(t);
    }

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onUpdate"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onUpdate)
    {
        var t = new Tween
        {
            duration = duration, setter = onUpdate,
            from = new Vector4(from, 0, 0, 0), to = new Vector4(to, 0, 0, 0),
            apply = static (t, e) => t.setter!(t.from.X + t.change.X * e),
        };
        return DOTween.Register(t);
    }
}
