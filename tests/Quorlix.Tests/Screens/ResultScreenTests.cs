/*
 * Checks the screens that end or interrupt a match: victory, season win, failure and the revive
 * offer. The main concern is that each outcome takes effect once, so tests open a screen twice or
 * press its buttons again and then compare gold, level and season with values taken beforehand.
 * Button methods are often called directly, because a tap could not reach a button that is hidden
 * or already closed. Rewarded videos need a few frames to finish, so their effect is read only
 * after RunFrames.
 */
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Results;
using Quorlix.Services;

namespace Quorlix.Tests.Screens;

public class ResultScreenTests
{
    [Fact]
    public void Victory_advances_the_day_once_and_pays_once_however_often_continue_is_pressed()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        d.level = 1;
        int gold = d.gold;
        var victory = f.Open<CanvasVictory>(UIID.UICVictory);
        // Opening a victory that is already open must not count as another win: the level goes
        // from 1 to 2 and stays there, and the reward offer is reported once.
        UIManager.ins.OpenUI(UIID.UICVictory);
        Assert.Equal(2, d.level);
        Assert.Equal("+200$", victory.txt_gold!.text);
        Assert.Equal("1000", victory.txt_goldx5!.text);
        Assert.Equal(1, f.Count("ads_reward_offer"));

