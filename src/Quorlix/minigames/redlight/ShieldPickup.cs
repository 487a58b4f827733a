using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// A shield lying on the field: the first runner to step over it carries it (the runner's shield pickup). Runners
/// move without physics bodies on the flat field, so the pickup itself looks for a runner over its trigger each
/// physics step, and hands its collider to that runner as a trigger contact.
/// </summary>
public sealed class ShieldPickup : Behaviour
{
    public float reach = 0.9f;
    /// <summary>The drawn shield; it stands raised on the sand and sits flat on the carrier's back.</summary>
    public Transform? look;
    Collider? trigger;
    bool taken;

    protected override void Awake()
    {
        gameObject.tag = Character.TagShield;
        trigger = GetComponent<Collider>();
    }

    protected override void FixedUpdate()
    {
        var match = IngameManager.ins;
        if (taken || trigger == null || match == null) return;
        var at = transform.position;
        if (Offer(Player.ins, at)) return;
        foreach (var bot in match.listAllPlayer)
            if (Offer(bot, at)) return;
    }

    bool Offer(Character? runner, Vector3 at)
    {
        if (runner == null || runner.isDie || runner.dummy) return false;
        var p = runner._transform.position;
        float dx = p.X - at.X, dz = p.Z - at.Z;
        if (dx * dx + dz * dz > reach * reach) return false;
        runner.OnTriggerEnter(trigger!);
        taken = runner.dummy == gameObject;
        if (!taken) return false;
        trigger!.enabled = false;
        if (look != null)
        {
            look.localPosition = Vector3.Zero;
            look.localRotation = Quaternion.Identity;
            look.localScale = Vector3.One;
        }
        return taken;
    }
}
