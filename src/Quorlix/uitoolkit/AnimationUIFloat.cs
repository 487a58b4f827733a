namespace Quorlix.Uitoolkit;

/// <summary>A free number running from one value to another, handed to an action at every step.</summary>
public sealed class AnimationUIFloat : AnimationUIBase
{
    public float startValue, endValue;
    Action<float>? updateAction;

    public AnimationUIFloat(float delay, float duration, UICurve curve, float start = 0f, float end = 1f) : base(delay, duration, curve)
    {
        startValue = start;
        endValue = end;
    }

    public AnimationUIFloat onUpdate(Action<float> action) { updateAction = action; return this; }
    public new AnimationUIFloat onComplete(Action action) { base.onComplete(action); return this; }
    public new AnimationUIFloat SetDelay(float delayInDurations) { base.SetDelay(delayInDurations); return this; }

    /// <summary>Stops, takes the new values and length, and plays again (the delay applies again).</summary>
    public void Restart(float start, float end, float seconds)
    {
        Stop();
        duration = seconds;
        startValue = start;
        endValue = end;
        Play();
    }

    public override void UpdateAnimationMethod(float value) => updateAction?.Invoke(startValue + (endValue - startValue) * value);
}
