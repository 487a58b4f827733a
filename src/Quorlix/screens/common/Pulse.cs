using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Screens.Common;

/// <summary>Breathes the object's scale gently while it is shown: draws the eye to the main button of a screen.</summary>
public sealed class Pulse : Behaviour
{
    public float amount = 0.06f;
    public float period = 0.9f;

    protected override void OnEnable()
    {
        DOTween.Kill(transform);
        transform.localScale = Vector3.One;
        transform.DOScale(1f + amount, period * 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        DOTween.Kill(transform);
        transform.localScale = Vector3.One;
    }
}
