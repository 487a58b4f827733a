using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The ground under a pulling member: once the rope has dragged it off its platform it falls (counted once for its
/// team), leaves the rope and drops into the pit, where it dies on the bottom.
/// </summary>
public sealed class G8_DieCheck : Behaviour
{
    public const float GroundRadius = 0.65f;

    public Transform? groundCheck;
    public int groundMask;
    public bool isGrounded = true;
    public GameObject? dieCol, effectBlood;
    public G8_PlayerController? anim;

    /// <summary>Where the ground was last found: a member that has not moved since stands on it still.</summary>
    Vector3 groundedAt = new(float.NaN);

    protected override void Start()
    {
        anim ??= GetComponent<G8_PlayerController>();
        if (effectBlood != null) effectBlood.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        var gm = G8_GameManager.Ins;
        if (gm == null || !gm.isStartGame || gm.isEndGame || anim == null || anim.isFell || !gameObject.activeInHierarchy) return;
        var at = groundCheck != null ? groundCheck.position : transform.position;
        if (at == groundedAt) return;
        isGrounded = Physics.CheckSphere(at, GroundRadius, groundMask);
        if (isGrounded) { groundedAt = at; return; }
        anim.Falling();
        G8_PitDeath.Release(gameObject, transform.forward * 1.5f);
    }

    public override void OnCollisionEnter(Collision collision) => G8_PitDeath.HitBottom(anim, collision, effectBlood, dieCol);
}
