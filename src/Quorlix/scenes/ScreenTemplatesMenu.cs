/*
 * Builds the main menu's object tree in code and hands back its root. MainMenu creates the
 * CanvasMainMenu component first, because the later steps store the labels and objects they make
 * in its fields and pass its methods as button handlers. SideButton and FreePlayButton add the
 * captioned round buttons and work only on the root they are given. Texts and visibility set here
 * are starting values; the stored references are what lets the screen change them afterwards.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Scenes.ScreenTemplatesKit;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Common;
using Quorlix.Core.Ui;
using Quorlix.Core.Screens;

namespace Quorlix.Scenes;

/// <summary>Layout of the lobby's main menu: top bar, carousel arrows over the stage, play and side buttons.</summary>
internal static class ScreenTemplatesMenu
{
    /// <summary>The play button's centre above the bottom edge: its lower edge, pulse included, stays above the banner.</summary>
    const float PlayCentre = AdSafeArea.BannerClearance + 95f + 15f;

    public static GameObject MainMenu(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasMainMenu>(UIID.UICMainMenu, parent);
        // The menu's elements hang under Content and not directly under the screen, so the one
        // CanvasGroup in screen.content covers them together. An element parented to the screen
        // itself would escape that group.
        var content = UiNodes.Stretched("Content", screen.transform);
        screen.content = content.gameObject.AddComponent<CanvasGroup>();
        var root = content.transform;

        var topBar = UiNodes.Placed("TopBar", root, Top, new Vector2(0f, -110f), new Vector2(1080f, 220f));
        screen.txt_gold = MoneyBadge(topBar.transform, "Money", new Vector2(0f, 0.5f), new Vector2(220f, 0f));
        RoundButton(topBar.transform, "Btn_openSetting", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), 130f, "gear", Color.Hex("#7B61FF"), screen.Btn_openSetting);

        // The two plates stack below the 220-high top bar: Season spans 255 to 345 under the top
        // edge and Day 365 to 515, which leaves 20 between them.
        var season = UiNodes.Placed("Season", root, Top, new Vector2(0f, -300f), new Vector2(620f, 90f));
        UiNodes.Panel(season, new Color(0f, 0f, 0f, 0.3f), 45f, catchesTouches: false);
        screen.txt_season = UiNodes.Label(UiNodes.Stretched("txt_season", season.transform), "SEASON: 1", 56f, ShellPalette.Gold);
        var day = UiNodes.Placed("Day", root, Top, new Vector2(0f, -440f), new Vector2(300f, 150f));
        UiNodes.Panel(day, ShellPalette.Pink, 40f, catchesTouches: false);
        Label(day.transform, "Caption", Top, new Vector2(0f, -34f), new Vector2(300f, 60f), "DAY", 44f, Color.White);
        screen.txt_day = Label(day.transform, "txt_day", Bottom, new Vector2(0f, 50f), new Vector2(300f, 90f), "1", 84f, Color.White);

        RoundButton(root, "OnClick_BackSkin", new Vector2(0f, 0.5f), new Vector2(120f, -200f), 150f, "back", new Color(0.23f, 0.14f, 0.38f, 0.55f), screen.OnClick_BackSkin);
        RoundButton(root, "OnClick_NextSkin", new Vector2(1f, 0.5f), new Vector2(-120f, -200f), 150f, "next", new Color(0.23f, 0.14f, 0.38f, 0.55f), screen.OnClick_NextSkin);
        // Measured from PlayCentre so that it moves along with the play button. The button reaches
        // 95 above that centre and this 84-high plate begins at 180 - 42 = 138, so 43 stay free
        // between them.
        var name = UiNodes.Placed("SkinName", root, Bottom, new Vector2(0f, PlayCentre + 180f), new Vector2(520f, 84f));
        UiNodes.Panel(name, new Color(0f, 0f, 0f, 0.35f), 45f, catchesTouches: false);
        screen.txt_skinName = UiNodes.Label(UiNodes.Stretched("txt_skinName", name.transform), "Rookie", 54f, Color.White);

        var play = Button(root, "play_Btn", Bottom, new Vector2(0f, PlayCentre), new Vector2(620f, 190f), "PLAY", ShellPalette.Mint, screen.Btn_play, "play", 96f);
        play.gameObject.AddComponent<Pulse>().amount = 0.04f;
        screen.play_Btn = play.gameObject;
        // Shares its place, size and handler with play_Btn, so the two must not be visible
        // together; this one starts inactive. Move or resize both alike, or the button will jump
        // when they are swapped.
        var playAds = Button(root, "play_ads_Btn", Bottom, new Vector2(0f, PlayCentre), new Vector2(620f, 190f), "TRY & PLAY", Orange, screen.Btn_play, "ad", 72f);
        playAds.gameObject.AddComponent<Pulse>().amount = 0.04f;
        screen.play_ads_Btn = playAds.gameObject;
        playAds.gameObject.SetActive(false);

        screen.obj_buttonShop = SideButton(root, "Btn_openShop", -1f, "shop", "SKINS", ShellPalette.Pink, screen.Btn_openShop);
        screen.obj_buttonVideo = SideButton(root, "Btn_openVideo", 1f, "video", "VIDEOS", Blue, screen.Btn_openVideo);
        FreePlayButton(root, screen);
        return screen.gameObject;
    }

    /// <summary>The way into free play: a round gamepad-style button under the money, captioned like the side buttons.</summary>
    static void FreePlayButton(Transform root, CanvasMainMenu screen)
    {
        // Centred 120 from the left edge and 150 wide, it ends at 195, clear of the season plate,
        // which begins at 540 - 310 = 230 on a 1080-wide layout.
        var b = RoundButton(root, "Btn_openFreePlay", new Vector2(0f, 1f), new Vector2(120f, -330f), 150f, "freeplay", Orange, screen.Btn_openFreePlay);
        Label(b.transform, "Caption", Bottom, new Vector2(0f, -40f), new Vector2(240f, 60f), "FREE PLAY", 40f, Color.White).outlineColor = new Color(0f, 0f, 0f, 0.4f);
    }

    /// <summary>
    /// The sign of side picks the anchor and its value mirrors the offset: -1 gives the left edge
    /// with +120, 1 gives the right edge with -120, so both centres lie 120 inside their edge.
    /// </summary>
    static GameObject SideButton(Transform root, string name, float side, string icon, string caption, Color color, Action onClick)
    {
        var anchor = new Vector2(side < 0 ? 0f : 1f, 0f);
        var b = RoundButton(root, name, anchor, new Vector2(-side * 120f, 470f), 150f, icon, color, onClick);
        // A child of the button, so it moves and hides with it. At 60 high and centred 40 below
        // the lower edge, it starts 10 under the button.
        Label(b.transform, "Caption", Bottom, new Vector2(0f, -40f), new Vector2(240f, 60f), caption, 40f, Color.White).outlineColor = new Color(0f, 0f, 0f, 0.4f);
        return b.gameObject;
    }
}
