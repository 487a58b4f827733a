using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// A knocked-out piece of candy falling away: it flies and tumbles under gravity on its own, without a body in the
/// physics world (a cut sends dozens of pieces falling at once and none of them touches anything), shrinks a
/// little at the end, and is cleared away after <see cref="lifetime"/>.
/// </summary>
public sealed class CandyCrumb : Behaviour
{
    public Vector3 velocity;
    /// <summary>Spin in radians per second about each axis.</summary>
    public Vector3 spin;
    public float lifetime = 1.8f;
    public float gravity = 9.81f;

    float age;
    Vector3 startScale = Vector3.One;

    protected override void Start() => startScale = transform.localScale;

    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        if (dt <= 0f) return;
        age += dt;
        velocity.Y -= gravity * dt;
        var t = transform;
        // The candy it fell from lies flat and still: local axes are the world's.
        t.localPosition += velocity * dt;
        float turn = spin.Length() * dt;
        if (turn > 1e-6f) t.localRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / spin.Length(), turn) * t.localRotation);
        float fade = Math.Clamp((lifetime - age) / 0.35f, 0f, 1f);
        if (fade < 1f) t.localScale = startScale * (0.3f + 0.7f * fade);
        if (age >= lifetime) Destroy(gameObject);
    }
}
