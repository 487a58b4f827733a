using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// A pusher: a padded ram that slides out of a wall and back; whoever it touches is shoved along <see cref="dir"/>.
/// The ram (<see cref="ram"/>) carries the trigger; it rests in the wall for part of each stroke.
/// </summary>
public sealed class Craft_PushTrap : Behaviour
{
    public Vector3 dir = Vector3.UnitX;
    public float force = 30f;
    public Transform? ram;
    /// <summary>How far the ram reaches out of the wall, and the seconds of one full stroke.</summary>
    public float reach = 2.2f, period = 2.4f;
    public float phase;
    /// <summary>The ram's trigger, following the ram only while a runner is near (as a sweeping trap's does).</summary>
    public Transform? hitbox;

    protected override void Update()
    {
        if (ram == null) return;
        phase = (phase + Engine.Time.deltaTime / period) % 1f;
        // Out fast, hold, back slowly, rest in the wall.
        float t = phase < 0.15f ? phase / 0.15f : phase < 0.35f ? 1f : phase < 0.7f ? 1f - (phase - 0.35f) / 0.35f : 0f;
        var p = ram.localPosition;
        p.X = t * reach;
        ram.localPosition = p;
        if (hitbox == null || hitbox.localPosition == p) return;
        var m = Craft_GameManager.Ins;
        if (m == null || m.AnyRunnerNear(ram.position.Z, Craft_SweepTrap.HitboxReach)) hitbox.localPosition = p;
    }

    public override void OnTriggerEnter(Collider other) => Shove(other.GetComponent<Craft_IPush>());

    public void Shove(Craft_IPush? target) => target?.AddImpact(dir, force);
}
