using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Core.Boot;

/// <summary>
/// Plays the first-offer panel's entrance when it is switched on at the end of the first boot. A launch ad still
/// on screen at that moment would hide the entrance (and the panel's buttons), so the panel waits for it to close.
/// </summary>
public sealed class FirstOfferReveal : Behaviour
{
    public GameObject? panel;
    public Transform? card;
    /// <summary>What the panel replaces (the loading bar and its label).</summary>
    public GameObject?[] hideOnReveal = Array.Empty<GameObject?>();

    bool revealed;

    protected override void OnEnable()
    {
        revealed = false;
        if (!AdsNetwork.IsFullScreenShowing) Reveal();
    }

    protected override void Update()
    {
        if (!revealed && !AdsNetwork.IsFullScreenShowing) Reveal();
    }

    void Reveal()
    {
        revealed = true;
        if (!panel) return;
        GameManager.ShowOfferAds();
        panel!.SetActive(true);
        foreach (var go in hideOnReveal) if (go) go!.SetActive(false);
        if (!card) return;
        card!.localScale = new Vector3(0.6f);
        card.DOScale(1f, 0.45f).SetEase(Ease.OutBack);
    }
}
