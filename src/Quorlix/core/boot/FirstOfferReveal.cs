using System.Numerics;
using Quorlix.Engine;

namespace Quorlix;

/// <summary>Plays the first-offer panel's entrance when it is switched on at the end of the first boot.</summary>
public sealed class FirstOfferReveal : Behaviour
{
    public GameObject? panel;
    public Transform? card;

    protected override void OnEnable()
    {
        if (!panel) return;
        panel!.SetActive(true);
        if (!card) return;
        card!.localScale = new Vector3(0.6f);
        card.DOScale(1f, 0.45f).SetEase(Ease.OutBack);
    }
}
