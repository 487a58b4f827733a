using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// A contestant of the hunter arena, the player or an enemy: its look and held weapon, its animation triggers, the
/// throw and the swing (a hitbox out in front that kills whoever it touches but its owner) and its death.
/// </summary>
public abstract class Move_Character : Behaviour, Move_IHealth
{
    /// <summary>A body's radius: projectiles and hitboxes reach it this far from its centre.</summary>
    public const float BodyRadius = 0.4f;
    /// <summary>How far a swing reaches past the body, and how wide it is.</summary>
    public const float SwingReach = 1.5f, SwingWidth = 0.7f;

    public bool _isDead;
    public Move_Ani_State ani = Move_Ani_State.Idle;
    public string currentAnim = Constant.ANIM_IDLE;
    public CharSkin? charSkin;
    public Animator? anim;
    /// <summary>The body that turns to face the running or attack direction (the look).</summary>
    public Transform tran_Rotate = null!;
    /// <summary>The weapon in the hand (null before one is given).</summary>
    public GameObject? _curWeapon;
    /// <summary>The weapon the character throws (thrown mode).</summary>
    public HunterWeapon? weapon;
    public float weaponScale = 1f;
    /// <summary>The swing's hitbox is out: it kills what it touches.</summary>
    public bool hitboxOut;
    /// <summary>The weapon is in the hand (hidden for a moment after a throw).</summary>
    public bool weaponShown = true;
    float reshowIn;

    protected static Move_GameManager? Game => Move_GameManager.Ins;

    public Vector2 Ground => new(transform.position.X, transform.position.Z);

    public Vector3 Facing
    {
        get
        {
            var f = tran_Rotate.forward;
            f.Y = 0f;
            return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
        }
    }

    public void ChangeAnim(string newAnim)
    {
        if (newAnim == currentAnim) return;
        if (anim != null)
        {
            if (currentAnim.Length > 0) anim.ResetTrigger(currentAnim);
            anim.SetTrigger(newAnim);
        }
        currentAnim = newAnim;
    }

    /// <summary>Puts on a look (its animation controller taken over) and a weapon in its hand.</summary>
    protected void Dress(Template? look, bool marker)
    {
        if (charSkin) Destroy(charSkin!.gameObject);
        charSkin = null;
        anim = null;
        if (look != null)
        {
            var model = Instantiate(look, transform);
            charSkin = model.GetComponent<CharSkin>();
            if (charSkin != null && charSkin.obj_mark) charSkin.ShowMarker(marker);
            anim = model.GetComponentInChildren<Animator>(true);
            tran_Rotate = model.transform;
        }
        else tran_Rotate = transform;
        var c = currentAnim;
        currentAnim = "";
        ChangeAnim(c);
    }

    /// <summary>Holds <paramref name="w"/> in the hand, drawn at <paramref name="scale"/>.</summary>
    public void HoldWeapon(HunterWeapon w, float scale)
    {
        weapon = w;
        weaponScale = scale;
        if (_curWeapon) Destroy(_curWeapon!);
        var hand = charSkin?.weaponTrans;
        _curWeapon = hand == null ? null : HunterProps.WeaponModel(w, hand, scale);
        ShowWeapon(weaponShown);
    }

    protected void ShowWeapon(bool on)
    {
        weaponShown = on;
        if (_curWeapon) _curWeapon!.SetActive(on);
    }

    /// <summary>Hides the weapon after a throw and shows it again 0.4 s later.</summary>
    protected void HideWeaponAfterThrow()
    {
        ShowWeapon(false);
        reshowIn = 0.4f;
    }

    /// <summary>Turns the body to face <paramref name="target"/> on the ground plane.</summary>
    protected void FaceTowards(Vector3 target)
    {
        var d = target - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) return;
        tran_Rotate.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }

    /// <summary>Throws the weapon at <paramref name="target"/>.</summary>
    protected void SpawnBullet(Move_Character target)
    {
        var game = Game;
        if (game == null || weapon == null) return;
        var from = transform.position + new Vector3(0f, 1f, 0f) + Facing * 0.5f;
        Move_DamageEntity.Throw(game, this, target, weapon, from, weaponScale);
    }

    /// <summary>While the swing is out, kills every other living contestant in the hitbox in front.</summary>
    internal void SwingHits()
    {
        var game = Game;
        if (!hitboxOut || game == null) return;
        var origin = Ground;
        var f = Facing;
        var dir = new Vector2(f.X, f.Z);
        float reach = SwingReachOf();
        for (int i = game.listEnemy.Count - 1; i >= 0; i--)
        {
            var other = game.listEnemy[i];
            if (other == this || other._isDead) continue;
            var d = other.Ground - origin;
            float along = Vector2.Dot(d, dir);
            float aside = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (along > -BodyRadius && along < reach + BodyRadius && aside < SwingWidth + BodyRadius)
            {
                game.SpawnSplashBood(other.transform.position);
                other.SetDied();
            }
        }
    }

    /// <summary>How far this character's swing reaches in front of it.</summary>
    protected virtual float SwingReachOf() => SwingReach;

    /// <summary>Ticks the re-show of the weapon after a throw.</summary>
    protected void StepWeapon(float dt)
    {
        if (reshowIn <= 0f) return;
        reshowIn -= dt;
        if (reshowIn <= 0f && !_isDead) ShowWeapon(true);
    }

    public abstract void SetDied();

    public void Kill()
    {
        if (!_isDead) SetDied();
    }

    public void GetDam() => throw new NotSupportedException("contestants have no hit points: every hit kills (use Kill)");
}
