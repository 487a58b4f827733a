/*
 * Lets GlassAutopilot play complete matches and checks that each ends with exactly the result
 * asked for. The bare fixture covers many seasons and seeds quickly and records the endings. Play
 * goes the long way, from the lobby through the scene transition to the result screens, and leaves
 * its fixture for the caller to dispose.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.Glass;
using Quorlix.Scenes;
using Quorlix.Tests.Screens;

namespace Quorlix.Tests.Glass;

/// <summary>The autopilot plays both ways of playing to its goal, on the bare bridge and through the real result screens.</summary>
public class GlassAutopilotTests
{
    /// <summary>
    /// The columns are season, win or lose, tutorial already done, and seed. Season 1 is the
    /// left-right game; 2 and 4 are free runs.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, 1)]
    [InlineData(1, true, true, 2)]
    [InlineData(1, false, true, 1)]
    [InlineData(2, true, true, 1)]
    [InlineData(2, true, false, 2)]
    [InlineData(4, true, true, 3)]
    [InlineData(2, false, false, 1)]
    [InlineData(2, false, true, 4)]
    public void The_pilot_reaches_its_goal_with_one_result(int season, bool win, bool tutorialDone, int seed)
    {
        using var f = new GlassFixture(season: season, seed: seed, tutorialDone: tutorialDone);
        // The fixture's Start is not called: the pilot has to begin the match itself, and get
        // through the tutorial where it is not done yet.
        GlassAutopilot.Attach(f.host, win);
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 300f), "the match never ended");
        // Ten more seconds would bring out a second ending.
        f.host.RunSeconds(10f);
        Assert.Equal(new[] { win ? "win" : "lose" }, f.endings);
        // A loss has to pass through one revive offer, which the pilot turns down.
        if (!win) Assert.Equal(1, GlassShell.Match.RevivesOffered);
    }

    static ScreensFixture Play(bool win, int season)
    {
        var f = new ScreensFixture();
        var record = f.InLobby();
        record.season = season;
        record.level = 2;
        PlayerPrefs.SetString(GlassGameSetting.keyTutorial, "done");
        // The scene must be registered before LoadMinigame asks for it.
        GlassScene.Register();
        // The lobby's play button: the transition loads the bridge and hands over control.
        GameManager.ins.LoadMinigame();
        // Waits for both: the scene can be active before the transition has handed over control,
        // and the pilot is attached only after that.
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveSceneName == GlassScene.Name && GameManager.ins.canControll, 20f));
        GlassAutopilot.Attach(f.Host, win);
        // The result of this wait is not checked here. If the match never ends, Outcome stays null
        // and the caller's first assertion fails.
        f.Host.RunUntil(() => GlassShell.Match.Outcome != null, 300f);
        // A few frames for the result screen to open after the outcome is set.
        f.Host.RunFrames(5);
        return f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_win_opens_the_victory_screen_once(int season)
    {
        using var f = Play(win: true, season);
        Assert.Equal("win", GlassShell.Match.Outcome);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICVictory));
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICFail));
        // The victory screen opens over the bridge; the scene must not have been left yet.
        Assert.Equal(GlassScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_refused_revive_opens_the_failure_screen_and_nothing_else()
    {
        using var f = Play(win: false, season: 1);
        Assert.Equal("lose", GlassShell.Match.Outcome);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICFail));
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICRevive));
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICVictory));
        Assert.Equal(1, GlassShell.Match.RevivesOffered);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_pilot_crosses_with_the_joystick_and_the_jump_button_scheme(int seed)
    {
        // The saved scheme has to be in the record before the scene is built, hence the before
        // callback.
        using var f = new GlassFixture(season: 2, seed: seed, before: () => UserData.Instance.isControl1 = true);
        GlassAutopilot.Attach(f.host, true);
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 300f), "the match never ended");
        // Checked after the match, so a pilot that had switched to the drag scheme to get across
        // would be caught.
        Assert.False(f.m.player.isNewControl);
        Assert.Equal(new[] { "win" }, f.endings);
    }
}
