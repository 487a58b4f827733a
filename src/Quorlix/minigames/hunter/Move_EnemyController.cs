using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// A computer contestant: walks between wander points (or at the player, as a hunter), notices others on the way and
/// may chase one, then opens an attack window and attacks whoever is within reach, player and enemies alike. It
/// never swings or throws at someone out of reach or already dead.
/// </summary>
public sealed class Move_EnemyController : Move_Character
{
    public Move_AI_Config AILevel = Move_AI_Config.Profiles[0];
    public bool playerHunter;
    public float speed;
    /// <summary>Drawn per enemy: with melee weapons it sets how far it notices prey and how fast it runs.</summary>
    public float range = 0.5f;
    public bool _isMove, _readyAttack, canAttack, _hunting;
    public Vector3 _target;
    public Move_Character? _targetCharacter, victim;
    public readonly List<Move_Character> lstVictimOther = new();
    public NavMeshAgent thisAgent = null!;

    /// <summary>Seconds left of the chase, of the wait before the window, and of the open window; negative when not running.</summary>
    float huntLeft = -1f, delayLeft = -1f, windowLeft = -1f;
    float attackAt = -1f;
    bool thrown;
    float animatorWakeIn;

    public bool isPlayingAttackAnim => attackAt >= 0f;

    public void Init(Move_AI_Config ai, Template? look)
    {
        thisAgent = GetComponent<NavMeshAgent>() ?? gameObject.AddComponent<NavMeshAgent>();
        thisAgent.radius = BodyRadius;
        Dress(look, marker: false);
        AILevel = ai;
        speed = ai.Speed;
        thisAgent.speed = ai.Speed;
        Reload();
        // The crowd does not move in step.
        if (anim != null) { anim.enabled = false; animatorWakeIn = Rand.Range(0f, 1f); }
    }

    /// <summary>Takes a weapon and draws its reach; melee enemies with a short reach run faster, but never as fast as the player.</summary>
    public void SetWeapon(HunterWeapon w, HunterLayout l)
    {
        range = Rand.Range(0.25f, 1f);
        if (l.modeId == 1)
        {
            float boosted = speed / ((range + 0.45f) * (range + 0.45f));
            thisAgent.speed = MathF.Min(boosted, l.playerSpeed * 0.85f);
        }
        HoldWeapon(w, 1f);
        if (l.modeId == 1) ShowWeapon(false);
    }

    /// <summary>A new destination: the player for a hunter, else a random wander point.</summary>
    public void Reload()
    {
        _hunting = false;
        _readyAttack = true;
        canAttack = false;
        huntLeft = delayLeft = windowLeft = -1f;
        var game = Game;
        var player = Move_player.Ins;
        _targetCharacter = playerHunter && player != null && !player._isDead ? player : null;
        _target = _targetCharacter?.transform.position ?? game?.GetRandomPos() ?? transform.position;
        FaceTowards(_target);
        _isMove = true;
        lstVictimOther.Clear();
        if (thisAgent) thisAgent.enabled = true;
        ani = Move_Ani_State.Idle;
        ChangeAnim(Constant.ANIM_IDLE);
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        WakeAnimator(dt);
        StepWeapon(dt);
        var game = Game;
        if (_isDead) return;
        if (game == null || !game.isGamePlaying)
        {
            ani = Move_Ani_State.Idle;
            ChangeAnim(Constant.ANIM_IDLE);
            thisAgent.isStopped = true;
            return;
        }
        thisAgent.isStopped = false;
        if (isPlayingAttackAnim) { StepAttack(game, dt); return; }
        StepTimers(dt, game.isSlient);
        if (!canAttack && _isMove) { Walk(game); return; }
        if (game.isSlient || !canAttack) return;
        if (ani == Move_Ani_State.Run) { ani = Move_Ani_State.Idle; ChangeAnim(Constant.ANIM_IDLE); }
        if (Rand.Range(0, 100) < 50 || victim == null || !StillThere(victim)) victim = FindVictim(game);
        if (victim != null && (weaponShown || game.layout.modeId == 1) && StillThere(victim) && InReach(game, victim))
        {
            thisAgent.ResetPath();
            FaceTowards(victim.transform.position);
            StartAttack(game);
            return;
        }
        if (victim != null && StillThere(victim) && game.layout.modeId == 1)
        {
            // Out of a swing's reach: go after it instead of swinging at air.
            Chase(victim);
            return;
        }
        Reload();
    }

    void WakeAnimator(float dt)
    {
        if (animatorWakeIn <= 0f || anim == null) return;
        animatorWakeIn -= dt;
        if (animatorWakeIn <= 0f) { anim.enabled = true; anim.speed = Rand.Range(0.9f, 1.1f); }
    }

