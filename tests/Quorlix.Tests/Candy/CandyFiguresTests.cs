/*
 * Changes the skin override and calls ChangeSkin to see that the player figure is rebuilt only
 * when the skin differs, and that the controller's animator follows the new figure.
 */
using Quorlix.Minigames.Kit;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;
using Quorlix.Scenes;

namespace Quorlix.Tests.Candy;

public class CandyFiguresTests
{
    [Fact]
    public void The_player_figure_wears_the_record_skin_and_is_re_dressed_after_the_shop()
    {
        using var f = new CandyFixture();
        // The override is static and the fixture's Dispose resets only the season, so the finally
        // block clears it even when an assertion fails.
        try
        {
            CandyShell.Match.SkinOverride = 4;
            var skins = f.m.figures;
            skins.cat_skins = MatchSkins.Load();
            skins.ChangeSkin();
            var first = skins.PlayerFigure!;
            Assert.Equal(4, first.GetComponent<CharSkin>()!.skinId);
            Assert.Same(first.GetComponent<Animator>(), f.Game.animPlayer);
            Assert.True(first.GetComponent<CharSkin>()!.obj_mark.activeSelf);

            // With the skin unchanged, the same figure object must be kept.
            skins.ChangeSkin();
            Assert.Same(first, skins.PlayerFigure);

            CandyShell.Match.SkinOverride = 9;
            skins.ChangeSkin();
            f.host.RunFrame();
            Assert.Equal(9, skins.PlayerFigure!.GetComponent<CharSkin>()!.skinId);
            Assert.True(first.IsDestroyed);
            Assert.Same(skins.PlayerFigure.GetComponent<Animator>(), f.Game.animPlayer);
        }
        finally { CandyShell.Match.SkinOverride = null; }
    }
}
