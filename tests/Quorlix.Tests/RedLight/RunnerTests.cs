/*
 * Tests the runners themselves: how headings and timers become movement, and how shields, revives
 * and blocked input change a runner's fate. Pure rules such as FoldHeading and WantsToRun are
 * called directly with tables of cases, while the rest play on a RedLightFixture field. In the
 * revive tests a death is followed by about 1.5 s of game time, then the offer freezes time until
 * AnswerRevive is called. RedLightShell holds static state, so the input tests reset their
 * overrides at the end.
 */
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Tests.RedLight;

public class RunnerTests
{
    /// <summary>
    /// Headings pointing back are mirrored to the front, then limited to 80 degrees either side. So
    /// 95 becomes 180 - 95 = 85 and is cut to 80, while 200 becomes -20, written as 340.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 45f)]
    [InlineData(85f, 80f)]
    [InlineData(95f, 80f)]
    [InlineData(135f, 45f)]
    [InlineData(180f, 0f)]
    [InlineData(200f, 340f)]
    [InlineData(265f, 280f)]
    [InlineData(275f, 280f)]
    [InlineData(300f, 300f)]
    public void Headings_fold_into_the_forward_half_within_80_degrees(float heading, float folded)
    {
        Assert.Equal(folded, Player.FoldHeading(heading) % 360f, 3);
    }

    [Fact]
    public void A_drag_straight_down_the_screen_heads_the_runner_straight_for_the_line()
    {
        var f = new RedLightFixture();
        f.host.Script.Press(new Vector2(270f, 500f));
        f.host.RunFrame();
        // Y grows down the screen, so this drag points straight back, a heading of 180, which
        // folds to 0: straight on towards the line.
        f.host.Script.Move(new Vector2(270f, 700f));
        f.host.RunSeconds(0.5f);
        var forward = f.Player.skin_transform!.forward;
        Assert.True(forward.Z > 0.999f, forward.ToString());
        Assert.True(f.Player.rb.velocity.Z > 4f);
    }

    /// <summary>
    /// On green (TurnOff) a bot runs only with run time left and no pause pending. On red it runs
    /// if it has run time left or no pause pending, so only a spent run with a pause still to serve
    /// holds it.
    /// </summary>
    [Theory]
    [InlineData(Doll_State.TurnOff, 1f, 1f, false)]
    [InlineData(Doll_State.TurnOff, 1f, 0f, true)]
    [InlineData(Doll_State.TurnOff, 0f, 0f, false)]
    [InlineData(Doll_State.TurnOn, 1f, 1f, true)]
    [InlineData(Doll_State.TurnOn, 0f, 1f, false)]
    [InlineData(Doll_State.TurnOn, 0f, 0f, true)]
    public void Bots_run_or_pause_by_their_timers_and_the_light(Doll_State light, float run, float idle, bool runs)
    {
        Assert.Equal(runs, Bot.WantsToRun(light, run, idle));
    }

    [Fact]
    public void A_shield_absorbs_one_shot_and_the_cone_counts_the_runner_still_during_its_grace()
    {
        var f = new RedLightFixture();
        var shield = new GameObject("shield") { tag = Character.TagShield };
        f.Player.dummy = shield;
        f.m.doll.isCheckAndKill = true;
        f.Manager.UpdateListWillKill(f.Player);
        // The player's shot lands about 0.31 s after the mark, so 0.35 s takes in the hit and
        // leaves most of the grace still to run.
        f.host.RunSeconds(0.35f);
        Assert.False(f.Player.isDie);
        Assert.Null(f.Player.dummy);
        Assert.False(shield.activeSelf);
        Assert.True(f.Player.justKilled);

        // The old mark has to go, or the check on listWillKill could not tell it from a new one.
        // The cone is then called directly, with no frame in between, so the grace and the set
        // velocity are both still in force.
        f.Manager.listWillKill.Clear();
        f.Player.rb.velocity = new Vector3(0f, 0f, 10f);
        f.m.cone.gameObject.SetActive(true);
        f.m.cone.UpdateAIConeDetection();
        Assert.Contains(f.Player, f.Manager.listCanLive);
        Assert.DoesNotContain(f.Player, f.Manager.listWillKill);
        f.Player.Killed();
        Assert.False(f.Player.isDie);

        // The grace has run out by now, and with no shield left the same call kills.
        f.host.RunSeconds(0.5f);
        Assert.False(f.Player.justKilled);
        f.Player.Killed();
        Assert.True(f.Player.isDie);
    }

    [Fact]
    public void A_runner_stepping_over_a_shield_carries_it_and_the_next_shot_only_burns_it()
    {
        var f = new RedLightFixture(new[] { new Vector3(3f, 0f, 10f) });
        // One unit ahead of the start at Z = -95, so a run of 0.3 s passes over it. FirstPress
        // lifts the finger again, which is why a second press follows.
        var shield = Minigames.RedLight.Game1SceneShield.Build(new Vector3(0f, 0f, -94f));
        f.FirstPress();
        f.host.Script.Press(new Vector2(270f, 600f));
        f.host.RunSeconds(0.3f);
        f.host.Script.Release();
        Assert.Same(shield, f.Player.dummy);
        Assert.True(shield.transform.IsChildOf(f.Player.transform));
        Assert.Null(f.Bot(0).dummy);

        f.m.doll.isCheckAndKill = true;
        f.Manager.UpdateListWillKill(f.Player);
        f.host.RunSeconds(0.4f);
        Assert.False(f.Player.isDie);
        Assert.False(shield.activeSelf);
        Assert.Null(f.Player.dummy);
    }

