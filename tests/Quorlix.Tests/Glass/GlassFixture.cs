using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

/// <summary>A bare glass bridge on the headless host (no shell, no meshes), in a fresh data folder.</summary>
sealed class GlassFixture : IDisposable
{
    public readonly GameHost host;
    public readonly GlassSceneMatch m;
    public readonly List<string> endings = new();
    public readonly string dataDir;
    readonly bool keepData;

    public GlassFixture(int season = 0, int seed = 7, bool tutorialDone = true, Action? before = null, bool keepData = false, string? dataDir = null)
    {
        if (!keepData) StaticState.ResetAll();
        host = new GameHost(seed: seed);
        this.keepData = keepData;
        this.dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "quorlix-glass-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.dataDir);
        Application.persistentDataPath = this.dataDir;
        PlayerPrefs.OpenInMemory();
        if (tutorialDone) PlayerPrefs.SetString(GlassGameSetting.keyTutorial, "done");
        GlassShell.Match.SeasonOverride = season;
        before?.Invoke();
        m = GlassScene.Build(new GlassSceneLayout { withProps = false });
        GlassShell.Match.Ended += endings.Add;
        host.RunFrame();
    }

    public void Dispose()
    {
        GlassShell.Match.Ended -= endings.Add;
        StaticState.ResetAll();
        Engine.Time.timeScale = 1f;
        if (!keepData) try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    public ManagePlayerGlass Player => m.player;

    /// <summary>Presses the start control and runs until the pane buttons or the free-run controls take input.</summary>
    public void Start()
    {
        m.ui.On1stTouch();
        Assert.True(host.RunUntil(() => m.ui.canGlobalCD && m.player.Controllable, 20f), "the match never began");
    }

    /// <summary>Jumps onto pane <paramref name="pane"/> of the next row and runs until the player stands or falls.</summary>
    public void JumpTo(int pane)
    {
        m.player.OnClickSelectGlass(pane);
        host.RunFrames(2);
        Assert.True(host.RunUntil(() => !m.player.arc.jumping && (m.player.body.grounded || !m.player.canFX), 5f), "the jump never ended");
        host.RunFrames(2);
    }

    public int SafeOf(int row) => m.bridge.rows[row].SafePane;
}
