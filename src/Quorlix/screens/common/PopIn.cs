using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Screens.Common;

/// <summary>Grows a popup's card in with a small overshoot each time it is shown (unscaled time, so it also plays over a frozen match).</summary>
public sealed class PopIn : Behaviour
{
    public Transform? card;
    public float from = 0.7f;
    /// <summary>The card's resting scale.</summary>
    public float to = 1f;
    public float duration = 0.35f;

    protected override void OnEnable()
    {
        if (!card) return;
        DOTween.Kill(card!);
        card!.localScale = new Vector3(from * to);
        card.DOScale(to, duration).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
