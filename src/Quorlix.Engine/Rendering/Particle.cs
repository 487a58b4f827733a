namespace Quorlix.Engine;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>.</summary>
public struct Particle
{
    public Vector3 position, velocity;
    public float age, lifetime;
    /// <summary>Spin angle in degrees (cubes tumble, dots do not care).</summary>
    public float rotation, spin;
    public readonly float Progress => lifetime > 0f ? age / lifetime : 1f;
}
