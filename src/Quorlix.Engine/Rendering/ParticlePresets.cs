namespace Quorlix.Engine;

/// <summary>
/// Ready-made looks for the common effects. Each call adds an emitter to <paramref name="host"/>, set up
/// for bursts (not emitting on its own); call <see cref="ParticleEmitter.Emit"/> to fire it.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Hot, fast, glowing sparks that fall and fade (shots, saw blades, hits).</summary>
    public static ParticleEmitter Sparks(GameObject host) => Setup(host, e =>
    {
        e.additive = true; e.speed = 5f; e.spread = 70f; e.gravityScale = 1.2f; e.lifetime = 0.45f; e.drag = 1f;
        e.startSize = 0.12f; e.endSize = 0.02f;
        e.startColor = new Color(1f, 0.9f, 0.5f); e.endColor = new Color(1f, 0.35f, 0.05f, 0f);
    });

    /// <summary>Tumbling pale blue shards that drop away (breaking glass).</summary>
    public static ParticleEmitter Shards(GameObject host) => Setup(host, e =>
    {
        e.shape = ParticleShape.Cube; e.speed = 3f; e.spread = 80f; e.gravityScale = 1f; e.lifetime = 1.2f; e.radius = 0.4f;
        e.startSize = 0.14f; e.endSize = 0.08f;
        e.startColor = new Color(0.75f, 0.92f, 1f, 0.9f); e.endColor = new Color(0.75f, 0.92f, 1f, 0f);
    });

    /// <summary>Colourful flakes thrown up that flutter down slowly (wins, season complete).</summary>
    public static ParticleEmitter Confetti(GameObject host) => Setup(host, e =>
    {
        e.shape = ParticleShape.Cube; e.speed = 6f; e.spread = 35f; e.gravityScale = 0.35f; e.drag = 0.8f; e.lifetime = 3f; e.jitter = 0.5f;
        e.startSize = 0.12f; e.endSize = 0.1f;
        e.startColor = Color.Hex("#FFD23F"); e.endColor = Color.Hex("#3BCEAC");
    });

    /// <summary>A quick dark red puff that spreads and fades (a contestant hit).</summary>
    public static ParticleEmitter BloodPuff(GameObject host) => Setup(host, e =>
    {
        e.speed = 1.6f; e.spread = 90f; e.gravityScale = 0.3f; e.drag = 2f; e.lifetime = 0.7f; e.radius = 0.15f;
        e.startSize = 0.25f; e.endSize = 0.5f;
        e.startColor = new Color(0.75f, 0.05f, 0.08f, 0.95f); e.endColor = new Color(0.5f, 0.02f, 0.05f, 0f);
    });

    static ParticleEmitter Setup(GameObject host, Action<ParticleEmitter> look)
    {
        var e = host.AddComponent<ParticleEmitter>();
        e.emitting = false;
        e.maxParticles = 128;
        look(e);
        return e;
    }
}
