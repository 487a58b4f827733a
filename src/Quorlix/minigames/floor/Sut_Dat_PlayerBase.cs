using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// A character on the floor, the player or a bot: its look and animation, standing on intact bricks, dropping
/// through holes, kept out of the obstacles, and its death when a ball hits it or it drops past the kill depth.
/// </summary>
public abstract class Sut_Dat_PlayerBase : Behaviour
{
    /// <summary>Below this height a dropping character is gone (the kill zone under the floor).</summary>
    public const float KillDepth = -2.5f;
    /// <summary>Gone from view under the floor: it stops being drawn.</summary>
    const float OutOfSight = -30f;
    public const float Radius = 0.35f;
    const float Gravity = 22f;

    public bool isDie;
    /// <summary>Dropping through the floor (a broken brick under it, or a ball went through it).</summary>
    public bool isFall;
    /// <summary>A ball hit it.</summary>
    public bool isHitBySnowBall;
    /// <summary>Holes can take it (off in the match's last second, so nobody falls once the clock is almost out).</summary>
    public bool canDrop = true;
    public float speed = 5f;
    public CharSkin? char_Skin;
    public Animator? animator;
    public string currentAnim = "";
    /// <summary>The look's transform: its facing is the running direction.</summary>
    public Transform? tran_Rotate;

    float dropSpeed;

    protected static Sut_Dat_GameController? Controller => Sut_Dat_GameController.ins;

    public Vector2 Ground => new(transform.position.X, transform.position.Z);

    /// <summary>The facing on the ground plane.</summary>
    public Vector3 Forward
    {
        get
        {
            var f = (tran_Rotate ?? transform).forward;
            f.Y = 0f;
            return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
        }
    }

    public void ChangeAnim(string anim)
    {
        if (anim == currentAnim) return;
        if (animator != null)
        {
            if (currentAnim.Length > 0) animator.ResetTrigger(currentAnim);
            animator.SetTrigger(anim);
        }
        currentAnim = anim;
    }

    /// <summary>Puts a look on: the template's copy under the character, its animation controller taken over.</summary>
    protected void Wear(Template? look, bool marker)
    {
        if (char_Skin) Destroy(char_Skin!.gameObject);
        char_Skin = null;
        animator = null;
        currentAnim = "";
        if (look == null) return;
        var model = Instantiate(look, transform);
        char_Skin = model.GetComponent<CharSkin>();
        if (char_Skin != null && char_Skin.obj_mark) char_Skin.ShowMarker(marker);
        animator = model.GetComponentInChildren<Animator>(true);
        var previous = tran_Rotate;
        tran_Rotate = model.transform;
        if (previous != null && previous != transform) tran_Rotate.rotation = previous.rotation;
    }

    /// <summary>Turns the look to face along <paramref name="direction"/> on the ground plane.</summary>
    protected void Face(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-6f || tran_Rotate == null) return;
        tran_Rotate.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
    }

    /// <summary>Moves along the ground, pushed out of the obstacles; false when an obstacle stopped the step.</summary>
    protected bool Walk(Vector3 delta)
    {
        var p = transform.position + new Vector3(delta.X, 0f, delta.Z);
        bool free = Controller?.PushOutOfObstacles(ref p, Radius) ?? true;
        transform.position = p;
        return free;
    }

    /// <summary>Stands on the brick underneath or drops; past the kill depth the character is gone.</summary>
    protected void Settle(float dt)
    {
        var field = Controller?.Field;
        var p = transform.position;
        if (!isFall && canDrop && field != null && !field.Holds(Ground)) StartDropping();
        if (!isFall)
        {
            if (p.Y != 0f) transform.position = new Vector3(p.X, 0f, p.Z);
            return;
        }
        if (p.Y < OutOfSight) return;
        dropSpeed += Gravity * dt;
        p.Y -= dropSpeed * dt;
        transform.position = p;
        if (p.Y < KillDepth && !isDie) ReachedKillZone();
        if (p.Y < OutOfSight && char_Skin) char_Skin!.gameObject.SetActive(false);
    }

    protected virtual void StartDropping()
    {
        isFall = true;
        dropSpeed = 0f;
        ChangeAnim(Constant.ANIM_FALL);
    }

    /// <summary>Back on its feet on the floor (a revive): standing, looked at again.</summary>
    protected void StandAt(Vector3 at)
    {
        isFall = false;
        isHitBySnowBall = false;
        canDrop = true;
        dropSpeed = 0f;
        transform.position = new Vector3(at.X, 0f, at.Z);
        if (char_Skin) char_Skin!.gameObject.SetActive(true);
    }

    /// <summary>A ball came down on it: it dies and drops through the hole.</summary>
    public virtual void HitBySnowBall()
    {
        if (isDie) return;
        isHitBySnowBall = true;
        ChangeAnim(Constant.ANIM_DIE);
        Die();
        isFall = true;
        dropSpeed = 0f;
    }

    /// <summary>It dropped past the floor.</summary>
    protected virtual void ReachedKillZone() => Die();

    protected abstract void Die();
}
