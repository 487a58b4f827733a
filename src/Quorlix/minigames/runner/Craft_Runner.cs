using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// What the player's runner and the bots share: the mover, the look, the jump, the shove of pushers, the finish and
/// the rule that holds for both: a runner across the line cannot die, and a dead one cannot finish.
/// </summary>
public abstract class Craft_Runner : Behaviour, Craft_IPush
{
    /// <summary>Upward speed off a jump pad.</summary>
    public static readonly float JumpSpeed = MathF.Sqrt(13f * 9.8f);

    public CharacterController controller = null!;
    public Transform? tran_Rotate;
    public Animator? anim;
    public CharSkin? _charSkin;
    public bool isInGround;
    public Vector3 velocity;
    public float gravity = -9.8f;
    public float speed;
    public bool isCanMove = true;
    public bool _isDead, _isJump;
    public bool isWin;
    public Vector3 impact;
    public string currentAnim = "";
    public Craft_Ani_State ani;

    protected override void Awake()
    {
        gameObject.layer = CraftRunnerBody.Layer;
        controller = GetComponent<CharacterController>() ?? gameObject.AddComponent<CharacterController>();
        controller.radius = CraftRunnerBody.Radius;
        controller.height = CraftRunnerBody.Height;
        controller.center = new Vector3(0f, CraftRunnerBody.Height * 0.5f, 0f);
        controller.stepOffset = 0.3f;
    }

    protected static Craft_GameManager? Match => Craft_GameManager.Ins;

    /// <summary>Sets a new animation trigger (resetting the last one); nothing when it is already set.</summary>
    public void ChangeAnim(string newAnim)
    {
        if (newAnim == currentAnim) return;
        if (anim != null && currentAnim.Length > 0) anim.ResetTrigger(currentAnim);
        currentAnim = newAnim;
        anim?.SetTrigger(newAnim);
    }

    protected void SetState(Craft_Ani_State state, string trigger)
    {
        ani = state;
        ChangeAnim(trigger);
    }

    /// <summary>A shove: never downwards, a third of the force as speed, fading over a few tenths of a second.</summary>
    public void AddImpact(Vector3 dir, float force)
    {
        if (_isDead || isWin || dir.LengthSquared() < 1e-8f) return;
        dir = Vector3.Normalize(dir);
        if (dir.Y < 0f) dir.Y = -dir.Y;
        impact += dir * force / 3f;
    }

    /// <summary>What is left of a shove moves the runner this step (above a crawl), then fades.</summary>
    protected Vector3 TakeImpact(float dt)
    {
        var motion = impact.Length() > 0.2f ? impact * dt : Vector3.Zero;
        impact = Vector3.Lerp(impact, Vector3.Zero, Math.Clamp(dt * 5f, 0f, 1f));
        return motion;
    }

    /// <summary>Off a jump pad: up at <see cref="JumpSpeed"/>, straight on until landing.</summary>
    public virtual void Jump()
    {
        _isJump = true;
        isInGround = false;
        velocity.Y = JumpSpeed;
    }

    /// <summary>Across the line: stops, drops out of the physics, cheers facing back down the course.</summary>
    protected void CrossFinish()
    {
        isWin = true;
        isCanMove = false;
        controller.enabled = false;
        SetState(Craft_Ani_State.Win, CharacterClips.Win);
        tran_Rotate?.DOLocalRotate(new Vector3(0f, 180f, 0f), 0.3f);
    }

    /// <summary>Lays the runner down where it fell, leaving a splash on the deck when it died on the course.</summary>
    protected void ShowDeath(bool splash)
    {
        SetState(Craft_Ani_State.Dead, CharacterClips.Die);
        controller.enabled = false;
        var blood = Match?.EfxBlood;
        if (!splash || blood == null) return;
        var p = transform.position;
        if (p.Y < -0.5f) return;
        // One splash per runner, moved to its latest death: a bot that dies again and again leaves no trail of them.
        bloodSplash ??= Instantiate(blood);
        var t = bloodSplash.transform;
        t.DOKill();
        t.position = new Vector3(p.X, 0.03f, p.Z);
        t.localScale = new Vector3(0.2f, 1f, 0.2f);
        t.DOScale(Vector3.One, 0.5f);
    }

    GameObject? bloodSplash;

    protected override void OnDestroy()
    {
        if (bloodSplash) Destroy(bloodSplash!);
    }

    /// <summary>Puts a look from <paramref name="template"/> under the runner and takes its animator and root.</summary>
    protected void Wear(Template template, bool mark)
    {
        if (tran_Rotate != null) Destroy(tran_Rotate.gameObject);
        var model = Instantiate(template, transform);
        tran_Rotate = model.transform;
        _charSkin = model.GetComponent<CharSkin>();
        anim = model.GetComponentInChildren<Animator>(true);
        _charSkin?.ShowMarker(mark);
        currentAnim = "";
    }

    /// <summary>The look's forward direction on the ground plane.</summary>
    protected Vector3 Forward()
    {
        var f = tran_Rotate?.forward ?? Vector3.UnitZ;
        f.Y = 0f;
        return f.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(f);
    }

    protected static bool Tagged(Collider other, string tag) => other.CompareTag(tag);
}
