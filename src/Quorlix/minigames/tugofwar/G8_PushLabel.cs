using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>A "push" label rises as it shows; the match puts it back at its rest height when it goes.</summary>
public sealed class G8_PushLabel : Behaviour
{
    protected override void OnEnable()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        rt.DOKill();
        rt.DOAnchorPosY(rt.anchoredPosition.Y + 160f, 0.8f);
    }
}