        f.Tap(victory, "Btn_Continue");
        // The tap has already closed the screen and paid 200. These late calls must neither pay
        // again nor move the day on.
        victory.Btn_Continue();
        victory.Btn_home();
        Assert.Equal(gold + 200, d.gold);
        Assert.Equal(2, d.level);
        Assert.False(victory.gameObject.activeSelf);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICLoading2));
    }

    [Fact]
    public void The_five_times_reward_pays_1000_in_all_even_when_continue_is_pressed_while_the_video_plays()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        int gold = d.gold;
        var victory = f.Open<CanvasVictory>(UIID.UICVictory);
        victory.Btn_Getx5();
        // The second press comes while the first video is still pending. Only one reward may
        // result, so the total is 1000 and not 2000.
        victory.Btn_Getx5();
        f.Host.RunFrames(3);
        Assert.Equal(gold + 1000, d.gold);

        // A new baseline for the second round. Continue is pressed before the video has had its
        // frames, which settles the win at the plain 200, and the video adds nothing afterwards.
        gold = d.gold;
        f.Open<CanvasVictory>(UIID.UICVictory);
        victory.Btn_Getx5();
        victory.Btn_Continue();
        f.Host.RunFrames(3);
        Assert.Equal(gold + 200, d.gold);
    }

    [Fact]
    public void Winning_the_fifth_day_completes_the_season_instead_of_showing_the_victory()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        // Level 4 is the fifth and last day, so winning it starts the next season: the level
        // returns to 0, the season goes from 0 to 1 and the text names season 2.
        d.level = 4;
        int gold = d.gold;
        var victory = f.Open<CanvasVictory>(UIID.UICVictory);
        Assert.False(victory.gameObject.activeSelf);
        var winAll = UIManager.ins.GetUI<CanvasWinAll>(UIID.UICWinAll)!;
        Assert.True(winAll.gameObject.activeSelf);
        Assert.Equal(0, d.level);
        Assert.Equal(1, d.season);
        Assert.Equal(gold + 1000, d.gold);
        Assert.Equal("+1000$", winAll.txt_money!.text);
        Assert.Equal("3000$", winAll.txt_moneyX3!.text);
        Assert.Equal("Move To Season 2", winAll.txt_moveNextSeason!.text);
        // The end-of-match reports follow the season change.
        var end = f.Events.Single(e => e.name == "g_game_end");
        Assert.Contains(f.Events, e => e.name.StartsWith("checkpoint_end_") && e.name.EndsWith("02"));

        // The win path called a second time while the season screen is up changes nothing.
        f.Open<CanvasVictory>(UIID.UICVictory);
        Assert.False(victory.gameObject.activeSelf);
        Assert.Equal(0, d.level);
        Assert.Equal(1, d.season);
        Assert.Equal(gold + 1000, d.gold);
        Assert.Single(f.Events, e => e.name == "g_game_end");

        // Opening the season screen has already paid 1000, so tripling adds the missing 2000. The
        // total stays at 3000 above the baseline after a second press and after moving on, which
        // must not raise the season again.
        winAll.Btn_getX3();
        winAll.Btn_getX3();
        f.Host.RunFrames(3);
        winAll.Btn_moveToNextSeaSon();
        Assert.Equal(gold + 3000, d.gold);
        Assert.Equal(1, d.season);
        Assert.False(winAll.gameObject.activeSelf);
    }

    [Fact]
    public void Failure_pays_its_consolation_once_and_the_last_day_offers_no_skip()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        int gold = d.gold;
        d.level = 4;
        var fail = f.Open<CanvasFail>(UIID.UICFail);
        UIManager.ins.OpenUI(UIID.UICFail);
        // The consolation of 15 is paid on opening, and opening the same screen a second time does
        // not pay it again.
        Assert.Equal(gold + 15, d.gold);
        Assert.False(fail.obj_buttonsGame!.activeSelf);
        Assert.True(fail.obj_buttonsGameEnd!.activeSelf);
        Assert.Equal(0, f.Count("ads_reward_offer"));
        // The skip button is not on show on the last day, so its method is called directly to
        // check that the level still cannot pass 4.
        fail.Btn_skipDay();
        f.Host.RunFrames(3);
        Assert.Equal(4, d.level);

        // Freezes time by hand to show that retrying sets it running again; otherwise the next day
        // would start frozen.
        Engine.Time.timeScale = 0f;
        f.Tap(fail.obj_buttonsGameEnd.transform, "Btn_retry");
        Assert.Equal(1f, Engine.Time.timeScale);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICLoading2));
    }

    [Fact]
    public void Skipping_a_failed_day_after_the_video_moves_past_it_once()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        d.level = 2;
        var fail = f.Open<CanvasFail>(UIID.UICFail);
        Assert.True(fail.obj_buttonsGame!.activeSelf);
        Assert.Equal(1, f.Count("ads_reward_offer"));
        fail.Btn_skipDay();
        fail.Btn_skipDay();
        f.Host.RunFrames(3);
        // Two presses came before the video finished and this one comes after it. Together the
        // three may move the level only from 2 to 3.
        fail.Btn_skipDay();
        f.Host.RunFrames(3);
        Assert.Equal(3, d.level);
        Assert.False(fail.gameObject.activeSelf);
    }

    [Fact]
    public void A_video_that_does_not_finish_leaves_the_offer_on_screen()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        AdsManager.Ins.rewardedAvailable = false;
        int gold = d.gold;
        var victory = f.Open<CanvasVictory>(UIID.UICVictory);
        // No rewarded video is available, so the press must neither close the screen nor use up
        // the choice: Continue still pays its 200 afterwards.
        victory.Btn_Getx5();
        f.Host.RunFrames(3);
        Assert.True(victory.gameObject.activeSelf);
        Assert.Equal(gold, d.gold);
        victory.Btn_Continue();
        Assert.Equal(gold + 200, d.gold);
    }

    /// <summary>
    /// Each row gives the answer, whether the player is revived and how often closeAction runs. A
    /// lapsed countdown, a refusal and a failed video all end in one close; only a finished video
    /// revives.
    /// </summary>
    [Theory]
    [InlineData("none", false, 1)]
    [InlineData("revive", true, 0)]
    [InlineData("revive-ad-fails", false, 1)]
    [InlineData("no-thanks", false, 1)]
    public void The_revive_offer_ends_in_exactly_one_of_its_two_actions(string answer, bool revived, int closed)
    {
        using var f = new ScreensFixture();
        f.Booted();
        var revive = f.Open<CanvasRevive>(UIID.UICRevive);
        int revives = 0, closes = 0;
        float timeAtRevive = -1f;
        // Records the time scale at the moment of the call. Time is still frozen at 0 when the
        // revive action runs and returns to 1 only afterwards.
        revive.reviveAction = () => { revives++; timeAtRevive = Engine.Time.timeScale; };
        revive.closeAction = () => closes++;
        Assert.Equal(0f, Engine.Time.timeScale);
        AdsManager.Ins.rewardedAvailable = answer != "revive-ad-fails";

        if (answer == "none")
        {
            // Six seconds of real time while the match is frozen.
            f.Host.RunSeconds(5.8f);
            Assert.Equal(0, closes);
            Assert.Equal("0", revive.txt_countTime!.text);
            // 5.8 + 0.4 = 6.2 seconds, just past the six-second limit, while the check before it
            // shows that the offer had not closed early.
            f.Host.RunSeconds(0.4f);
        }
        else if (answer == "no-thanks") f.Tap(revive, "Btn_continue");
        else
        {
            f.Tap(revive, "Btn_revive");
            revive.Btn_revive();
            f.Host.RunFrames(3);
        }
        // Longer than the whole countdown, so a timer left running after an answer would add a
        // second call and fail the counts.
        f.Host.RunSeconds(7f);
        Assert.Equal(revived ? 1 : 0, revives);
        Assert.Equal(closed, closes);
        if (revived) Assert.Equal(0f, timeAtRevive);
        Assert.Equal(1f, Engine.Time.timeScale);
        Assert.False(revive.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_red_light_revive_offer_is_answered_through_the_revive_screen(bool revive)
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        Quorlix.Minigames.RedLight.RedLightShell.Reset();
        int revived = 0, defeats = 0;
        // The screen only reports the answer; the defeat callback given here opens the failure
        // screen itself, which is why that screen is expected exactly when the offer is refused.
        Quorlix.Minigames.RedLight.RedLightShell.Match.OpenRevive(() => revived++, () => { defeats++; Quorlix.Minigames.RedLight.RedLightShell.Match.OpenFail(); });
        var screen = UIManager.ins.GetUI<CanvasRevive>(UIID.UICRevive)!;
        Assert.True(screen.gameObject.activeSelf);
        if (revive) screen.Btn_revive(); else screen.Btn_continue();
        f.Host.RunFrames(3);
        Assert.Equal(revive ? 1 : 0, revived);
        Assert.Equal(revive ? 0 : 1, defeats);
        Assert.Equal(!revive, UIManager.ins.IsOpenedUI(UIID.UICFail));
        Assert.Equal(1f, Engine.Time.timeScale);
    }
}
