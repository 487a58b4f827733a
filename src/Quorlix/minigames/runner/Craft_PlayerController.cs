using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Kit;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// The player's runner: runs while the finger is down, facing the way the finger drags; flies straight on off a jump
/// pad; dies on what kills; is shoved by pushers; remembers the last checkpoint, where a revive puts it back.
/// </summary>
public sealed class Craft_PlayerController : Craft_Runner, Craft_IHealth, IShopDressable
{
    public static Craft_PlayerController? Ins;

    public AudioSource? au_StepFoot, au_Shoot;
    /// <summary>The ring on the deck under the runner, hidden while it flies.</summary>
    public GameObject? TargetObj;
    /// <summary>At 0 or less the runner cannot move; a runner starts able to.</summary>
    public int Hp = 1;
    public Vector3 moveDirection;
    public Vector3 checkPoint;
    public int currentSkin = -1;
    bool startSet;

    /// <summary>Deaths in this match (on the course or shot).</summary>
    public int Deaths { get; private set; }

    /// <summary>Where the finger (or the keys) are read; tests and the bare scene may replace it.</summary>
    public Func<bool> FingerDown = () => TouchRotateSingle.Driving(fingerOnControl: false);

    protected override void Awake()
    {
        base.Awake();
        Ins = this;
        if (speed <= 0f) speed = 9f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Ins == this) Ins = null;
    }

    protected override void Start()
    {
        checkPoint = transform.position;
        ActiveSkin();
    }

    /// <summary>Wears the record's skin (a bad id wears the first). The start is remembered only the first time.</summary>
    public void ActiveSkin()
    {
        var skins = Match?.listSkin;
        if (skins == null || skins.Length == 0) return;
        int id = RunnerShell.Match.SkinId;
        if (id < 0 || id >= skins.Length) id = 0;
        if (currentSkin == id) return;
        currentSkin = id;
        Wear(skins[id], mark: true);
        if (!startSet)
        {
            // A look changed in the shop later must not move the revive point to wherever the runner stands.
            checkPoint = transform.position;
            startSet = true;
        }
        if (_isDead) SetState(Craft_Ani_State.Dead, CharacterClips.Die);
        else if (isWin) SetState(Craft_Ani_State.Win, CharacterClips.Win);
        else SetState(Craft_Ani_State.Idle, CharacterClips.Idle);
    }

    public void ChangeSkin() => ActiveSkin();

    protected override void FixedUpdate()
    {
        var m = Match;
        if (m == null || !m.isStartGame || _isDead || isWin) return;
        Step(Engine.Time.fixedDeltaTime);
    }

    /// <summary>One physics step of running, flying, falling and being shoved.</summary>
    public void Step(float dt)
    {
        isInGround = controller.isGrounded;
        if (isInGround && velocity.Y < 0f)
        {
            if (_isJump) TargetObj?.SetActive(true);
            _isJump = false;
            velocity.Y = -2f;
        }
        var run = Vector3.Zero;
        if (Hp <= 0) isCanMove = false;
        else if (_isJump)
        {
            SetState(Craft_Ani_State.Run, CharacterClips.Run);
            run = Vector3.UnitZ * speed;
            if (tran_Rotate != null) tran_Rotate.localRotation = Quaternion.Identity;
        }
        else if (FingerDown() && isCanMove && !RunnerShell.Match.IsShopShown)
        {
            SetState(Craft_Ani_State.Run, CharacterClips.Run);
            moveDirection = Forward() * speed;
            run = moveDirection;
            Face(TouchRotateSingle.eulerRotation);
        }
        else if (ani == Craft_Ani_State.Run) SetState(Craft_Ani_State.Idle, CharacterClips.Idle);

        velocity.Y += gravity * dt * 2f;
        controller.Move((run + velocity) * dt + TakeImpact(dt));
        Footsteps(run != Vector3.Zero && isInGround);
    }

    /// <summary>Turns the look to face <paramref name="direction"/> on the ground plane; zero keeps the heading.</summary>
    void Face(Vector3 direction)
    {
        direction.Y = 0f;
        if (tran_Rotate == null || direction.LengthSquared() < 1e-8f) return;
        tran_Rotate.rotation = QuaternionMath.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    void Footsteps(bool on)
    {
        if (au_StepFoot == null) return;
        if (on && !au_StepFoot.isPlaying && RunnerShell.Match.IsSoundOn) au_StepFoot.Play();
        else if (!on && au_StepFoot.isPlaying) au_StepFoot.Stop();
    }

    public override void Jump()
    {
        Move_SoundController.PlaySoundEffect(Move_SoundController.Instance?.jump);
        TargetObj?.SetActive(false);
        base.Jump();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (_isDead || isWin) return;
        if (Tagged(other, CraftTags.JumpBox)) Jump();
        else if (Tagged(other, CraftTags.DieBox))
        {
            Log.Info($"runner: the player ran into {other.gameObject.name} at {transform.position.X:0.0}, {transform.position.Z:0.0}");
            SetDied(true);
        }
        else if (Tagged(other, CraftTags.Finish)) Finish();
        else if (Tagged(other, CraftTags.Respawn))
        {
            checkPoint = other.transform.position + new Vector3(0f, CraftMapBuilder.Lift, 0f);
            other.enabled = false;
        }
    }

    /// <summary>Across the line: the race is won (nothing when the runner is dead).</summary>
    public void Finish()
    {
        if (_isDead || isWin) return;
        Footsteps(false);
        CrossFinish();
        Match?.Game_Finish();
    }

    public void TakeDame() => SetDied(true);

    /// <summary>
    /// Dies: on the course (<paramref name="revive"/>, a revive may be offered) or shot at the time-up. Nothing once
    /// dead or across the line.
    /// </summary>
    public void SetDied(bool revive)
    {
        if (_isDead || isWin) return;
        Deaths++;
        Move_SoundController.PlaySoundEffect(Move_SoundController.Instance?.pDie);
        if (!revive && au_Shoot != null && RunnerShell.Match.IsSoundOn) au_Shoot.Play();
        _isDead = true;
        ShowDeath(splash: true);
        Footsteps(false);
        var m = Match;
        m?.Game_Dead(revive && m.timeValue > Craft_GameManager.ReviveCutoff);
    }

    /// <summary>Back on its feet at the last checkpoint (the start when it passed none).</summary>
    public void Game_Revive()
    {
        _isDead = false;
        _isJump = false;
        velocity = Vector3.Zero;
        impact = Vector3.Zero;
        transform.position = checkPoint;
        TouchRotateSingle.eulerRotation = Vector3.Zero;
        if (tran_Rotate != null) tran_Rotate.localRotation = Quaternion.Identity;
        controller.enabled = true;
        TargetObj?.SetActive(true);
        SetState(Craft_Ani_State.Idle, CharacterClips.Idle);
    }
}
