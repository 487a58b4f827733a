using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// A computer runner: runs straight down the course at its own speed, veers away from a deadly trap it sees ahead and
/// straightens up again near the walls, jumps on pads, dies on what kills, gets back up at the last checkpoint it
/// passed while the race goes on, and stops at the finish.
/// </summary>
public class Craft_Character : Craft_Runner
{
    /// <summary>How far ahead a bot looks, and the height it looks from.</summary>
    public const float SightRange = 9f, EyeHeight = 0.9f;
    /// <summary>Beyond this distance from the middle a bot with a clear way straightens up.</summary>
    public const float WallBand = 2.8f;
    const int SightMask = ~(1 << CraftRunnerBody.Layer);

    /// <summary>One sound source per bot, playing its death, fall and shot clips.</summary>
    public AudioSource? voice;
    public AudioClip? au_Die, au_Fall, au_Shoot;
    public float jumpHeight = 1f;
    public RaycastHit hit;
    public Vector3 _direction = Vector3.UnitZ;
    public bool isFalled;
    public float moveLeft = 1f;
    /// <summary>Seconds a bot lies dead before it gets back up while the race goes on.</summary>
    public float respawnDelay = 2.5f;
    /// <summary>Where the bot gets back up: its start, then the last checkpoint it passed.</summary>
    public Vector3 respawnAt;

    public int Deaths { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Match?.bots.Add(this);
    }

    protected override void Start()
    {
        var skins = Match?.listSkin;
        if (skins is { Length: > 0 }) Wear(skins[Rand.Range(0, skins.Length)], mark: false);
        isWin = false;
        _direction = Forward();
        speed = Rand.Range(9f, 15f);
        isCanMove = true;
        isFalled = false;
        respawnAt = transform.position;
        if (anim != null) anim.speed = Rand.Range(0.9f, 1.1f);
    }

    protected override void FixedUpdate() => Step(Engine.Time.fixedDeltaTime);

    public void Step(float dt)
    {
        isInGround = controller.isGrounded;
        if (isInGround && velocity.Y < 0f)
        {
            _isJump = false;
            velocity.Y = -2f;
        }
        if (_isDead) return;
        var m = Match;
        if (m == null || !m.isGamePlaying || !isCanMove) return;
        if (WorthLooking(m)) CheckFoward();
        SetState(Craft_Ani_State.Run, CharacterClips.Run);
        // The walk's own gravity and the jump arc's together: a bot falls as fast as the player.
        velocity.Y += gravity * dt * 2f;
        controller.Move((_direction * speed + velocity) * dt + TakeImpact(dt));
        if (!controller.isGrounded && !isFalled && transform.position.Y < m.fallCheck.Y)
        {
            isFalled = true;
            Say(au_Fall);
        }
    }

    /// <summary>
    /// Whether a look ahead could change anything: only a trap in range or, near a wall while turned, the wall
    /// (what else the ray could meet changes nothing), so the ray is spared on the open deck.
    /// </summary>
    bool WorthLooking(Craft_GameManager m)
    {
        var p = transform.position;
        if (m.DeadlyAhead(p.Z - 2f, p.Z + SightRange + 2f)) return true;
        return MathF.Abs(p.X) >= WallBand - 0.5f && MathF.Abs(_direction.X) > 1e-4f;
    }

    /// <summary>Looks ahead: veers from a deadly trap, runs on at a pad, straightens up near a wall.</summary>
    public void CheckFoward()
    {
        var forward = Forward();
        var origin = transform.position + new Vector3(0f, EyeHeight, 0f);
        if (!Physics.Raycast(origin, forward, out hit, SightRange, SightMask, QueryTriggerInteraction.Collide)) return;
        var seen = hit.collider;
        if (seen == null || Tagged(seen, CraftTags.JumpBox)) return;
        if (Tagged(seen, CraftTags.DieBox))
        {
            moveLeft = seen.transform.position.X > 0f ? -1f : 1f;
            if (tran_Rotate != null) tran_Rotate.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, moveLeft * Mathf.Deg2Rad);
            _direction = Forward();
            return;
        }
        float x = transform.position.X;
        if (x <= -WallBand || x >= WallBand) Straighten();
    }

    void Straighten()
    {
        if (tran_Rotate != null) tran_Rotate.localRotation = Quaternion.Identity;
        _direction = Forward();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (_isDead || isWin) return;
        if (Tagged(other, CraftTags.JumpBox)) Jump();
        else if (Tagged(other, CraftTags.DieBox)) SetDied();
        else if (Tagged(other, CraftTags.Respawn)) respawnAt = other.transform.position + new Vector3(transform.position.X, CraftMapBuilder.Lift, 0f);
        else if (Tagged(other, CraftTags.Finish)) CrossFinish();
    }

    /// <summary>Dies where it stands (nothing once dead or across the line); gets back up later if the race still runs.</summary>
    public void SetDied()
    {
        if (_isDead || isWin) return;
        _isDead = true;
        Deaths++;
        ShowDeath(splash: true);
        Say(au_Die);
        Invoke(Respawn, respawnDelay);
    }

    /// <summary>The shot at the time-up.</summary>
    public void Shoot()
    {
        if (_isDead || isWin) return;
        Say(au_Shoot);
        SetDied();
    }

    void Respawn()
    {
        var m = Match;
        if (!_isDead || m == null || !m.isGamePlaying) return;
        _isDead = false;
        _isJump = false;
        velocity = Vector3.Zero;
        impact = Vector3.Zero;
        isFalled = false;
        transform.position = respawnAt;
        controller.enabled = true;
        Straighten();
    }

    void Say(AudioClip? clip)
    {
        if (clip != null && voice != null && RunnerShell.Match.IsSoundOn) voice.PlayOneShot(clip);
    }
}
