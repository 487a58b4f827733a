using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>A tap's ripple: a ring that widens and fades for half a second, or goes at once when the match is decided.</summary>
public sealed class G8_DestroyEffect : Behaviour
{
    public Image? ring;
    public const float Life = 0.5f;

    public void Begin(bool decided)
    {
        if (decided) { Destroy(gameObject); return; }
        transform.localScale = new Vector3(0.3f);
        transform.DOScale(1.4f, Life).SetEase(Ease.OutQuad);
        ring?.DOFade(0f, Life);
        Destroy(gameObject, Life);
    }
}
