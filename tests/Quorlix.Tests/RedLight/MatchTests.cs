/*
 * Covers the rules of a match: its start, the shooting of runners seen moving, the finish line and
 * the time-out. Tests place bots by hand, then mark runners through UpdateListWillKill or start
 * the final volley through KillAll, and let the host run frames until the effect shows. Setting
 * isCheckAndKill by hand opens the check window without waiting for a red light. Runners start at
 * Z = -95 and the line lies between 59.6 and 60.3, so a position on either side decides whether a
 * runner can win. TimeWhen gives NaN on a time-out, which fails a range check.
 */
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Tests.RedLight;

public class MatchTests
{
    /// <summary>
    /// Both stand at Z = 0, far from the line, so neither can win during a test, and 6 units apart,
    /// so a laser aimed at one cannot pass for a shot at the other.
    /// </summary>
    static readonly Vector3[] TwoBotsOnField = { new(-3f, 0f, 0f), new(3f, 0f, 0f) };

    [Fact]
    public void Nothing_moves_and_the_clock_waits_until_the_first_press_which_also_starts_running()
    {
        var f = new RedLightFixture(new[] { new Vector3(2f, 0f, -95f) });
        var botStart = f.Bot(0).transform.position;
        f.host.RunSeconds(3f);
        Assert.Equal(botStart, f.Bot(0).transform.position);
        Assert.False(f.Manager.startGame);
        Assert.False(f.m.ui.IsCounting);
        Assert.Equal(Doll_State.None, f.m.doll.state);
        Assert.True(f.m.hint!.activeSelf);

        f.host.Script.Press(new Vector2(270f, 600f));
        f.host.RunFrame();
        Assert.True(f.Manager.startGame);
        Assert.Equal(Constant.ANIM_RUN, f.Player.currentAnim);
        Assert.Equal("00:45", f.m.ui.txt_timeCount);
        Assert.False(f.m.hint.activeSelf);
        Assert.Equal(Doll_State.TurnOff, f.m.doll.state);
        // The extra 0.01 s carries the run past the first one-second wait of the clock.
        f.host.RunSeconds(1.01f);
        Assert.Equal("00:44", f.m.ui.txt_timeCount);
        Assert.True(f.Player.transform.position.Z > -95f);
    }

    [Fact]
    public void Runners_seen_moving_are_shot_a_fifth_of_a_second_apart_in_the_order_they_were_seen()
    {
        var f = new RedLightFixture(TwoBotsOnField);
        f.m.doll.isCheckAndKill = true;
        // Bot 1 is marked first, so a kill order taken from the bots' indexes would fail.
        f.Manager.UpdateListWillKill(f.Bot(1));
        f.Manager.UpdateListWillKill(f.Bot(0));
        Assert.True(f.Bot(1).IsOutlined);
        float t0 = f.Now;
        float second = f.TimeWhen(() => f.Bot(1).isDie, 1f) - t0;
        // The names follow the bots' places on the field, not the order of death. Bot 1 dies about
        // 0.3 s after the marks and bot 0 about 0.2 s later; had bot 0 died earlier, this wait
        // would end after one frame and the gap would be too short.
        float first = f.TimeWhen(() => f.Bot(0).isDie, 1f) - t0;
        Assert.InRange(second, 0.28f, 0.33f);
        Assert.InRange(first - second, 0.18f, 0.22f);
        Assert.Empty(f.Manager.listWillKill);
        Assert.DoesNotContain(f.Bot(0), f.Manager.listAllPlayer);
        Assert.Equal(Character.LayerDead, f.Bot(0).gameObject.layer);
    }

    [Fact]
    public void A_marked_runner_that_crosses_the_line_before_its_turn_is_spared()
    {
        // Bot 0 already stands past the line, so its win is registered before the first shot,
        // which takes about 0.3 s. The only shot fired is then the one at bot 1.
        var f = new RedLightFixture(new[] { new Vector3(0f, 0f, 60.5f), new Vector3(4f, 0f, 0f) });
        f.Manager.startGame = true;
        f.m.doll.isCheckAndKill = true;
        f.Manager.UpdateListWillKill(f.Bot(0));
        f.Manager.UpdateListWillKill(f.Bot(1));
        f.host.RunSeconds(1f);
        Assert.True(f.Bot(0).isWin);
        Assert.False(f.Bot(0).isDie);
        Assert.DoesNotContain(f.Bot(0), f.Manager.listAllPlayer);
        Assert.True(f.Bot(1).isDie);
        Assert.Equal(1, f.Manager.ShotsFired);

        // A runner across the line cannot be killed, and a dead one cannot win.
        f.Bot(0).Killed();
        Assert.False(f.Bot(0).isDie);
        f.Bot(1).transform.position = new Vector3(4f, 0f, 61f);
        f.host.RunSeconds(0.2f);
        Assert.False(f.Bot(1).isWin);
    }

