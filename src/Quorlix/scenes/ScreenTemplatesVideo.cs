/*
 * Builds the video screen's node tree in code and hands the parts that change later to the
 * CanvasVideo component. Video makes the root and background, then the list with one card per film
 * through Thumbnail, then the full-screen player, which starts hidden. The buttons hold no logic
 * here: their handlers play a click sound where wanted and call back into the screen.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Scenes.ScreenTemplatesKit;
using Quorlix.Screens.Video;
using Quorlix.Screens.Common;
using Quorlix.Core.Ui;
using Quorlix.Core.Screens;

namespace Quorlix.Scenes;

/// <summary>Layout of the video screen: a list of film cards, and the full-screen player with its play and back buttons.</summary>
internal static class ScreenTemplatesVideo
{
    static readonly string[] titles = { "Party Time", "Splash Run", "Night Show" };

    public static GameObject Video(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasVideo>(UIID.UICVideo, parent);
        screen.IsDestroyOnClose = true;
        var root = screen.transform;
        UiNodes.Panel(UiNodes.Stretched("Background", root), ShellPalette.Night);

        var list = UiNodes.Stretched("thumbnailListGob", root);
        Label(list.transform, "Title", Top, new Vector2(0f, -130f), new Vector2(800f, 120f), "VIDEOS", 96f, ShellPalette.Gold);
        RoundButton(list.transform, "Btn_close", new Vector2(1f, 1f), new Vector2(-110f, -130f), 120f, "cross", Red,
            () => { ScreenServices.Click(); screen.Close(); });
        // Both arrays need their full length before the loop, because Thumbnail writes its card's
        // nodes into slot i.
        int n = HomeSceneVideoFilms.Count;
        screen.playIconList = new GameObject?[n];
        screen.loadingIconList = new GameObject?[n];
        for (int i = 0; i < n; i++) Thumbnail(screen, list.transform, i);
        screen.thumbnailListGob = list.gameObject;

        var player = UiNodes.Stretched("videoPlayerGob", root);
        UiNodes.Panel(player, Color.Black);
        var surface = UiNodes.Placed("rawImage", player.transform, Centre, Vector2.Zero, new Vector2(1080f, 1920f));
        var img = surface.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        // The whole picture is a button, so a tap anywhere on it calls StartStopVideo_Btn.
        surface.gameObject.AddComponent<Button>().onClick.AddListener(screen.StartStopVideo_Btn);
        screen.rawImage = img;
        var play = UiNodes.Placed("btnPlay", player.transform, Centre, Vector2.Zero, new Vector2(240f, 240f));
        // Drawn over the picture but lets touches through; otherwise taps on the middle would miss
        // the button underneath.
        screen.btnPlayIMG = UiNodes.Panel(play, new Color(0f, 0f, 0f, 0.5f), 120f, catchesTouches: false);
        ScreenIcons.Add(play.transform, "play", Centre, new Vector2(10f, 0f), 140f, Color.White);
        var back = RoundButton(player.transform, "Btn_back", new Vector2(0f, 1f), new Vector2(110f, -130f), 120f, "back", Blue,
            () => { ScreenServices.Click(); screen.Back_Btn(true); });
        screen.backBtnIMG = back.GetComponent<Image>();
        player.gameObject.SetActive(false);
        screen.videoPlayerGob = player.gameObject;
        return screen.gameObject;
    }

    static void Thumbnail(CanvasVideo screen, Transform list, int i)
    {
        // Cards are 330 high at a pitch of 360, leaving gaps of 30: film 0 sits at y -380, film 1
        // at -740, film 2 at -1100.
        var card = UiNodes.Placed("Video_" + i, list, Top, new Vector2(0f, -380f - i * 360f), new Vector2(900f, 330f));
        UiNodes.Panel(card, Card, 48f);
        var thumb = UiNodes.Placed("Thumb", card.transform, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(160f, 285f));
        var thumbImg = thumb.gameObject.AddComponent<Image>();
        // Needs at least one frame in every film.
        thumbImg.sprite = HomeSceneVideoFilms.Film(i).frames[0];
        thumbImg.cornerRadius = 24f;
        thumbImg.raycastTarget = false;
        // Titles repeat when there are more films than names: film 3 is "Party Time" again.
        Label(card.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(500f, 50f), new Vector2(460f, 90f), titles[i % titles.Length], 64f, CardInk);
        Label(card.transform, "Length", new Vector2(0f, 0.5f), new Vector2(500f, -40f), new Vector2(460f, 70f),
            $"0:{(int)HomeSceneVideoFilms.Film(i).length:00}", 44f, Grey);
        // The handler captures i, a parameter and so separate for each card; a captured for-loop
        // variable would be shared and leave every button with the final count.
        var play = RoundButton(card.transform, "Btn_play", new Vector2(1f, 0.5f), new Vector2(-110f, -70f), 120f, "play", ShellPalette.Pink,
            () => { ScreenServices.Click(); screen.PlayVideo_Btn(i); });
        screen.playIconList[i] = play.gameObject;
        // Sits on the play button's spot, hidden, so that either can be shown in the same place.
        var loading = Label(card.transform, "Loading", new Vector2(1f, 0.5f), new Vector2(-110f, -70f), new Vector2(200f, 120f), "...", 72f, ShellPalette.Pink);
        loading.gameObject.SetActive(false);
        screen.loadingIconList[i] = loading.gameObject;
    }
}
