namespace Quorlix.Uitoolkit;

/// <summary>The curve's raw value handed to an action at every step.</summary>
public sealed class AnimationUIUpdate : AnimationUIBase
{
    public Action<float>? updateAction;

    public AnimationUIUpdate(float delay, float duration, UICurve curve) : base(delay, duration, curve) { }

    public AnimationUIUpdate onUpdate(Action<float> action) { updateAction = action; return this; }

    public override void UpdateAnimationMethod(float value) => updateAction?.Invoke(value);
}
