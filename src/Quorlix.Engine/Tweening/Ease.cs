namespace Quorlix.Engine;

/// <summary>Easing curves for tweens. <see cref="Custom"/> is set by passing a function to SetEase.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    Custom,
}
