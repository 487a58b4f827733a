/*
 * Drives one bot from FixedUpdate: while an arc runs, the body is only stepped along it; otherwise
 * the bot walks to its start point and then, once canJump is set, waits out an interval before
 * each new arc. Landings reported by the body move nextGlass on to the following row, from which
 * the next target is taken. A fall cancels the arc and starts a coroutine that puts the bot back
 * at its first position, so the walk and the jumps begin again.
 */
using System.Collections;
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// A contestant crossing with the player in the free-run mode: it walks to its start point, then jumps row by row at
/// its own pace, guessing on untouched rows and taking the safe pane on rows someone has touched. A fallen bot comes
/// back after a few seconds. Bots never end the match and never run two jumps at once.
/// </summary>
public sealed class ManageBotGlass : Behaviour
{
    public GlassBody body = null!;
    public readonly JumpArc arc = new() { duration = 0.7f, height = 2.2f };
    public GameObject? nextGlass;
    public float unitMoveSpeed = 100f, baseRate = 1f, jumpRate, delayJump;
    public Vector3 startPost;
    public bool canJump, isGoal, canFX = true, isDeath, isGameStart, canSound = true, isGameOver;
    public Transform? startPoint;
    public Animator? BotAnimator;
    public SoundObject? objSound;
    public float originSpeed;
    readonly GlassAnim anim = new();

    public const int SoundFall = 0, SoundLand = 1, SoundFloor = 2;

    protected override void Awake() => body = GetComponent<GlassBody>() ?? gameObject.AddComponent<GlassBody>();

    protected override void Start()
    {
        isGameOver = isGameStart = isDeath = isGoal = false;
        canSound = canFX = true;
        // Kept because each arrival at the start point scales unitMoveSpeed down; if a revival did
        // not restore it, the factors would multiply from life to life.
        originSpeed = unitMoveSpeed;
        startPost = transform.position;
        canJump = false;
        nextGlass = GenGlass.ins?.FirstStep;
        BotAnimator ??= GetComponentInChildren<Animator>(true);
        body.PlaceAt(startPost);
        body.Landed += OnLanded;
        body.WentThrough += _ => Die(breakable: true);
        body.LeftBridge += () => Die(breakable: false);
        body.HitFloor += () => { Play(CharacterClips.FallEnd); PlaySound(SoundFloor); };
        GlassGameHandle.OnGlassGameStart += OnGameStart;
        GlassGameHandle.OnPlayerReviveComplete += SetupSoundOn;
        GlassGameHandle.OnPlayerFall += SetupSoundOff;
        GlassGameHandle.OnGoal += OnPlayerGotGoal;
        GlassGameHandle.OnGameOver += OnGameOver;
        // Shown after the first visit's tutorial, the bot joins a match already under way.
        if (GlassGameHandle.ins is { InPlay: true }) OnGameStart();
    }

    void OnGameStart()
    {
        isGameStart = true;
        BotAnimator?.SetFloat("speed", unitMoveSpeed);
    }

    void SetupSoundOn() => canSound = true;
    void SetupSoundOff() => canSound = false;
    void OnGameOver() => isGameOver = true;

    void OnPlayerGotGoal()
    {
        // Stops new walks and jumps, but an arc already running still finishes, since FixedUpdate
        // steps it before looking at this flag.
        isGameStart = false;
        if (canFX && !arc.jumping) Play(CharacterClips.Idle);
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        if (arc.jumping)
        {
            body.Step(dt, arc);
            return;
        }
        body.Step(dt);
        if (isGameOver || isDeath || !isGameStart || !body.grounded) return;
        if (canJump) JumpTimer(dt);
        else if (!isGoal) WalkToStart(dt);
    }

    void WalkToStart(float dt)
    {
        if (startPoint == null) { canJump = true; return; }
        var to = startPoint.position - transform.position;
        to.Y = 0f;
        // The 0.5 margin ends the walk and keeps a zero vector out of Normalize. At speed 100 the
        // bot covers about 6.7 units a second.
        if (to.Length() > 0.5f)
        {
            var step = Vector3.Normalize(to) * (unitMoveSpeed / 15f) * dt;
            transform.position += step;
            transform.rotation = QuaternionMath.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
            Play(CharacterClips.Run);
            return;
        }
        Play(CharacterClips.Idle);
        transform.rotation = Quaternion.Identity;
        unitMoveSpeed *= Rand.Range(0.15f, 0.8f);
        canJump = true;
    }

