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
        var player = ManagePlayerGlass.ins;
        bool live = ManageUIGlass.ins is { canGlobalCD: true } && player is { Controllable: true, isOnGround: true };
        // Dimmed while waiting for the reveal or a landing; gone once the player has fallen, won or run out of time.
        bool shown = player is { canFX: true, isGoal: false } && GlassGameHandle.ins is { isGameOver: false } && !GlassShell.Match.IsOver;
        GlassGameHandle.SetGroup(gameObject, shown, live);
        if (shown && GetComponent<CanvasGroup>() is { } g) g.alpha = live ? 1f : 0.45f;
        // Left and Right (A/D, the d-pad) pick the panes as the two buttons do.
        int side = live ? Controls.SideDown : 0;
        if (side != 0) player!.OnClickSelectGlass(side < 0 ? 1 : 2);
    }
}
