/*
 * Walks through the free play panel from the lobby: its list of minigames, its two ways of closing
 * and the start of a practice round. The minigame modules are registered first and one scene is
 * then taken out, so the list can be checked against a build that lacks it. The steps share one
 * fixture and one panel, and each reopening depends on the step before having closed the panel and
 * left the menu usable.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Screens.Menu;

namespace Quorlix.Tests.Screens;

public class FreePlayPanelTests
{
    [Fact]
    public void The_panel_lists_the_built_minigames_closes_by_button_and_back_and_a_tile_starts_one_practice()
    {
        foreach (var module in GameModules.Minigames) module.Register();
        SceneManager.Unregister(nameof(Minigame.CraftRunner));
        try
        {
            // The fixture lives inside the try block, so it is disposed before the finally block
            // registers the modules again.
            using var f = new ScreensFixture();
            var record = f.InLobby();
            var ui = UIManager.ins;

            f.Tap(f.Menu, "Btn_openFreePlay");
            var panel = ui.GetUI<CanvasFreePlay>(UIID.UICFreePlay)!;
            Assert.True(ui.IsOpenedUI(UIID.UICFreePlay));
            // Every registered minigame in the order of the modules, but the one whose scene this build lacks.
            Assert.Equal(GameModules.Minigames.Select(m => m.Minigame).Where(m => m != Minigame.CraftRunner), panel.Shown);
            foreach (var m in panel.Shown)
                Assert.Equal("minigame_" + m, panel.transform.FindDeep("Btn_practice_" + m)!.FindDeep("Picture")!.GetComponent<Image>()!.sprite!.name);
            f.PressBack();
            Assert.False(ui.IsOpenedUI(UIID.UICFreePlay));
            Assert.True(ui.IsOpenedUI(UIID.UICMainMenu));

            f.Tap(f.Menu, "Btn_openFreePlay");
            f.Host.RunFrames(30);
            f.Tap(panel, "Btn_close");
            Assert.False(ui.IsOpenedUI(UIID.UICFreePlay));

            f.Tap(f.Menu, "Btn_openFreePlay");
            f.Host.RunFrames(30);
            // The tile's centre is read before the first tap, because both taps must hit the same
            // screen point even after the panel has begun to close.
            var tile = panel.transform.FindDeep("Btn_practice_GameMove")!.GetComponent<RectTransform>()!.ScreenRect.center;
            f.Host.Script.Tap(tile);
            f.Host.RunFrame();
            f.Host.Script.Tap(tile);     // a second tap on the same spot, as the panel goes
            f.Host.RunFrames(2);
            Assert.False(ui.IsOpenedUI(UIID.UICFreePlay));
            Assert.True(ui.IsOpenedUI(UIID.UICLoading2));
            Assert.True(GameManager.ins.isPractice);
            Assert.Equal(Minigame.GameMove, GameManager.ins.currentMinigame);
            Assert.Equal("FREE PLAY", ui.GetUI<Quorlix.Core.Transition.CanvasLoading2>(UIID.UICLoading2)!.txt_day!.text);

            // The next real day is an ordinary one, whatever came before it.
            GameManager.ins.LoadMinigame();
            // LoadMinigame has to clear the practice flag and choose by the record's level;
            // otherwise GameMove from the practice would carry over into the real day.
            Assert.False(GameManager.ins.isPractice);
            Assert.Equal(GameManager.MinigameForLevel(record.level), GameManager.ins.currentMinigame);
        }
        finally
        {
            // Scene registrations are not tied to the fixture, so the scene removed above is put
            // back here even when an assertion fails.
            foreach (var module in GameModules.Minigames) module.Register();
        }
    }
}
