using Quorlix.Minigames.RedLight;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorlix.Engine;
using Quorlix.Scenes;

namespace Quorlix.Bench;

/// <summary>
/// One sweep of the doll's fan over a full crowd spread across the field, in the check-and-kill window
/// (every runner in sight is judged), with the drawn fan rebuilt: the red light's hottest call.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RedLightConeBench
{
    Game1SceneMatch m = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new GameHost(seed: 1);
        var rng = new Random(1);
        var crowd = new Vector3[64];
        for (int i = 0; i < crowd.Length; i++) crowd[i] = new Vector3(rng.NextSingle() * 27f - 13.5f, 0f, rng.NextSingle() * 150f - 90f);
        m = Game1Scene.Build(new Game1SceneLayout { withProps = false, botPositions = crowd });
        host.RunFrame();
        m.cone.gameObject.SetActive(true);
        m.doll.isCheckAndKill = true;
    }

    readonly GameObject?[] hits = new GameObject?[241];
    readonly float[] dists = new float[241];

    [Benchmark]
    public GameObject? FanOnly()
    {
        m.sight.CastFan(m.cone.transform.position, m.cone.transform.forward, MathF.Tau - 0.6283f, 1.2566f / 240, 241, 1 << Quorlix.Minigames.RedLight.Character.LayerAlive, hits, dists);
        return hits[120];
    }

    [Benchmark]
    public int Sweep()
    {
        m.cone.UpdateAIConeDetection();
        return m.cone.GameObjectIntoCone.Count;
    }
}