    void JumpTimer(float dt)
    {
        // The slower the bot, the longer the wait: with baseRate 1, speed 80 gives 1.25 s between
        // jumps and speed 15 about 6.7 s.
        jumpRate = baseRate / (unitMoveSpeed / 100f);
        delayJump += dt;
        if (delayJump <= jumpRate) return;
        // Cleared before a target is sought, so a try that finds none waits a whole interval
        // again.
        delayJump = 0f;
        if (GetNextGround() is not { } target) return;
        if (!arc.Begin(transform.position, target)) return;
        body.carried = true;
        Play(CharacterClips.Jump, force: true);
    }

    /// <summary>Where the next jump goes: the goal, a guess on an untouched row, or the safe pane of a known one.</summary>
    Vector3? GetNextGround()
    {
        if (nextGlass == null) return null;
        if (nextGlass.GetComponent<GoalGlassObj>() is { } goal)
        {
            // Set when the last jump is chosen, not when it lands. With canJump also false,
            // FixedUpdate neither starts another jump nor walks the bot back to the start.
            isGoal = true;
            canJump = false;
            var spot = goal.landing?.position ?? goal.transform.position;
            return spot + new Vector3(Rand.Range(-1.5f, 1.5f), 0f, Rand.Range(0f, 2f));
        }
        var row = nextGlass.GetComponent<ManageGlassObj>();
        if (row == null || !row.HasPanes) return null;
        // On an untouched row 51 of the 100 possible draws (0 to 50) pick pane 2, whichever pane
        // breaks; once isPerfect is false the bot takes the safe one.
        int pane = row.isPerfect ? (Rand.Range(0, 100) <= 50 ? 2 : 1) : row.SafePane;
        var p = row.Pane(pane)!.transform.position;
        // A small spread, so the crowd does not land on one spot.
        return new Vector3(p.X * Rand.Range(0.8f, 1.15f), row.Top, p.Z + (p.Z * Rand.Range(0.98f, 1.03f) - p.Z) * 0.3f);
    }

    void OnLanded(GlassSurface s)
    {
        // The start platform has a row without panes, so landing there leaves nextGlass on the
        // first step.
        if (s.row != null && s.row.HasPanes)
        {
            nextGlass = s.row.nextGround;
            s.row.isPerfect = false;
            if (s.row.isTrigger && GlassGameHandle.ins is { canTurnOffLight: true }) GlassGameHandle.RaiseTriggerLight();
            PlaySound(SoundLand);
        }
        if (s.kind == GlassSurfaceKind.Goal) Play(CharacterClips.Win, force: true);
        else Play(CharacterClips.Idle, force: true);
    }

    void Die(bool breakable)
    {
        // Going through a pane and leaving the bridge both end here; canFX lets only the first
        // count until the revival.
        if (!canFX) return;
        canFX = false;
        isDeath = true;
        arc.Cancel();
        Play(CharacterClips.Fall, force: true);
        PlaySound(SoundFall);
        StartCoroutine(ActiveRevive());
    }

    IEnumerator ActiveRevive()
    {
        // Waits between 3.85 and 8.75 s.
        yield return Cache.GetWFS(Rand.Range(1.1f, 2.5f) * 3.5f);
        canFX = true;
        isDeath = false;
        // The rows are not reset, so those already touched stay known and the bot takes their safe
        // panes on its next crossing.
        nextGlass = GenGlass.ins?.FirstStep;
        canJump = false;
        isGoal = false;
        unitMoveSpeed = originSpeed;
        delayJump = 0f;
        body.PlaceAt(startPost);
        transform.rotation = Quaternion.Identity;
        Play(CharacterClips.Idle, force: true);
    }

    void Play(string state, bool force = false)
    {
        // BotAnimator can be assigned from outside, so the helper is bound again whenever the two
        // differ.
        if (anim.animator != BotAnimator) anim.Use(BotAnimator);
        anim.Play(state, force);
    }

    void PlaySound(int entry)
    {
        if (canSound && objSound != null && GlassShell.Match.IsSoundOn) objSound.PlaySound(entry, -1f);
    }
}
