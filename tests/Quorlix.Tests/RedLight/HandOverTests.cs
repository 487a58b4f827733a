/*
 * Runs the red light scene inside the booted screens, to check what passes between the match and
 * the user interface. Play drives a full match with the autopilot and hands back the live fixture,
 * which the caller disposes after looking at the open screens. The two remaining tests load the
 * scene themselves and act on the player directly, one for the change of skin and one for the
 * revive. All of them register the scene before loading it and read results from static singletons
 * such as UIManager.ins and RedLightShell.Match.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;
using Quorlix.Screens.Results;
using Quorlix.Services;
using Quorlix.Tests.Screens;

namespace Quorlix.Tests.RedLight;

/// <summary>The match handing over to the real result screens, played by the autopilot through taps.</summary>
public class HandOverTests
{
    static (ScreensFixture f, bool revivedShown) Play(bool win, int seed)
    {
        var f = new ScreensFixture();
        f.Booted();
        Game1Scene.Register();
        GameManager.ins.canControll = true;
        SceneManager.LoadScene(Game1Scene.Name);
        f.Host.RunFrame();
        RedLightAutopilot.Attach(f.Host, win);
        bool shown = false;
        // The revive screen is closed again by the time the match has an outcome, so it is watched
        // after each frame and the flag stays true once set.
        f.Host.AfterFrame += () => shown |= UIManager.ins.IsOpenedUI(UIID.UICRevive);
        f.Host.RunUntil(() => RedLightShell.Match.Outcome != null, 90f);
        // A few more frames let the result screen open after the outcome is set.
        f.Host.RunFrames(5);
        return (f, shown);
    }

    [Fact]
    public void A_win_opens_the_victory_screen_over_the_field()
    {
        var (f, shown) = Play(win: true, seed: 2);
        using (f)
        {
            Assert.Equal("win", RedLightShell.Match.Outcome);
            Assert.False(shown);
            Assert.True(UIManager.ins.IsOpenedUI(UIID.UICVictory));
            Assert.False(UIManager.ins.IsOpenedUI(UIID.UICFail));
            Assert.Equal(Game1Scene.Name, SceneManager.ActiveSceneName);
        }
    }

    [Fact]
    public void A_loss_offers_the_revive_screen_and_declining_it_opens_the_failure_screen_frozen()
    {
        var (f, shown) = Play(win: false, seed: 3);
        using (f)
        {
            Assert.True(shown);
            Assert.Equal("lose", RedLightShell.Match.Outcome);
            Assert.False(UIManager.ins.IsOpenedUI(UIID.UICRevive));
            Assert.True(UIManager.ins.IsOpenedUI(UIID.UICFail));
            Assert.False(UIManager.ins.IsOpenedUI(UIID.UICVictory));
            Assert.Equal(0f, Engine.Time.timeScale);
            Assert.True(IngameManager.ins!.endgame);
        }
    }

    [Fact]
    public void The_shop_re_dresses_the_runner_in_the_chosen_skin_keeping_its_marker_and_shield()
    {
        using var f = new ScreensFixture();
        f.Booted();
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        f.Host.RunFrames(2);
        var player = Player.ins!;
        // Built right where the player stands, the shield is picked up within the next two frames
        // and becomes its dummy.
        var shield = Game1SceneShield.Build(player.transform.position);
        f.Host.RunFrames(2);
        Assert.Same(shield, player.dummy);
        var before = player.charSkin!;

        DataManager.ins.playerData.idSkin = 5;
        player.ActiveSkin();
        f.Host.RunFrame();
        var parts = player.charSkin!.GetComponent<Quorlix.Art.CharSkin>()!;
        Assert.Equal(5, parts.skinId);
        Assert.True(parts.obj_mark.activeSelf);
        // The old skin object is tested through its conversion to bool, which must be false once
        // the new skin has replaced it. The shield must not go with it, so it has to hang under
        // the new skin.
        Assert.False(before);
        Assert.True(shield.activeSelf);
        Assert.True(shield.transform.IsChildOf(player.charSkin.transform));
    }

    [Fact]
    public void Reviving_through_the_video_puts_the_runner_back_and_a_second_death_goes_straight_to_failure()
    {
        using var f = new ScreensFixture();
        f.Booted();
        Game1Scene.Register();
        GameManager.ins.canControll = true;
        SceneManager.LoadScene(Game1Scene.Name);
        f.Host.RunFrames(2);
        var player = Player.ins!;
        IngameManager.ins!.StartGame();
        player.Killed();
        // The offer comes between 1.4 and 1.6 s after the death, and game time then stands still
        // until it is answered.
        f.Host.RunSeconds(1.6f);
        var revive = UIManager.ins.GetUI<CanvasRevive>(UIID.UICRevive)!;
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICRevive));
        Assert.Equal(0f, Engine.Time.timeScale);

        AdsManager.Ins.rewardedAvailable = true;
        f.Tap(revive, "Btn_revive");
        f.Host.RunSeconds(7f);
        Assert.False(player.isDie);
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICRevive));
        Assert.Equal(1f, Engine.Time.timeScale);
        // A revive leaves the match undecided, so no outcome may have been recorded by the first
        // death.
        Assert.Null(RedLightShell.Match.Outcome);

        // A second of play separates the deaths, so that the second one cannot fall in a grace
        // period, when Killed does nothing.
        f.Host.RunSeconds(1f);
        player.Killed();
        f.Host.RunSeconds(1.6f);
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICRevive));
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICFail));
        Assert.Equal("lose", RedLightShell.Match.Outcome);
    }
}
