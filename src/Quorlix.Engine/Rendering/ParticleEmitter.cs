namespace Quorlix.Engine;

/// <summary>
/// Sprays short-lived particles (dust, sparks, confetti). The simulation runs here each frame; the
/// window backend only draws <see cref="Particles"/>. Randomness comes from a small generator seeded
/// once from <see cref="Rand"/>, so a seeded run replays and particles never disturb gameplay draws.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    public bool emitting = true;
    /// <summary>Particles per second while <see cref="emitting"/>.</summary>
    public float rate = 12f;
    public float lifetime = 1f;
    /// <summary>Lifetime and speed vary by up to this fraction.</summary>
    public float jitter = 0.3f;
    public float speed = 2f;
    /// <summary>Emission axis in the emitter's local space, and the cone half-angle around it in degrees.</summary>
    public Vector3 direction = Vector3.UnitY;
    public float spread = 25f;
    /// <summary>Particles start anywhere in a sphere of this radius around the emitter.</summary>
    public float radius;
    public float gravityScale;
    /// <summary>Fraction of speed lost per second.</summary>
    public float drag;
    public float startSize = 0.2f, endSize;
    public Color startColor = Color.White, endColor = new(1f, 1f, 1f, 0f);
    public ParticleShape shape = ParticleShape.Billboard;
    /// <summary>Add light instead of covering (sparks, glows).</summary>
    public bool additive;
    public int maxParticles = 256;
    /// <summary>Particles stay where they were born when the emitter moves (true) or follow it (false).</summary>
    public bool worldSpace = true;
    public bool useUnscaledTime;

    Particle[] particles = new Particle[16];
    int count;
    float pending;
    uint state = 0x9E3779B9u;

    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected override void Awake() => state = (uint)(Rand.value * uint.MaxValue) | 1u;
    protected override void OnEnable() => gameObject.world.Rendering.Emitters.Add(this);
    protected override void OnDisable() => gameObject.world.Rendering.Emitters.Remove(this);
    protected override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    public void Play() => emitting = true;
    public void Stop(bool clear = false) { emitting = false; pending = 0f; if (clear) Clear(); }
    public void Clear() => count = 0;

    /// <summary>Releases <paramref name="n"/> particles at once (bursts), up to <see cref="maxParticles"/>.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < maxParticles; i++) Spawn();
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and emits what the rate asks for.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Vector3 gravity = new Vector3(0f, -9.81f, 0f) * gravityScale;
        float keep = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
        if (!emitting) return;
        pending += rate * dt;
        int n = (int)pending;
        pending -= n;
        Emit(n);
    }

    public float SizeAt(in Particle p) => startSize + (endSize - startSize) * Mathf.Clamp01(p.Progress);
    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, p.Progress);

    /// <summary>Where a particle is in the world.</summary>
    public Vector3 WorldPosition(in Particle p) => worldSpace ? p.position : transform.TransformPoint(p.position);

    void Spawn()
    {
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(maxParticles, particles.Length * 2));
        Vector3 axis = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        Vector3 dir = ConeDirection(axis, spread * Mathf.Deg2Rad);
        Vector3 offset = radius > 0f ? InsideSphere() * radius : Vector3.Zero;
        if (worldSpace)
        {
            dir = transform.TransformDirection(dir);
            offset = transform.TransformDirection(offset);
        }
        Vector3 origin = worldSpace ? transform.position : Vector3.Zero;
        particles[count++] = new Particle
        {
            position = origin + offset,
            velocity = dir * speed * Vary(),
            lifetime = MathF.Max(0.01f, lifetime * Vary()),
            rotation = Next() * 360f,
            spin = (Next() * 2f - 1f) * 360f,
        };
    }

    Vector3 ConeDirection(Vector3 axis, float halfAngle)
    {
        // Uniform over the spherical cap around the axis.
        float cosMax = MathF.Cos(halfAngle);
        float z = 1f - Next() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float phi = Next() * MathF.PI * 2f;
        Vector3 other = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(axis, other));
        Vector3 v = Vector3.Cross(axis, u);
        return axis * z + u * (r * MathF.Cos(phi)) + v * (r * MathF.Sin(phi));
    }

    Vector3 InsideSphere()
    {
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
        return Vector3.Zero;
    }

    float Vary() => 1f + (Next() * 2f - 1f) * jitter;

    float Next()
    {
        // xorshift32
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
