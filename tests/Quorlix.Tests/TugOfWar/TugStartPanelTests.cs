/*
 * Drives the start panel with real taps on its buttons and checks which pages and arrows are
 * showing, then checks the skins of both teams. Each test builds its own TugFixture scene.
 */
using Quorlix.Engine;
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

/// <summary>The start panel after the fly-over: its three tutorial pages, and the player's member in the worn skin.</summary>
public class TugStartPanelTests
{
    [Fact]
    public void The_tutorial_pages_forward_and_back_through_their_buttons()
    {
        using var f = new TugFixture(1);
        Assert.True(f.host.RunUntil(() => f.m.startButton.gameObject.activeInHierarchy, 10f));
        var g = f.Game;
        (bool, bool, bool, bool, bool) Shown() => (g.tut1!.activeSelf, g.tut2!.activeSelf, g.tut3!.activeSelf, g.backBtn!.activeSelf, g.nextBtn!.activeSelf);
        Assert.Equal((true, false, false, false, true), Shown());

        Press(f, f.m.nextButton);
        Assert.Equal((false, true, false, true, true), Shown());
        Press(f, f.m.nextButton);
        Assert.Equal((false, false, true, true, false), Shown());
        Press(f, f.m.backButton);
        Assert.Equal((false, true, false, true, true), Shown());
        Press(f, f.m.backButton);
        Assert.Equal((true, false, false, false, true), Shown());
        Assert.Equal(1, g.currentPage);
        Assert.False(g.isStartGame);
    }

    [Fact]
    public void The_players_member_wears_the_record_skin_and_takes_a_new_one_from_the_shop()
    {
        using var f = new TugFixture(1);
        TugShell.Match.SkinOverride = 5;
        try
        {
            f.m.player.ChangeSkin();
            Assert.Equal(5, f.m.player.skinId);
            Assert.True(f.m.player.isPlayer);
            Assert.Single(f.m.team, t => t.isPlayer);
            // The upper bound is inclusive, so Count - 2 keeps the last skin index away from the
            // enemies.
            Assert.All(f.m.enemies, e => Assert.InRange(e.skinId, 0, Minigames.Kit.MatchSkins.Count - 2));
        }
        finally { TugShell.Match.SkinOverride = null; }
    }

    /// <summary>
    /// Taps the middle of the button and runs two frames so that the press has taken effect before
    /// the caller looks.
    /// </summary>
    static void Press(TugFixture f, Button b)
    {
        f.host.Script.Tap(b.GetComponent<RectTransform>()!.ScreenRect.center);
        f.host.RunFrames(2);
    }
}
