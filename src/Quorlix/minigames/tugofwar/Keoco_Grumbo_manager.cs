using System.Numerics;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// A smaller monster that roams the pit's bottom until the result, then hunts the losers' landing place and sits
/// down to eat there. It walks on the pit's floor, so it measures and closes the distance on that floor and always
/// arrives, whatever the height of its target or the length of a frame.
/// </summary>
public sealed class Keoco_Grumbo_manager : Behaviour
{
    public const float Speed = 12f, ReachDistance = 1f, WinDelay = 1.5f, LoseDelay = 2f;

    public Animator? anim;
    public Transform? transTarget, transTargetWin, transTargetLose;
    public bool isHunting, isEating;
    public Vector3 idlePos;
    /// <summary>The walk around the pit before the result (the path-follow).</summary>
    public Tween? pathFollow;
    public SoundObject? eatSound;

    protected override void Start()
    {
        anim?.SetBool("isIdle", false);
        anim?.Play("Walk");
    }

    /// <summary>The player won: after the enemy team.</summary>
    public void Hunter() => Hunt(transTargetWin, WinDelay);

    /// <summary>The player lost: after the player's team.</summary>
    public void HunterLose() => Hunt(transTargetLose, LoseDelay);

    public void Look()
    {
        if (transTargetWin != null) FaceFlat(transTargetWin.position);
    }

    void Hunt(Transform? target, float delay)
    {
        if (isEating || target == null) return;
        transTarget = target;
        pathFollow?.Kill();
        pathFollow = null;
        if (!gameObject.activeInHierarchy) return;
        Invoke(() =>
        {
            if (transTarget != null) FaceFlat(transTarget.position);
            isHunting = true;
            anim?.Play("Run");
        }, delay);
    }

    protected override void Update()
    {
        if (!isHunting || transTarget == null) return;
        if (isEating) { transform.position = idlePos; return; }
        var p = transform.position;
        var goal = new Vector3(transTarget.position.X, p.Y, transTarget.position.Z);
        float left = Vector3.Distance(p, goal);
        if (left > ReachDistance)
        {
            FaceFlat(goal);
            float step = MathF.Min(Speed * Engine.Time.deltaTime, left - ReachDistance * 0.5f);
            transform.position = p + (goal - p) / left * step;
            return;
        }
        idlePos = p;
        isEating = true;
        anim?.Play("Sitdown");
        Invoke(() => { if (TugShell.Match.IsSoundOn) eatSound?.PlaySound(0); }, 1f);
    }

    void FaceFlat(Vector3 at) => G8_Facing.FaceFlat(transform, at);
}
