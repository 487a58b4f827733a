/*
 * Drives the lobby from launch to play: the first offer, the menu's figures, the skin carousel,
 * unlocking a skin and the return after a victory. Each test boots its own ScreensFixture, acts
 * through taps or direct calls on the menu, and runs frames or seconds so that slides, ads and
 * scene changes can finish. Results are read from the menu, from HomeManager's skins and from the
 * player record. Days and seasons are stored from zero but shown from one, so level 2 appears as
 * \"3\".
 */
using System.Numerics;
using Quorlix.Core.Boot;
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Results;
using Quorlix.Services;

namespace Quorlix.Tests.Screens;

public class LobbyTests
{
    [Fact]
    public void The_play_buttons_stay_clear_of_the_banner_strip_while_they_pulse()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        Assert.True(f.Host.RunUntil(() => AdsNetwork.Banner.IsVisible, 3f));
        var strip = GameObject.Find("House banner")!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var name in new[] { "play_Btn", "play_ads_Btn" })
        {
            var button = f.Menu.transform.FindDeep(name)!;
            // Which of the two buttons shows depends on whether the skin is owned, so each is
            // switched on by hand to measure both in the same lobby.
            button.gameObject.SetActive(true);
            var box = button.GetComponent<RectTransform>()!;
            float lowest = 0f;
            // Screen y grows downwards here, so the largest yMax over sixty frames is the lowest
            // point the pulsing button reaches. A single frame could catch it at its smallest.
            for (int i = 0; i < 60; i++) { f.Host.RunFrame(); lowest = MathF.Max(lowest, box.ScreenRect.yMax); }
            Assert.True(lowest <= strip.yMin, $"{name} reaches {lowest:0.#}, the banner starts at {strip.yMin:0.#}");
            var skinName = f.Menu.transform.FindDeep("SkinName")!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(box.ScreenRect.yMin >= skinName.yMax, $"{name} runs into the skin's name");
        }
    }

    [Fact]
    public void The_first_launch_shows_the_offer_once_and_the_next_launch_goes_straight_to_the_lobby()
    {
        // The record must outlive the first run, so this fixture keeps its data on disk for
        // Relaunch to read.
        using var f = new ScreensFixture(onDisk: true);
        PlayerPrefs.SetInt(GameManager.KEY_DONE_REVIEW, 1);
        var d = f.Shell.BootLoaded();
        f.Host.RunSeconds(8.2f);
        var offer = LoadingScreen.ins.GetComponent<FirstOfferReveal>()!.panel!;
        Assert.True(offer.activeInHierarchy);
        // The offer holds the launch back: the home scene may load only after Continue is tapped.
        Assert.NotEqual(Constant.SCENE_HOME, SceneManager.ActiveSceneName);
        f.Host.RunSeconds(0.6f);
        f.Tap(offer.transform, "Continue");
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveSceneName == Constant.SCENE_HOME, 1f));
        f.Host.RunFrames(2);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICMainMenu));
        // The test changes the record in memory and makes no save call of its own, so the match
        // after Relaunch shows that the values were stored along the way.
        d.gold = 321;
        d.level = 2;
        d.skinStatus[5] = true;
        d.idSkin = 5;

        var again = f.Relaunch();
        Assert.Equal((321, 2, 5), (again.gold, again.level, again.idSkin));
        f.Host.RunSeconds(8.2f);
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveSceneName == Constant.SCENE_HOME, 1f));
        // The loading screen may be gone once the home scene is active, so it is tested first and
        // its absence counts as no offer.
        Assert.False(LoadingScreen.ins && LoadingScreen.ins.GetComponent<FirstOfferReveal>()!.panel!.activeInHierarchy);
        f.Host.RunFrames(2);
        Assert.Equal("3", f.Menu.txt_day!.text);
        Assert.True(HomeManager.ins!.skins[5]!.activeSelf);
    }

    [Fact]
    public void The_lobby_opens_the_menu_with_the_record_and_shows_the_worn_skin_on_the_stage()
    {
        using var f = new ScreensFixture();
        // Stored before InLobby so that the boot reads it. The skinStatus list has only five
        // entries, fewer than the carousel has skins, and skin 4 is the last one it covers.
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, """{"isNew":false,"gold":2500,"level":2,"season":1,"idSkin":4,"skinStatus":[true,false,false,false,true]}""");
        f.InLobby();
        var menu = f.Menu;
        Assert.Equal("2500", menu.txt_gold!.text);
        Assert.Equal("3", menu.txt_day!.text);
        Assert.Equal("SEASON: 2", menu.txt_season!.text);
        var home = HomeManager.ins!;
        Assert.True(home.skins[4]!.activeSelf);
        Assert.Equal(HomeManager.StageSpot, home.skins[4]!.transform.localPosition);
        // The worn skin must be the only active one; a second would stand on the stage beside it.
        Assert.Single(home.skins, s => s != null && s.activeSelf);
        Assert.True(menu.play_Btn!.activeSelf);
        Assert.True(AdsManager.Ins.isBannerShowing);
    }

    [Fact]
    public void The_carousel_slides_one_skin_at_a_time_wraps_round_and_ignores_taps_while_moving()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        var menu = f.Menu;
        menu.OnClick_BackSkin();
        menu.OnClick_BackSkin();
        // Going back from skin 0 wraps to 26, the last one. The second call arrives during the
        // slide and is ignored; had it counted, the target would be 25.
        Assert.Equal(26, menu.mainmenu_NextSkinId);
        f.Host.RunSeconds(0.3f);
        var incoming = HomeManager.ins!.skins[26]!.transform;
        Assert.InRange(incoming.localPosition.X, 0.5f, 7f);
        // Play is ignored during the slide as well, so no day starts while the chosen skin is
        // still changing.
        menu.Btn_play();
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICLoading2));
        f.Host.RunSeconds(0.5f);
        Assert.False(menu.IsMoving);
        Assert.Equal(26, menu.mainmenu_SkinId);
        Assert.Equal(0f, incoming.localPosition.X, 2);
        Assert.False(HomeManager.ins.skins[0]!.activeSelf);
        Assert.True(menu.play_ads_Btn!.activeSelf);

        f.Tap(menu, "OnClick_NextSkin");
        f.Host.RunSeconds(0.8f);
        Assert.Equal(0, menu.mainmenu_SkinId);
        Assert.True(menu.play_Btn!.activeSelf);
    }

    [Fact]
    public void Playing_with_a_skin_not_owned_unlocks_it_after_the_video_wears_it_and_saves()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        var menu = f.Menu;
        menu.OnClick_NextSkin();
        f.Host.RunSeconds(0.8f);
        f.Tap(menu, "play_ads_Btn");
        f.Host.RunFrames(2);
        Assert.True(d.skinStatus[1]);
        Assert.Equal(1, d.idSkin);
        // Looks in the stored text and not just the live record, so an unlock that was never saved
        // would fail.
        Assert.Contains("\"idSkin\":1", PlayerPrefs.GetString(DataManager.PLAYER_DATA, ""));
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICLoading2));
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICMainMenu));
    }

    [Fact]
    public void Home_after_a_victory_comes_back_to_the_lobby_with_the_new_day()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        d.level = 0;
        // The old HomeManager is kept for comparison, because the lobby may already be the active
        // scene and only a new instance proves that it was loaded again.
        var lobby = HomeManager.ins;
        var victory = f.Open<CanvasVictory>(UIID.UICVictory);
        f.Tap(victory, "Btn_home");
        Assert.True(f.Host.RunUntil(() => HomeManager.ins != null && HomeManager.ins != lobby, 1f));
        f.Host.RunFrames(2);
        Assert.Equal("2", f.Menu.txt_day!.text);
        Assert.Equal(CanvasVictory.Reward.ToString(), f.Menu.txt_gold!.text);
    }
}