    [Fact]
    public void The_player_is_offered_one_revive_stands_up_where_it_fell_and_a_second_death_fails()
    {
        var f = new RedLightFixture();
        f.FirstPress();
        f.Player.Killed();
        // These two waits bracket the offer: none at 1.4 s after the death, one at 1.6 s.
        f.host.RunSeconds(1.4f);
        Assert.Null(RedLightShell.Match.ReviveOffer);
        f.host.RunSeconds(0.2f);
        Assert.NotNull(RedLightShell.Match.ReviveOffer);
        Assert.True(f.m.doll.musicAudio.IsPaused);
        Assert.Equal(0f, Engine.Time.timeScale);
        var fell = f.Player.transform.position;

        // The answer takes effect inside the call: no frame runs before the checks, so the player
        // must already be up, on its living layer, at the same spot and with time moving again.
        RedLightShell.Match.AnswerRevive(revive: true);
        Assert.False(f.Player.isDie);
        Assert.Equal(Character.LayerAlive, f.Player.gameObject.layer);
        Assert.Equal(Constant.ANIM_IDLE, f.Player.currentAnim);
        Assert.Equal(fell, f.Player.transform.position);
        Assert.False(f.m.doll.musicAudio.IsPaused);
        Assert.Equal(1f, Engine.Time.timeScale);
        Assert.Null(RedLightShell.Match.Outcome);

        f.host.RunSeconds(0.6f);
        f.Player.Killed();
        f.host.RunSeconds(1.6f);
        // One revive is all a match gives, so at the same 1.6 s there is now a defeat instead of
        // an offer.
        Assert.Null(RedLightShell.Match.ReviveOffer);
        Assert.Equal("lose", RedLightShell.Match.Outcome);
        Assert.True(f.Manager.endgame);
        Assert.Equal(0f, Engine.Time.timeScale);
    }

    [Fact]
    public void Refusing_the_revive_ends_the_match_in_the_failure_screen()
    {
        var f = new RedLightFixture();
        f.FirstPress();
        f.Player.Killed();
        f.host.RunSeconds(1.6f);
        RedLightShell.Match.AnswerRevive(revive: false);
        Assert.Equal("lose", RedLightShell.Match.Outcome);
        Assert.True(f.Manager.endgame);
        Assert.Equal(0f, Engine.Time.timeScale);
    }

    [Fact]
    public void A_revive_answered_after_the_match_ended_still_ends_it_in_one_defeat()
    {
        var f = new RedLightFixture();
        f.FirstPress();
        f.Player.Killed();
        f.host.RunSeconds(1.6f);
        // Endgame is set while the offer is still open, so accepting it must no longer raise the
        // player.
        f.Manager.endgame = true;
        int fails = 0;
        void count(string outcome) { if (outcome == "lose") fails++; }
        RedLightShell.Match.Ended += count;
        try
        {
            RedLightShell.Match.AnswerRevive(revive: true);
            // Further requests for a result screen must add nothing: one defeat is counted over
            // all three calls, and the victory asked for last does not replace it.
            RedLightShell.Match.OpenFail();
            RedLightShell.Match.OpenVictory();
        }
        finally { RedLightShell.Match.Ended -= count; }
        Assert.True(f.Player.isDie);
        Assert.Equal("lose", RedLightShell.Match.Outcome);
        Assert.Equal(1, fails);
    }

    [Fact]
    public void With_the_finger_on_an_interface_element_the_runner_does_not_move()
    {
        var f = new RedLightFixture();
        // The override stands in for a finger over a button, so the press neither starts the match
        // nor moves the player from exactly -95.
        RedLightShell.PointerOverUiOverride = true;
        f.host.Script.Press(new Vector2(270f, 600f));
        f.host.RunSeconds(1f);
        Assert.False(f.Manager.startGame);
        Assert.Equal(-95f, f.Player.transform.position.Z);
        RedLightShell.PointerOverUiOverride = null;
    }

    /// <summary>
    /// Each case blocks the input in one way only. Crossing depends on position alone, so the win
    /// must still register and stop the clock.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_line_is_crossed_whatever_holds_the_input(bool fingerOnButton, bool shopOpen)
    {
        var f = new RedLightFixture();
        f.FirstPress();
        RedLightShell.PointerOverUiOverride = fingerOnButton;
        RedLightShell.Match.IsShopShown = shopOpen;
        f.Player.transform.position = new Vector3(0f, 0f, 60.3f);
        f.host.RunSeconds(0.1f);
        Assert.True(f.Player.isWin);
        Assert.False(f.m.ui.IsCounting);
        RedLightShell.PointerOverUiOverride = null;
        RedLightShell.Match.IsShopShown = false;
    }
}
