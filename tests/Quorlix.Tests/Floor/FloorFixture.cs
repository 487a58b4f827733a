using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Floor;

namespace Quorlix.Tests.Floor;

/// <summary>A bare collapsing floor on the headless host (no meshes, no obstacles, a few bots), with its endings recorded.</summary>
sealed class FloorFixture : IDisposable
{
    public readonly GameHost host;
    public readonly SutDatSceneMatch m;
    public readonly List<string> endings = new();

    public FloorFixture(Action<FloorLayout>? tune = null, int seed = 5)
    {
        host = new GameHost(seed: seed);
        var layout = new FloorLayout { withProps = false, withObstacles = false, bots = 3 };
        tune?.Invoke(layout);
        m = SutDatScene.Build(layout);
        FloorShell.Match.Ended += endings.Add;
        host.RunFrame();
    }

    public Sut_Dat_GameController Game => m.controller;

    /// <summary>Starts the match (the tap-to-play), with the random drops held back unless asked for.</summary>
    public void Start() => Game.START();

    /// <summary>Lands a ball on <paramref name="at"/> at once, as if it had fallen there.</summary>
    public void LandBallAt(Vector2 at)
    {
        var go = m.pooler.SpawnFromPool(Sut_Dat_ObjectPooler.Ball, new Vector3(at.X, 23f, at.Y), Quaternion.Identity)!;
        var ball = go.GetComponent<Sut_Dat_SnowBall>()!;
        ball.OnActive(new Vector3(at.X, 0.1f, at.Y), 0.05f, aimedAtPlayer: false);
        Game.inFlight.Add(ball);
        host.RunUntil(() => !ball.isOnProcess, 1f);
    }

    public void Dispose()
    {
        FloorShell.Match.Ended -= endings.Add;
        Engine.Time.timeScale = 1f;
        host.Dispose();
    }
}
