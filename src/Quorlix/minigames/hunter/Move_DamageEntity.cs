using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// A thrown weapon: it flies flat towards where its target stood, spinning, and kills the first contestant it
/// reaches (never its thrower; the player's own passes the player), stops at a wall or obstacle, and is gone after
/// its life time, or as soon as the match is no longer running.
/// </summary>
public sealed class Move_DamageEntity : Behaviour
{
    public Move_Character? Origin;
    public bool playerWeapon, enemyWeapon;
    public float lifeTime = 0.8f, speed = 10f;
    public int speedRotate = 900;
    public Vector3 _dir;
    public bool _isMove;
    float age;

    /// <summary>Makes and launches a projectile of <paramref name="weapon"/> from <paramref name="from"/> at <paramref name="target"/>.</summary>
    public static Move_DamageEntity Throw(Move_GameManager game, Move_Character thrower, Move_Character target, HunterWeapon weapon, Vector3 from, float scale)
    {
        var go = new GameObject("knife");
        go.transform.position = from;
        if (game.layout.withProps) HunterProps.WeaponModel(weapon, go.transform, scale).transform.localRotation = QuaternionMath.Euler(new Vector3(0f, 0f, 90f));
        var p = go.AddComponent<Move_DamageEntity>();
        p.lifeTime = weapon.LifeTime;
        p.speed = weapon.ThrowSpeed;
        p.playerWeapon = thrower is Move_player;
        p.enemyWeapon = !p.playerWeapon;
        p.OnMove(thrower, target);
        game.projectiles.Add(p);
        return p;
    }

    /// <summary>Launches towards <paramref name="targeter"/>; with only the player left it stays inert (and is cleared).</summary>
    public void OnMove(Move_Character attacker, Move_Character targeter)
    {
        var game = Move_GameManager.Ins;
        if (game == null || game.GetCountAlive() <= 1) { Remove(); return; }
        Origin = attacker;
        var d = targeter.transform.position - attacker.transform.position;
        float s = MathF.Abs(d.X) + MathF.Abs(d.Z);
        _dir = s > 1e-5f ? new Vector3(d.X / s, 0f, d.Z / s) : attacker.Facing;
        _isMove = true;
        age = 0f;
    }

    protected override void Update()
    {
        if (!_isMove) return;
        var game = Move_GameManager.Ins;
        if (game == null || !game.isGamePlaying) { Remove(); return; }
        float dt = Engine.Time.deltaTime;
        age += dt;
        if (age >= lifeTime) { Remove(); return; }
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, age * speedRotate * Mathf.Deg2Rad);
        transform.position += _dir * dt * speed;
        if (!game.Walkable(transform.position)) { Remove(); return; }
        var hit = game.ContestantAt(new Vector2(transform.position.X, transform.position.Z), Move_Character.BodyRadius + 0.15f, Origin, passPlayer: playerWeapon);
        if (hit == null) return;
        game.SpawnBlood(transform.position);
        hit.SetDied();
        Remove();
    }

    void Remove()
    {
        _isMove = false;
        Move_GameManager.Ins?.projectiles.Remove(this);
        Destroy(gameObject);
    }
}
