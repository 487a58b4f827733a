using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Hunter;

namespace Quorlix.Tests.Hunter;

/// <summary>A bare hunter arena on the headless host (no meshes), its endings recorded.</summary>
sealed class HunterFixture : IDisposable
{
    public readonly GameHost host;
    public readonly GameMoveSceneMatch m;
    public readonly List<string> endings = new();

    public HunterFixture(Action<HunterLayout>? tune = null, int seed = 4)
    {
        host = new GameHost(seed: seed);
        var layout = new HunterLayout { withProps = false };
        tune?.Invoke(layout);
        m = GameMoveScene.Build(layout);
        HunterShell.Match.Ended += endings.Add;
        host.RunFrame();
    }

    public Move_GameManager Game => m.game;
    public IEnumerable<Move_EnemyController> Enemies => Game.listEnemy.OfType<Move_EnemyController>();

    /// <summary>Takes the free weapon and taps to start.</summary>
    public void Start()
    {
        m.panel.OnPlayGame(0);
        Game.StartGame();
        host.RunFrame();
    }

    /// <summary>Puts a contestant at a point, facing +z.</summary>
    public static void Place(Move_Character c, float x, float z)
    {
        c.transform.position = new Vector3(x, 0f, z);
        c.tran_Rotate.rotation = Quaternion.Identity;
    }

    public void Dispose()
    {
        HunterShell.Match.Ended -= endings.Add;
        Engine.Time.timeScale = 1f;
        host.Dispose();
    }
}
