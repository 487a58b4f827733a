using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The two pane buttons of the left/right mode; they only show as live while a jump can be chosen.</summary>
public sealed class ManageCanvasSelect : Behaviour
{
    public Button? bt1, bt2;

    protected override void Start()
    {
        bt1?.onClick.AddListener(() => ManagePlayerGlass.ins?.OnClickSelectGlass(1));
        bt2?.onClick.AddListener(() => ManagePlayerGlass.ins?.OnClickSelectGlass(2));
    }

    protected override void Update()
    {
        bool live = ManageUIGlass.ins is { canGlobalCD: true } && ManagePlayerGlass.ins is { Controllable: true, isOnGround: true };
        GlassGameHandle.SetGroup(gameObject, true, live);
        if (GetComponent<CanvasGroup>() is { } g) g.alpha = live ? 1f : 0.45f;
    }
}