    void Walk(Move_GameManager game)
    {
        if (_targetCharacter != null) _target = _targetCharacter.transform.position;
        var to = _target - transform.position;
        to.Y = 0f;
        if (to.Length() >= 0.5f)
        {
            hitboxOut = false;
            ani = Move_Ani_State.Run;
            ChangeAnim(Constant.ANIM_RUN);
            thisAgent.SetDestination(_target);
            if (thisAgent.velocity.LengthSquared() > 0.01f) tran_Rotate.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(thisAgent.velocity.X, thisAgent.velocity.Z));
            if (!game.isSlient) CheckVictim(game);
            return;
        }
        ani = Move_Ani_State.Idle;
        ChangeAnim(Constant.ANIM_IDLE);
        StartWaiting();
    }

    /// <summary>Noticing prey while walking: each one within the radius (and not right behind) is rolled for once per destination.</summary>
    void CheckVictim(Move_GameManager game)
    {
        float radius = (game.layout.modeId == 1 ? 4f * range : AILevel.Ranger) + (playerHunter ? 2f : 0f);
        var roster = game.listEnemy;
        for (int i = 0; i < roster.Count; i++)
        {
            var c = roster[i];
            if (c == this || c._isDead || lstVictimOther.Contains(c)) continue;
            if (Vector2.Distance(c.Ground, Ground) >= radius || !checkAngle(c.transform.position)) continue;
            int rate = i == 0 ? AILevel.rate_MoveToPlayer : AILevel.rate_MoveToEnemy;
            if (Rand.Range(0, 100) < rate) { Chase(c); return; }
            lstVictimOther.Add(c);
        }
    }

    void Chase(Move_Character prey)
    {
        _targetCharacter = prey;
        _target = prey.transform.position;
        _isMove = true;
        canAttack = false;
        if (!_hunting || huntLeft < 0f) huntLeft = Rand.Range(AILevel.time_MoveToEnemy_Min, AILevel.time_MoveToEnemy_Max);
        _hunting = true;
    }

    /// <summary>True unless the target stands inside the cone straight behind (60 degrees either side).</summary>
    public bool checkAngle(Vector3 target)
    {
        var toMe = transform.position - target;
        toMe.Y = 0f;
        if (toMe.LengthSquared() < 1e-6f) return true;
        // The angle exceeds 60 degrees exactly when its cosine is below a half (no arc cosine in the walk's every step).
        return Vector3.Dot(Vector3.Normalize(toMe), Facing) < 0.5f;
    }

    void StartWaiting()
    {
        _isMove = false;
        huntLeft = -1f;
        if (delayLeft < 0f && windowLeft < 0f) delayLeft = Rand.Range(AILevel.time_DelayAttack_Min, AILevel.time_DelayAttack_Max);
    }

    void StepTimers(float dt, bool silence)
    {
        if (huntLeft >= 0f && (huntLeft -= dt) < 0f) StartWaiting();
        if (delayLeft >= 0f && (delayLeft -= dt) < 0f)
        {
            canAttack = true;
            windowLeft = Rand.Range(AILevel.time_MoveEnemy_Idle_Min, AILevel.time_MoveEnemy_Idle_Max);
        }
        if (windowLeft >= 0f && (windowLeft -= dt) < 0f && silence) Reload();
    }

    /// <summary>Someone within the profile's radius to attack: every other living contestant, the player counted twice; none when nobody is near.</summary>
    public Move_Character? FindVictim(Move_GameManager game)
    {
        var near = game.VictimBuffer;
        near.Clear();
        Move_Character? player = null;
        foreach (var c in game.listEnemy)
        {
            if (c == this || c._isDead || Vector2.Distance(c.Ground, Ground) >= AILevel.Ranger) continue;
            near.Add(c);
            if (c is Move_player) player = c;
        }
        if (player != null) near.Add(player);
        return near.Count == 0 ? null : near[Rand.Range(0, near.Count)];
    }

    static bool StillThere(Move_Character c) => c && !c._isDead;

    bool InReach(Move_GameManager game, Move_Character c)
    {
        float d = Vector2.Distance(c.Ground, Ground);
        return game.layout.modeId == 0 ? d < AILevel.Ranger : d < SwingReach + BodyRadius;
    }

    void StartAttack(Move_GameManager game)
    {
        canAttack = false;
        huntLeft = delayLeft = windowLeft = -1f;
        attackAt = 0f;
        thrown = false;
        ani = Move_Ani_State.Attack;
        ChangeAnim(Constant.ANIM_ATTACK);
        thisAgent.isStopped = true;
    }

    /// <summary>A throw at 0.23 s; a swing with the hitbox out from 0.15 s to 1.5 s; a new destination at 2 s.</summary>
    void StepAttack(Move_GameManager game, float dt)
    {
        attackAt += dt;
        if (game.layout.modeId == 0)
        {
            if (!thrown && attackAt >= 0.23f)
            {
                thrown = true;
                if (victim != null && StillThere(victim)) SpawnBullet(victim);
                HideWeaponAfterThrow();
            }
        }
        else
        {
            if (!thrown && attackAt >= 0.15f) { thrown = true; hitboxOut = true; ShowWeapon(true); }
            if (hitboxOut) SwingHits();
            if (attackAt >= 1.5f && hitboxOut) { hitboxOut = false; ShowWeapon(false); }
        }
        if (attackAt < 2f) return;
        attackAt = -1f;
        hitboxOut = false;
        Reload();
    }

    public override void SetDied()
    {
        if (_isDead) return;
        _isDead = true;
        attackAt = -1f;
        hitboxOut = false;
        ShowWeapon(false);
        ani = Move_Ani_State.Dead;
        ChangeAnim(Constant.ANIM_DIE);
        gameObject.layer = Constant.LAYER_DIE;
        if (thisAgent) thisAgent.enabled = false;
        var game = Game;
        if (game == null) return;
        game.listEnemy.Remove(this);
        game.FreePos(gameObject);
        game.CheckWin();
    }
}
