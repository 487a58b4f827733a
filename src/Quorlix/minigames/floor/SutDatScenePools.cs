/*
 * Registers five pools with the match's pooler, then has it make every copy at once, so that a
 * later spawn only recycles. Each factory builds one object under the pooler's transform, with the
 * component that drives it. The pooler and the player must be in the match before Fill, because
 * the factories run inside its last call. Fill appends to the pool list, so it is meant to run
 * once per pooler.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>The floor's pools: balls, their shadows, the rising figures and the snow bursts, all made before the match.</summary>
public static class SutDatScenePools
{
    static readonly Material ShadowMaterial = new(new Color(0.05f, 0.12f, 0.28f, 0.65f), Shading.Transparent, "ball-shadow");

    public static void Fill(SutDatSceneMatch m, FloorLayout l)
    {
        var pools = m.pooler.pools;
        pools.Add(new Sut_Dat_ObjectPooler.Pool { tag = Sut_Dat_ObjectPooler.Ball, size = l.ballPool, prefab = p => Ball(p, l.withProps) });
        // Sized like the ball pool, so there is a shadow copy for each ball copy. Sizes are hard
        // limits: SpawnFromPool returns null while every copy is busy.
        pools.Add(new Sut_Dat_ObjectPooler.Pool { tag = Sut_Dat_ObjectPooler.Shadow, size = l.ballPool, prefab = p => Shadow(p, l) });
        pools.Add(new Sut_Dat_ObjectPooler.Pool { tag = Sut_Dat_ObjectPooler.Figure, size = l.figurePool, prefab = p => Figure(p, m, l.withProps) });
        pools.Add(new Sut_Dat_ObjectPooler.Pool { tag = Sut_Dat_ObjectPooler.Burst, size = l.burstPool, prefab = p => Burst(p, "VFX") });
        pools.Add(new Sut_Dat_ObjectPooler.Pool { tag = Sut_Dat_ObjectPooler.ObstacleBurst, size = 4, prefab = p => Burst(p, "VFX_1") });
        m.pooler.Fill();
    }

    static GameObject Ball(Transform parent, bool drawn)
    {
        var go = new GameObject("SnowBall", parent) { tag = "EditorOnly" };
        var ball = go.AddComponent<Sut_Dat_SnowBall>();
        if (drawn)
            ball.parts = new[]
            {
                PartBuilder.Add(go.transform, "ball", MeshFactory.Sphere(1f, 14, 9), Vector3.Zero, Color.White, material: ArtMaterials.Matte),
                PartBuilder.Add(go.transform, "lump", MeshFactory.Sphere(0.55f, 10, 6), new Vector3(0.55f, 0.45f, -0.3f), Color.Hex("#EAF6FF"), material: ArtMaterials.Matte),
            };
        return go;
    }

    /// <summary>
    /// The full size is a diameter, so the two radii are added and doubled: radii of 2 and 0.5
    /// would give 5.
    /// </summary>
    static GameObject Shadow(Transform parent, FloorLayout l)
    {
        var go = new GameObject("Shadow", parent);
        var shadow = go.AddComponent<Sut_Dat_Shadow>();
        // At landing the disc covers what the ball breaks and kills.
        shadow.fullSize = 2f * (l.ballRadius + Sut_Dat_PlayerBase.Radius);
        if (l.withProps) shadow.disc = PartBuilder.Add(go.transform, "disc", MeshFactory.Disc(0.5f, 28), Vector3.Zero, Color.White, material: ShadowMaterial);
        return go;
    }

    /// <summary>
    /// The player's transform is read while the pool fills. The 0.8 scale goes on the model, not on
    /// the pooled root.
    /// </summary>
    static GameObject Figure(Transform parent, SutDatSceneMatch m, bool drawn)
    {
        var go = new GameObject("Pomla", parent);
        var figure = go.AddComponent<sut_dat_pomla>();
        figure.player = m.player.transform;
        if (drawn) MonsterBuilder.Build(MonsterKind.Pomla, go.transform).transform.localScale = new Vector3(0.8f);
        return go;
    }

    /// <summary>
    /// Steady emission is off because Sut_Dat_Burst.Play throws its flakes in one go and the copy
    /// is free again only when the particle count reaches zero. The cap of 40 leaves room for the
    /// default 28 flakes.
    /// </summary>
    static GameObject Burst(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var burst = go.AddComponent<Sut_Dat_Burst>();
        var flakes = go.AddComponent<ParticleEmitter>();
        flakes.emitting = false;
        flakes.speed = 6f;
        flakes.spread = 70f;
        flakes.gravityScale = 1.2f;
        flakes.lifetime = 0.8f;
        flakes.startSize = 0.35f;
        flakes.endSize = 0.1f;
        flakes.startColor = Color.White;
        flakes.endColor = new Color(0.85f, 0.95f, 1f, 0f);
        flakes.maxParticles = 40;
        burst.flakes = flakes;
        return go;
    }
}
