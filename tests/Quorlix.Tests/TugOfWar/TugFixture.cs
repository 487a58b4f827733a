using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>A bare tug-of-war scene (no shell, no meshes) on the headless host, at a chosen row of the level table.</summary>
sealed class TugFixture : IDisposable
{
    public readonly GameHost host;
    public readonly KeoCoSceneMatch m;
    public readonly List<string> endings = new();

    public TugFixture(int row = 1, int seed = 7, Action? before = null)
    {
        host = new GameHost(seed: seed);
        TugShell.Match.LevelMinigameOverride = row;
        before?.Invoke();
        m = KeoCoScene.Build(new KeoCoSceneLayout { withProps = false });
        TugShell.Match.Ended += endings.Add;
        host.RunFrame();
    }

    public void Dispose()
    {
        TugShell.Match.Ended -= endings.Add;
        TugShell.Match.LevelMinigameOverride = null;
        TugShell.Match.ColourMarksOverride = null;
        Engine.Time.timeScale = 1f;
    }

    public G8_GameManager Game => m.game;
    public G8_MatchManager Match => m.match;
    public G8_InputController Gauge => m.input;

    /// <summary>Waits for the fly-over to bring up the start panel and presses its start button.</summary>
    public void Start()
    {
        Assert.True(host.RunUntil(() => m.startButton.gameObject.activeInHierarchy, 10f), "the start panel never came up");
        host.Script.Tap(m.startButton.GetComponent<RectTransform>()!.ScreenRect.center);
        host.RunFrames(2);
        Assert.True(Game.isStartGame, "the start button did not start the match");
    }

    /// <summary>Starts the match with the gauge switched off, so a test sets the two request flags itself.</summary>
    public void StartWithoutGauge()
    {
        Gauge.enabled = false;
        Match.IsPulled = false;
        Start();
    }

    /// <summary>Holds one side's request for <paramref name="steps"/> steps, then lets the last one land.</summary>
    public void Pull(bool player, int steps)
    {
        float duration = player ? Match.pullDuration : Match.isPulledDuration;
        Match.Pulled = player;
        Match.IsPulled = !player;
        host.RunSeconds(steps * duration - 0.1f);
        Match.Pulled = Match.IsPulled = false;
        host.RunSeconds(duration + 0.1f);
    }

    /// <summary>A tap on an empty part of the screen.</summary>
    public void Tap()
    {
        host.Script.Tap(new Vector2(Screen.width * 0.4f, Screen.height * 0.55f));
        host.RunFrames(2);
    }

    public bool Decided => Game.isWin || Game.isLose;

    /// <summary>Runs until the match has its one result and for a while after, then returns what ended it.</summary>
    public string[] RunToEnd(float seconds = 60f)
    {
        host.RunUntil(() => endings.Count > 0, seconds);
        host.RunSeconds(12f);
        return endings.ToArray();
    }
}