    [Fact]
    public void The_player_seen_moving_is_shot_after_0_31_s_even_behind_bots_in_the_list()
    {
        var f = new RedLightFixture(TwoBotsOnField);
        f.m.doll.isCheckAndKill = true;
        f.Manager.UpdateListWillKill(f.Bot(0));
        f.Manager.UpdateListWillKill(f.Bot(1));
        float t0 = f.Now;
        // Waiting its turn behind two bots, the player would die after about 0.7 s (0.3 + 0.2 +
        // 0.2). It has its own timer of 0.31 s instead, so bot 1, due at about 0.5 s, is still
        // alive.
        f.Manager.UpdateListWillKill(f.Player);
        float died = f.TimeWhen(() => f.Player.isDie, 1f) - t0;
        Assert.InRange(died, 0.30f, 0.33f);
        Assert.False(f.Bot(1).isDie);
    }

    [Fact]
    public void Sightings_outside_the_check_window_only_mark_without_the_player_timer()
    {
        var f = new RedLightFixture();
        // The check window is closed here, so the sighting gives the player its outline but starts
        // no shot.
        f.Manager.UpdateListWillKill(f.Player);
        f.host.RunSeconds(1f);
        Assert.False(f.Player.isDie);
        Assert.True(f.Player.IsOutlined);
    }

    [Fact]
    public void At_00_00_the_final_volley_eliminates_the_player_without_a_revive_offer()
    {
        var f = new RedLightFixture(TwoBotsOnField);
        f.FirstPress();
        bool offered = false;
        // The condition also records whether a revive was offered on any frame up to the death;
        // the check after the next two seconds covers the time when an offer would normally
        // appear.
        float died = f.TimeWhen(() => { offered |= RedLightShell.Match.ReviveOffer != null; return f.Player.isDie; }, 50f);
        // 46 one-second waits, each resuming on the first frame at or past its second.
        Assert.InRange(died, 46.2f, 47.3f);
        Assert.Equal("00:00", f.m.ui.txt_timeCount);
        Assert.True(f.Manager.endgame);
        f.host.RunSeconds(2f);
        Assert.False(offered);
        Assert.Null(RedLightShell.Match.ReviveOffer);
        Assert.Equal("lose", RedLightShell.Match.Outcome);
        Assert.Equal(0f, Engine.Time.timeScale);
    }

    [Fact]
    public void The_final_volley_gets_through_a_shield_and_grace()
    {
        var f = new RedLightFixture();
        f.FirstPress();
        f.TimeWhen(() => f.Manager.endgame, 47f);
        // The shield is put on once endgame is set, so it is the volley that meets it and not a
        // shot from an ordinary red light.
        f.Player.dummy = new Engine.GameObject("shield");
        f.TimeWhen(() => f.Player.isDie, 2f);
        Assert.True(f.Player.isDie);
        f.host.RunSeconds(2f);
        Assert.Equal("lose", RedLightShell.Match.Outcome);
    }

    [Fact]
    public void A_player_across_the_line_stops_the_clock_wins_and_is_never_shot()
    {
        var f = new RedLightFixture(TwoBotsOnField);
        f.FirstPress();
        f.Player.transform.position = new Vector3(0f, 0f, 60.5f);
        f.host.RunSeconds(0.1f);
        Assert.True(f.Player.isWin);
        Assert.False(f.m.ui.IsCounting);
        f.m.doll.isCheckAndKill = true;
        f.Manager.UpdateListWillKill(f.Player);
        // Sixty seconds is longer than the whole 45 s clock, so a clock that was still running
        // would have set endgame and started the volley.
        f.host.RunSeconds(60f);
        Assert.False(f.Player.isDie);
        Assert.Equal("win", RedLightShell.Match.Outcome);
        Assert.False(f.Manager.endgame);
    }

