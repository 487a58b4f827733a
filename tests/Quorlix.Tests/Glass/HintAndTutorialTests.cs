/*
 * Covers what surrounds the crossing itself: the hint, the first-visit tutorial, the control
 * schemes and the choice between the two kinds of match. Progress is remembered in two places, the
 * scheme in UserData and the finished tutorials as keys in PlayerPrefs, and the scene acts on both
 * when it is built. Tests therefore prepare them before the build and read them back after a
 * button is pressed.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

/// <summary>The paid hint, the first visit's tutorial with its own revive, the scheme panel and the way of playing per visit.</summary>
public class HintAndTutorialTests
{
    [Fact]
    public void A_watched_hint_blinks_every_safe_pane_for_two_seconds_and_a_failed_one_shows_nothing()
    {
        using var f = new GlassFixture(season: 2);
        f.Start();
        var rows = f.m.bridge.rows;
        // False plays the part of a video that was not watched to its end: no pane lights up, and
        // the clock must still be allowed to run.
        ManageUIGlass.HintOverride = false;
        f.m.ui.PlayerUseHint();
        f.host.RunFrames(3);
        Assert.All(rows, r => Assert.False(r.IsLit(1) || r.IsLit(2)));
        Assert.True(f.m.ui.canGlobalCD);
        ManageUIGlass.HintOverride = true;
        f.m.ui.PlayerUseHint();
        f.host.RunFrames(3);
        Assert.All(rows, r => Assert.True(r.IsLit(r.SafePane)));
        Assert.All(rows, r => Assert.False(r.IsLit(3 - r.SafePane)));
        // The blink lasts two seconds; 2.2 puts the check just after its end.
        f.host.RunSeconds(2.2f);
        Assert.All(rows, r => Assert.False(r.IsLit(1) || r.IsLit(2)));
    }

    [Fact]
    public void The_clock_waits_while_the_hint_video_plays()
    {
        using var f = new GlassFixture(season: 2);
        f.Start();
        // Set by hand to hold the match as if a video were playing. The exact comparison below
        // allows not even one frame to be taken off the clock.
        f.m.ui.hintPending = true;
        float before = f.m.ui.globalCountDown;
        f.host.RunSeconds(2f);
        Assert.Equal(before, f.m.ui.globalCountDown);
        f.m.ui.hintPending = false;
        f.host.RunSeconds(1f);
        Assert.True(f.m.ui.globalCountDown < before);
    }

    [Fact]
    public void The_first_free_run_visit_forces_the_drag_scheme_holds_the_clock_and_revives_falls_by_itself()
    {
        // Leaves the tutorial key unset, which is what makes this a first visit.
        using var f = new GlassFixture(season: 2, tutorialDone: false);
        Assert.True(f.m.panelSetting.activeSelf);
        Assert.False(f.m.btControl1.interactable);
        // The main canvas may be hidden in either of two ways, by being inactive or by a
        // CanvasGroup with an alpha of 0.
        Assert.False(f.m.canvasMain.activeInHierarchy && f.m.canvasMain.GetComponent<CanvasGroup>() is { alpha: > 0f });
        Assert.False(f.m.hub.bots!.activeSelf);
        // Choosing the drag scheme does three things at once: it saves the choice, stores the key
        // for the second tutorial and opens that tutorial.
        f.m.btControl2.onClick.Invoke();
        Assert.False(UserData.Instance.isControl1);
        Assert.True(PlayerPrefs.HasKey(GlassGameSetting.keyTut2));
        Assert.True(f.m.canvasTut2.activeSelf);
        Assert.True(f.host.RunUntil(() => f.m.player.Controllable, 3f));
        Assert.True(f.m.player.isNewControl);
        f.host.RunSeconds(5f);
        // 60 is the full free-run time, so five seconds of control have cost nothing.
        Assert.Equal(60f, f.m.ui.globalCountDown);

        var p = f.m.player;
        // Six units to the side there is nothing to stand on, so the player falls. canFX turning
        // false and then true marks the fall and the return.
        p.body.PlaceAt(new Vector3(6f, 0f, 0f));
        Assert.True(f.host.RunUntil(() => !p.canFX, 3f));
        Assert.True(f.host.RunUntil(() => p.canFX, 5f), "the tutorial never revived the player");
        Assert.Equal(0, GlassShell.Match.RevivesOffered);
        // Three more seconds make sure that no offer follows late, after the tutorial has already
        // brought the player back.
        f.host.RunSeconds(3f);
        Assert.Equal(0, GlassShell.Match.RevivesOffered);
        Assert.Empty(f.endings);

        // Ends the tutorial and releases what it held back: the key is saved, the bots appear and
        // start, and the clock runs.
        f.m.tutorial2.HideTutAUR();
        Assert.True(PlayerPrefs.HasKey(GlassGameSetting.keyTutorial));
        Assert.False(f.m.hub.isTutorial);
        Assert.True(f.m.hub.bots!.activeSelf);
        f.host.RunSeconds(1f);
        Assert.True(f.m.ui.globalCountDown < 60f);
        Assert.All(f.m.bots, b => Assert.True(b.isGameStart));
        Assert.False(f.m.btStart.gameObject.activeInHierarchy);
        // The same fall as before, but now it must lead to the normal revive offer.
        p.body.PlaceAt(new Vector3(6f, 0f, 0f));
        Assert.True(f.host.RunUntil(() => GlassShell.Match.ReviveOffer != null, 6f));
    }

    [Fact]
    public void A_later_visit_applies_the_saved_scheme_and_choosing_the_drag_again_shows_no_second_tutorial()
    {
        using var f = new GlassFixture(season: 2, before: () =>
        {
            // Makes up the state of a returning player: joystick and jump button saved, drag
            // tutorial already seen.
            UserData.Instance.isControl1 = true;
            PlayerPrefs.SetString(GlassGameSetting.keyTut2, "done");
        });
        Assert.False(f.m.panelSetting.activeSelf);
        f.Start();
        Assert.False(f.m.player.isNewControl);
        Assert.True(f.m.btJump.gameObject.activeSelf);
        f.m.settings.Open();
        // The scheme changes at once in the running match and the panel closes. The stored key is
        // what keeps the tutorial canvas shut.
        f.m.btControl2.onClick.Invoke();
        Assert.False(f.m.canvasTut2.activeSelf);
        Assert.True(f.m.player.isNewControl);
        Assert.False(f.m.btJump.gameObject.activeSelf);
        Assert.False(f.m.panelSetting.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(7, true)]
    public void The_way_of_playing_is_chosen_afresh_on_every_visit(int season, bool leftRight)
    {
        // An earlier left-right visit is built and thrown away first, so a choice left over from
        // it would show in the season under test.
        using (new GlassFixture(season: 1)) { }
        using var f = new GlassFixture(season: season);
        Assert.Equal(leftRight, f.m.hub.isNewGamePlay);
        Assert.Equal(leftRight ? 30f : 60f, f.m.ui.originGlobalCountDown);
        // Free runs take their bot count from the default record, 6 for season 2 for example; the
        // left-right game has none.
        Assert.Equal(leftRight ? 0 : GlassGameHandle.SetupLevelData(new UserData(), season).numOfBot, f.m.bots.Count);
        Assert.Equal(leftRight, f.m.canvasSelect.activeSelf);
    }
}
