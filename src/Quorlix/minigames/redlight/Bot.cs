using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>A computer runner: runs and pauses on the timers the doll hands out, straight ahead.</summary>
public sealed class Bot : Character
{
    public bool slower;
    public float timeRun_AI, timeIdle_AI;
    float speed;

    public float Speed => speed;

    protected override void Start()
    {
        var skins = IngameManager.ins?.list_skin;
        if (skins is { Length: > 0 })
        {
            WearSkin(Instantiate(skins[Rand.Range(0, skins.Length)], transform), showMark: false);
        }
        speed = Rand.Range(250, 340);
        // The crowd does not move in step: each bot's animation starts a little later, a little faster or slower.
        if (_animator != null)
        {
            _animator.enabled = false;
            Invoke(StartAnimating, Rand.Range(0f, 1f));
        }
    }

    void StartAnimating()
    {
        if (_animator == null) return;
        _animator.enabled = true;
        _animator.speed = Rand.Range(0.9f, 1.1f);
    }

    protected override void Step(float dt)
    {
        var match = IngameManager.ins;
        if (isDie || isWin || match == null || !match.startGame || match.timedOut) return;
        if (_transform.position.Z > match.zMax)
        {
            match.listAllPlayer.Remove(this);
            Celebrate();
            TurnOnOutline(false, false);
            return;
        }
        timeRun_AI -= dt;
        timeIdle_AI -= dt;
        if (WantsToRun(Doll.ins?.state ?? Doll_State.None, timeRun_AI, timeIdle_AI))
        {
            Move();
            ChangeAnim(Constant.ANIM_RUN);
        }
        else Freeze();
    }

    /// <summary>Run or pause for this step: in green a pending pause wins, in red a pending run wins.</summary>
    public static bool WantsToRun(Doll_State state, float timeRun, float timeIdle)
    {
        if (state == Doll_State.TurnOff)
            return timeIdle <= 0f && timeRun > 0f;
        return timeRun > 0f || timeIdle <= 0f;
    }

    /// <summary>One physics step of running straight along the skin's forward.</summary>
    public void Move()
    {
        timeMove += Engine.Time.fixedDeltaTime;
        var d = SkinForward();
        moveDirection = d;
        float k = slower
            ? (speed + MathF.Min(timeMove * 470f, 570f)) * 0.8f
            : speed + MathF.Min(timeMove * 560f, 660f);
        RunWith(d, k);
    }

    public override void Killed()
    {
        base.Killed();
        if (isDie) IngameManager.ins?.listAllPlayer.Remove(this);
    }
}
