using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.Runner;

namespace Quorlix.Tests.Runner;

/// <summary>A runner scene on the headless host, without the shell managers: revive offers wait for the stand-in's answer.</summary>
sealed class RunnerFixture : IDisposable
{
    public readonly GameHost host;
    public readonly CraftRunnerMatch m;

    public RunnerFixture(int seed = 3, int season = 0, bool drawn = false, Action<CraftRunnerLayout>? tune = null)
    {
        StaticState.ResetAll();
        host = new GameHost(seed: seed);
        RunnerShell.Match.SeasonOverride = season;
        var layout = new CraftRunnerLayout { withProps = drawn };
        tune?.Invoke(layout);
        m = CraftRunnerScene.Build(layout);
        host.RunFrame();
        host.RunFrame();
    }

    public void Dispose()
    {
        Engine.Time.timeScale = 1f;
        StaticState.ResetAll();
    }

    public Craft_GameManager Manager => m.manager;
    public MatchShellView Shell => new(RunnerShell.Match);
    public Craft_PlayerController Player => m.player;
    public float Now => Engine.Time.time;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) host.RunFrame();
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    /// <summary>Starts the race without touching the screen (the space key's way).</summary>
    public void Start()
    {
        Manager.Game_Start();
        host.RunFrame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool Until(Func<bool> condition, float maxSeconds)
    {
        float end = Now + maxSeconds;
        while (Now < end)
        {
            host.RunFrame();
            if (condition()) return true;
        }
        return false;
    }

    public T First<T>() where T : class => Manager.map!.GetComponentsInChildren<T>()[0];

    /// <summary>Takes the runner off the course: no trap, pusher or pad can reach it where it is put.</summary>
    public void Place(Craft_Runner r, Vector3 at)
    {
        r.controller.enabled = false;
        r.transform.position = at;
        r.controller.enabled = true;
    }

    /// <summary>Kills the player on the course with <paramref name="left"/> seconds on the clock.</summary>
    public void DieWith(float left)
    {
        Manager.timeValue = left;
        Player.SetDied(true);
    }
}

/// <summary>The shell's answers as a test reads them.</summary>
readonly record struct MatchShellView(Quorlix.Minigames.Kit.MatchShell s)
{
    public string? Outcome => s.Outcome;
    public bool Offered => s.ReviveOffer != null;
}
