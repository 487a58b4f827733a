using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// The player in the hunter arena: runs where the finger drags while it is down; with the finger up it stands and
/// attacks on its own the first contestant in range. Dies at the first hit; one revive brings it back where it fell.
/// </summary>
public sealed class Move_player : Move_Character, IShopDressable
{
    public static Move_player? Ins;

    static Move_player() => StaticState.OnReset(static () => Ins = null);

    /// <summary>Hit points: above 0 the player can act (a hit kills at once; nothing lowers it in play).</summary>
    public int Hp = 1;
    public float range = 4.5f;
    public float speed = 6f;
    public bool isCanMove = true;
    public Vector3 moveDirection;
    public Move_Character? victim;
    int worn = -1;

    /// <summary>The attack under way: seconds into it, or negative with none.</summary>
    float attackAt = -1f;
    bool thrown, swung;
    float dyingFor = -1f;

    public bool isPlayingAttackAnim => attackAt >= 0f;

    protected override void Awake()
    {
        Ins = this;
        tran_Rotate = transform;
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    protected override void Start() => ChangeSkin();

    public void ChangeSkin()
    {
        var game = Game;
        int id = HunterShell.Match.SkinId;
        if (game == null || game.list_skin.Length == 0 || id == worn) return;
        worn = Math.Clamp(id, 0, game.list_skin.Length - 1);
        var facing = tran_Rotate.rotation;
        Dress(game.list_skin[worn], marker: true);
        tran_Rotate.rotation = facing;
        if (weapon != null) HoldWeapon(weapon, weaponScale);
    }

    /// <summary>The weapon from the panel's slot: thrown mode holds and throws it; melee mode swings the look's own, faster for the quick slot.</summary>
    public void SetWeapon(HunterWeapon w, float scale, float speedScale, HunterLayout l)
    {
        if (l.modeId == 1)
        {
            speed = l.playerSpeed * speedScale;
            range = HunterLayout.MeleeRange;
            HoldWeapon(w, HunterLayout.SlotScaleMelee[0] * 1.6f);
            ShowWeapon(false);
            return;
        }
        range = l.throwRange;
        HoldWeapon(w, scale);
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        StepWeapon(dt);
        var game = Game;
        if (_isDead) { StepDying(dt); return; }
        if (game == null || !game.isGamePlaying) return;
        if (Hp <= 0) { isCanMove = false; return; }
        if (isCanMove && !HunterShell.Match.IsShopShown && TouchRotateSingle.Driving(game.pressOnControl)) Run(game, dt);
        else if (!StandAndFight(game, dt)) return;
        var p = transform.position;
        if (p.Y > 0.1f) transform.position = new Vector3(p.X, 0f, p.Z);
    }

    void Run(Move_GameManager game, float dt)
    {
        ani = Move_Ani_State.Run;
        ChangeAnim(Constant.ANIM_RUN);
        if (isPlayingAttackAnim) CancelAttack();
        moveDirection = Facing * speed;
        if (game.layout.modeId == 1) ShowWeapon(false);
        transform.position = game.Slide(transform.position, moveDirection * dt);
        var steer = TouchRotateSingle.eulerRotation;
        if (steer.LengthSquared() > 1e-6f) tran_Rotate.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(steer.X, steer.Z));
    }

    /// <summary>Finger up: the attack under way goes on, or the first contestant in range is attacked; false while attacking.</summary>
    bool StandAndFight(Move_GameManager game, float dt)
    {
        if (isPlayingAttackAnim) { StepAttack(game, dt); return false; }
        if (ani == Move_Ani_State.Run) { ani = Move_Ani_State.Idle; ChangeAnim(Constant.ANIM_IDLE); }
        victim = game.FirstInRange(this, range);
        if (victim != null && (weaponShown || game.layout.modeId == 1))
        {
            FaceTowards(victim.transform.position);
            StartAttack();
        }
        return true;
    }

    void StartAttack()
    {
        attackAt = 0f;
        thrown = swung = false;
        ani = Move_Ani_State.Attack;
        ChangeAnim(Constant.ANIM_ATTACK);
        Game?.Sounds.Attack();
    }

    /// <summary>A throw: out at 0.23 s, over at 1.49 s; a swing: hitbox out from 0.15 s to 1.25 s, over at 2.25 s.</summary>
    void StepAttack(Move_GameManager game, float dt)
    {
        attackAt += dt;
        if (game.layout.modeId == 0)
        {
            if (!thrown && attackAt >= 0.23f)
            {
                thrown = true;
                if (victim != null && !victim._isDead) SpawnBullet(victim);
                HideWeaponAfterThrow();
            }
            if (attackAt >= 0.49f) EndSwing();
            if (attackAt >= 1.49f) attackAt = -1f;
            return;
        }
        if (!swung && attackAt >= 0.15f) { swung = true; hitboxOut = true; ShowWeapon(true); }
        if (hitboxOut) SwingHits();
        if (attackAt >= 1.25f) EndSwing();
        if (attackAt >= 2.25f) attackAt = -1f;
    }

    protected override float SwingReachOf() => range;

    void EndSwing()
    {
        if (hitboxOut || ani == Move_Ani_State.Attack)
        {
            hitboxOut = false;
            if (Game?.layout.modeId == 1) ShowWeapon(false);
            ani = Move_Ani_State.Idle;
            if (!_isDead) ChangeAnim(Constant.ANIM_IDLE);
        }
    }

    void CancelAttack()
    {
        attackAt = -1f;
        hitboxOut = false;
    }

    /// <summary>The player is hit: unless the match is over or it is the last one standing, it dies and the world freezes.</summary>
    public override void SetDied()
    {
        var game = Game;
        if (game == null || !game.isGamePlaying || _isDead) return;
        if (game.GetCountAlive() <= 1) return;
        CancelAttack();
        ShowWeapon(false);
        game.isGamePlaying = false;
        ani = Move_Ani_State.Dead;
        _isDead = true;
        ChangeAnim(Constant.ANIM_DIE);
        dyingFor = 0f;
        game.Sounds.Hit();
    }

    void StepDying(float dt)
    {
        if (dyingFor < 0f) return;
        dyingFor += dt;
        if (dyingFor < 2f) return;
        dyingFor = -1f;
        Game?.PlayerDown();
    }

    /// <summary>The revive: back on its feet where it fell, the world running again after a new silence.</summary>
    public void Revive()
    {
        var game = Game;
        if (game == null) return;
        _isDead = false;
        ani = Move_Ani_State.Idle;
        ChangeAnim(Constant.ANIM_IDLE);
        if (game.layout.modeId == 0) ShowWeapon(true);
        game.PlayerRevived();
    }

    /// <summary>The win: the attack stops where it is and the player celebrates.</summary>
    public void Celebrate()
    {
        CancelAttack();
        ani = Move_Ani_State.Win;
        ChangeAnim(Constant.ANIM_WIN);
    }
}
