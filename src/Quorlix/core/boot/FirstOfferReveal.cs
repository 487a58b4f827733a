using System.Numerics;
using Quorlix.Engine;

namespace Quorlix;

/// <summary>Plays the first-offer panel's entrance when it is switched on at the end of the first boot.</summary>
public sealed class FirstOfferReveal : Behaviour
{
    public GameObject? panel;
    public Transform? card;
    /// <summary>What the panel replaces (the loading bar and its label).</summary>
    public GameObject?[] hideOnReveal = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        if (!panel) return;
        panel!.SetActive(true);
        foreach (var go in hideOnReveal) if (go) go!.SetActive(false);
        if (!card) return;
        card!.localScale = new Vector3(0.6f);
        card.DOScale(1f, 0.45f).SetEase(Ease.OutBack);
    }
}
