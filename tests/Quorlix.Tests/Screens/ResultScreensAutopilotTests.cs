/*
 * Lets ResultScreensAutopilot answer real result screens and checks what its taps leave behind:
 * gold, level, active scene and callback counts. A test boots a ScreensFixture, hooks the pilot in
 * with Attach, opens a screen through UIManager and then only runs frames. Attach comes before the
 * screen opens, so the pilot sees it from its first frame.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Results;

namespace Quorlix.Tests.Screens;

/// <summary>The autopilot of the day's end taps the real buttons of each screen and leaves it the way a player would.</summary>
public class ResultScreensAutopilotTests
{
    [Theory]
    [InlineData(UIID.UICVictory, true, CanvasVictory.Reward)]
    [InlineData(UIID.UICFail, true, CanvasFail.Reward)]
    [InlineData(UIID.UICFail, false, CanvasFail.Reward)]
    [InlineData(UIID.UICWinAll, true, CanvasWinAll.Reward)]
    public void A_result_screen_is_answered_once_and_the_player_goes_back_to_the_lobby(UIID id, bool win, int paid)
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        int gold = d.gold;
        // Leaves the lobby first; otherwise the scene half of the wait below would already be true
        // before the pilot did anything.
        Core.ShellFixture.EnsureScene("Arena");
        SceneManager.LoadScene("Arena");
        f.Host.RunFrames(2);
        Attach(f, win);

        UIManager.ins.OpenUI(id);
        Assert.True(f.Host.RunUntil(() => !UIManager.ins.IsOpenedUI(id) && SceneManager.ActiveSceneName == Constant.SCENE_HOME, 30f));
        // Three more seconds expose a second tap, which would pay again and break the exact sum
        // below.
        f.Host.RunSeconds(3f);

        Assert.Equal(gold + paid, d.gold);
        Assert.False(ResultScreensAutopilot.DayPending());
    }

    [Fact]
    public void The_rating_popup_is_closed_with_later_and_the_victory_follows()
    {
        using var f = new ScreensFixture();
        // With the review key unset, opening the victory brings up the rating popup first.
        var d = f.Booted(reviewDone: false);
        Attach(f, win: true);

        UIManager.ins.OpenUI(UIID.UICVictory);
        Assert.True(f.Host.RunUntil(() => UIManager.ins.IsOpenedUI(UIID.UICRate), 5f));
        Assert.True(f.Host.RunUntil(() => PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW), 10f));
        Assert.True(f.Host.RunUntil(() => d.gold > 0, 30f));
        f.Host.RunSeconds(3f);
        Assert.Equal(0, d.starRate);
        Assert.Equal((1, CanvasVictory.Reward), (d.level, d.gold));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Playing_to_lose_says_no_thanks_to_the_revive_and_playing_to_win_leaves_it_to_the_minigame(bool win, int declined)
    {
        using var f = new ScreensFixture();
        f.Booted();
        Attach(f, win);
        int closed = 0;
        var revive = UIManager.ins.OpenUI<CanvasRevive>(UIID.UICRevive)!;
        revive.closeAction = () => closed++;

        // Five frames past the settling time leave room for the tap.
        f.Host.RunFrames(ResultScreensAutopilot.SettleFrames + 5);

        Assert.Equal(declined, closed);
        // Declining hides the popup; a winning pilot leaves it open.
        Assert.Equal(win, revive.gameObject.activeSelf);
    }

    static void Attach(ScreensFixture f, bool win)
    {
        var pilot = new ResultScreensAutopilot(win);
        f.Host.AfterFrame += () => pilot.Step(f.Host);
    }
}
