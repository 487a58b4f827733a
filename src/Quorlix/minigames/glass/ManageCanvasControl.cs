using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The joystick and jump-button overlay: hidden (and dead to touches) on a fall, the goal and the time-out; back on the start and a revive, free-run only.</summary>
public sealed class ManageCanvasControl : Behaviour
{
    protected override void Start()
    {
        GlassGameHandle.OnPlayerFall += HideUIControl;
        GlassGameHandle.OnGoal += HideUIControl;
        GlassGameHandle.OnGameOver += HideUIControl;
        GlassGameHandle.OnGlassGameStart += ShowUIControl;
        GlassGameHandle.OnPlayerReviveComplete += ShowUIControl;
    }

    public void HideUIControl() => GlassGameHandle.SetGroup(gameObject, false, false);

    public void ShowUIControl()
    {
        if (GlassGameHandle.ins is { isNewGamePlay: false, InPlay: true }) GlassGameHandle.SetGroup(gameObject, true, true);
    }
}
