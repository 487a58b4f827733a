using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;

namespace Quorlix.Tests.RedLight;

/// <summary>A red light field on the headless host, with a few bots placed by hand.</summary>
sealed class RedLightFixture
{
    public readonly GameHost host;
    public readonly Game1SceneMatch m;

    public RedLightFixture(Vector3[]? bots = null, int seed = 7, Action<Game1SceneLayout>? tune = null)
    {
        host = new GameHost(seed: seed);
        var layout = new Game1SceneLayout { withProps = false, botPositions = bots ?? Array.Empty<Vector3>() };
        tune?.Invoke(layout);
        m = Game1Scene.Build(layout);
        host.RunFrame();
    }

    public IngameManager Manager => m.manager;
    public Player Player => m.player;
    public Bot Bot(int i) => m.bots[i];
    public float Now => Engine.Time.time;

    /// <summary>The first press: starts the match and the clock; the finger lifts right after.</summary>
    public void FirstPress()
    {
        host.Script.Press(new Vector2(270f, 600f));
        host.RunFrame();
        host.Script.Release();
        host.RunFrame();
    }

    /// <summary>Run frames until <paramref name="condition"/> holds; the game time when it did, or NaN.</summary>
    public float TimeWhen(Func<bool> condition, float maxSeconds)
    {
        float end = Now + maxSeconds;
        while (Now < end)
        {
            host.RunFrame();
            if (condition()) return Now;
        }
        return float.NaN;
    }
}