    [Fact]
    public void After_the_time_out_no_runner_moves_and_nobody_crosses_the_line_whatever_the_finger_does()
    {
        var f = new RedLightFixture(new[] { new Vector3(4f, 0f, 50f) });
        f.FirstPress();
        f.Player.transform.position = new Vector3(0f, 0f, 59.6f);
        f.Bot(0).transform.position = new Vector3(4f, 0f, 59.6f);
        // At 12 units a second both runners would cover the 0.7 units from 59.6 to 60.3 in under
        // 0.06 s, so unless KillAll stops them they cross almost at once. The bot also gets run
        // time left, and the player a held finger, as further reasons to move.
        f.Player.rb.velocity = new Vector3(0f, 0f, 12f);
        f.Bot(0).timeRun_AI = 10f;
        f.Bot(0).rb.velocity = new Vector3(0f, 0f, 12f);
        f.Manager.KillAll();
        f.host.Script.Press(new Vector2(270f, 600f));
        f.host.RunSeconds(1f);
        Assert.False(f.Player.isWin);
        Assert.False(f.Bot(0).isWin);
        Assert.Equal(59.6f, f.Player.transform.position.Z, 3);
        Assert.Equal(59.6f, f.Bot(0).transform.position.Z, 3);
        f.host.Script.Release();
        // The volley needs time to reach the player and the defeat to be recorded, so two more
        // seconds run before the outcome is read.
        f.host.RunSeconds(2f);
        Assert.True(f.Player.isDie);
        Assert.Equal("lose", RedLightShell.Match.Outcome);
    }

    [Fact]
    public void The_final_volley_is_the_only_shooting_and_each_laser_points_at_the_runner_who_dies()
    {
        var f = new RedLightFixture(TwoBotsOnField);
        f.FirstPress();
        f.m.doll.isCheckAndKill = true;
        f.m.doll.obj_coneDetector!.SetActive(true);
        // Two marks are left pending when the volley starts. If they were still served on their
        // own, more than three shots would be counted for the three runners.
        f.Manager.UpdateListWillKill(f.Bot(0));
        f.Manager.UpdateListWillKill(f.Bot(1));
        f.Manager.KillAll();
        Assert.False(f.m.doll.isCheckAndKill);
        Assert.False(f.m.doll.obj_coneDetector.activeSelf);
        var dead = new List<Character>();
        var aimedAtDead = new List<bool>();
        f.TimeWhen(() =>
        {
            foreach (var r in new Character[] { f.Bot(0), f.Bot(1), f.Player })
                if (r.isDie && !dead.Contains(r))
                {
                    dead.Add(r);
                    // The aim is read on the frame of the death, before the laser moves to the
                    // next runner. It must end one unit above the victim's position. Two deaths on
                    // one frame would fail here, since a single laser cannot point at both.
                    var to = f.m.doll.lazes[0].to;
                    aimedAtDead.Add(Vector3.Distance(to, r.transform.position + Vector3.UnitY) < 0.01f);
                }
            return dead.Count == 3;
        }, 3f);
        Assert.Equal(new Character[] { f.Bot(0), f.Bot(1), f.Player }, dead);
        Assert.All(aimedAtDead, Assert.True);
        Assert.Equal(3, f.Manager.ShotsFired);
    }

    [Fact]
    public void A_shot_kills_only_the_runner_it_aimed_at_and_nobody_once_that_runner_has_left_the_list()
    {
        var f = new RedLightFixture(TwoBotsOnField);
        f.m.doll.isCheckAndKill = true;
        f.Manager.UpdateListWillKill(f.Bot(0));
        f.Manager.UpdateListWillKill(f.Bot(1));
        // Waiting for the laser to show puts the removal below between the aiming and the hit.
        Assert.False(float.IsNaN(f.TimeWhen(() => f.m.doll.lazes[0].shown, 1f)));
        // The aimed runner leaves the list (its mark cleared) while the shot is in the air.
        f.Manager.listWillKill.Remove(f.Bot(0));
        f.TimeWhen(() => !f.m.doll.lazes[0].shown, 1f);
        f.host.RunFrame();
        Assert.False(f.Bot(0).isDie);
        Assert.False(f.Bot(1).isDie);
        // The shot that lost its target must not pass to the next in line: bot 1 keeps its mark
        // and dies only from a later shot of its own.
        Assert.Contains(f.Bot(1), f.Manager.listWillKill);
        Assert.False(float.IsNaN(f.TimeWhen(() => f.Bot(1).isDie, 1f)));
        Assert.False(f.Bot(0).isDie);
    }
}
