/*
 * Lets the red light autopilot play whole matches, to win or to lose, and checks how they end.
 * Play builds a host, loads the scene, attaches the autopilot and runs until the match has an
 * outcome or 80 seconds have passed; the tests then look at the outcome, the revive offer and the
 * player's final state.
 */
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;

namespace Quorlix.Tests.RedLight;

public class AutopilotTests
{
    static (string? outcome, bool offered, Game1SceneMatch m) Play(bool win, int seed, Action<Game1SceneMatch>? everyFrame = null)
    {
        var host = new GameHost(seed: seed);
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        host.RunFrame();
        bool offered = false;
        // The |= keeps the answer true once an offer has been seen, even after it is gone. This
        // handler is assigned, not added, so it has to be set before everyFrame joins with +=.
        host.AfterFrame = () => offered |= RedLightShell.Match.ReviveOffer != null;
        RedLightAutopilot.Attach(host, win);
        if (everyFrame != null) host.AfterFrame += () => everyFrame(Game1Scene.Current!);
        host.RunUntil(() => RedLightShell.Match.Outcome != null, 80f);
        return (RedLightShell.Match.Outcome, offered, Game1Scene.Current!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Playing_to_win_crosses_the_line_into_the_victory(int seed)
    {
        var (outcome, offered, m) = Play(win: true, seed);
        Assert.Equal("win", outcome);
        Assert.False(offered);
        Assert.True(m.player.isWin);
        Assert.True(m.bots.Count >= 60);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Playing_to_lose_is_shot_offered_a_revive_and_fails(int seed)
    {
        var (outcome, offered, m) = Play(win: false, seed);
        Assert.Equal("lose", outcome);
        Assert.True(offered);
        Assert.True(m.player.isDie);
        Assert.True(m.manager.endgame);
    }

    [Fact]
    public void Playing_to_lose_never_crosses_the_line_even_when_every_shot_burns_a_shield()
    {
        GameObject? spare = null;
        // Whenever a frame ends with the player's dummy empty, the same spare object is switched
        // on and handed over again. Shots therefore keep being absorbed, and the losing autopilot
        // must still stay short of zMax.
        var (outcome, _, m) = Play(win: false, seed: 1, everyFrame: match =>
        {
            if (match.player.dummy) return;
            spare ??= new GameObject("spare shield");
            spare.SetActive(true);
            match.player.dummy = spare;
        });
        Assert.True(outcome == "lose", $"{outcome} at z={m.player.transform.position.Z} (line {m.manager.zMax}) t={Engine.Time.time} die={m.player.isDie}");
        Assert.False(m.player.isWin);
        Assert.True(m.player.transform.position.Z < m.manager.zMax);
    }
}
