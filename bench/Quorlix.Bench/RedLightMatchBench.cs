using BenchmarkDotNet.Attributes;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;

namespace Quorlix.Bench;

/// <summary>A whole red light match on the headless host with the full crowd, played to a win by the autopilot.</summary>
[MemoryDiagnoser]
public class RedLightMatchBench
{
    [Params(1, 2)]
    public int Seed;

    /// <summary>Game seconds the last match lasted (divide by the measured time for the speed-up over real time).</summary>
    public static float LastGameSeconds;

    [Benchmark]
    public string? WinningMatch() => Play(Seed, win: true);

    public static string? Play(int seed, bool win)
    {
        var host = new GameHost(seed: seed);
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        host.RunFrame();
        var pilot = new RedLightAutopilot(host.Script, win);
        host.AfterFrame = pilot.Tick;
        host.RunUntil(() => RedLightShell.Match.Outcome != null, 80f);
        LastGameSeconds = Engine.Time.time;
        return RedLightShell.Match.Outcome;
    }
}
