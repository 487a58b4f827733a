/*
 * Builds the cards shown when a match or a season ends, each filling the fields of its own screen
 * component and returning the root object. Victory and Fail share a two-faced card: DayFace makes
 * the holder for a real day's result, PracticeFace a hidden one for free play, and the ribbon and
 * picture stay outside both so that they serve either. Revive and WinAll have a single face and
 * use neither helper. ScreenRoot must run first in each, since the buttons take their handlers
 * from the component it returns.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Scenes.ScreenTemplatesKit;
using Quorlix.Screens.Results;
using Quorlix.Screens.Common;
using Quorlix.Core.Ui;
using Quorlix.Core.Screens;

namespace Quorlix.Scenes;

/// <summary>Layouts of the four result screens: victory, failure, revive offer and season complete.</summary>
internal static class ScreenTemplatesResults
{
    public static GameObject Victory(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasVictory>(UIID.UICVictory, parent);
        var card = Popup(screen.transform, new Vector2(940f, 1240f), aboveAd: true);
        Ribbon(card.transform, "VICTORY!", ShellPalette.Mint);
        // Placed on the card and not on the day's holder, so the stars remain visible when the
        // practice face replaces the day's content.
        Stars(card.transform, new Vector2(0f, -200f), 3, 150f);
        // What belongs to a real day must be parented to this holder from here on. Anything put on
        // the card instead would also show after a practice match.
        var day = DayFace(card.transform, screen);
        Label(day, "Season", Top, new Vector2(0f, -330f), new Vector2(800f, 70f), "Day cleared", 54f, CardInk);
        screen.nodes = DayTrack(day, Top, new Vector2(0f, -440f), screen.blackDay);

        var reward = UiNodes.Placed("Reward", day, Top, new Vector2(0f, -610f), new Vector2(520f, 130f));
        UiNodes.Panel(reward, Color.Hex("#F3E6D3"), 65f, catchesTouches: false);
        ScreenIcons.Add(reward.transform, "coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), 100f, Color.White);
        screen.txt_gold = UiNodes.Label(UiNodes.Stretched("Amount", reward.transform), "+200$", 72f, Orange);

        // The starting captions agree with each other: 200 in the reward plate times the tag's 5
        // gives the 1000 here.
        var x5 = Button(day, "Btn_Getx5", Bottom, new Vector2(0f, 400f), new Vector2(660f, 170f), "1000", Orange, screen.Btn_Getx5, "ad", 70f);
        x5.gameObject.AddComponent<Pulse>();
        // Keeps the label inside the button, so the screen can write a new amount without touching
        // the button itself. The "x5" tag is a separate label and its text stays fixed.
        screen.txt_goldx5 = Caption(x5);
        Label(x5.transform, "Tag", new Vector2(1f, 1f), new Vector2(-40f, 10f), new Vector2(150f, 70f), "x5", 52f, Color.White)
            .outlineColor = Red;
        HomeRow(day, 170f, "Btn_Continue", "Continue", screen.Btn_Continue, screen.Btn_home);
        // Built after the day's holder and inactive. The top value of -340 starts it below the
        // stars, whose centre is at -200.
        PracticeFace(card.transform, screen, -340f, "Well played!");
        return screen.gameObject;
    }

    public static GameObject Fail(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasFail>(UIID.UICFail, parent);
        var card = Popup(screen.transform, new Vector2(940f, 1240f), aboveAd: true);
        Ribbon(card.transform, "ELIMINATED", Red);
        // Like the ribbon, the cross hangs from the card itself and so shows for a lost day and a
        // lost practice alike.
        ScreenIcons.Add(card.transform, "cross", Top, new Vector2(0f, -220f), 170f, Red);
        var day = DayFace(card.transform, screen);
        Label(day, "Subtitle", Top, new Vector2(0f, -340f), new Vector2(800f, 70f), "Better luck next time!", 54f, CardInk);
        screen.nodes = DayTrack(day, Top, new Vector2(0f, -450f), screen.day_black);

        var reward = UiNodes.Placed("Reward", day, Top, new Vector2(0f, -610f), new Vector2(420f, 120f));
        UiNodes.Panel(reward, Color.Hex("#F3E6D3"), 60f, catchesTouches: false);
        ScreenIcons.Add(reward.transform, "coin", new Vector2(0f, 0.5f), new Vector2(75f, 0f), 90f, Color.White);
        screen.txt_gold = UiNodes.Label(UiNodes.Stretched("Amount", reward.transform), "+15$", 66f, Orange);

        // This block spans 50 to 510 above the card's lower edge. On the 1240-high card its top is
        // 730 below the upper edge, 60 under the reward plate, which ends at 670.
        var game = UiNodes.Placed("obj_buttonsGame", day, Bottom, new Vector2(0f, 280f), new Vector2(900f, 460f));
        var skip = Button(game.transform, "Btn_skipDay", Top, new Vector2(0f, -90f), new Vector2(660f, 160f), "Skip Day", Orange, screen.Btn_skipDay, "ad", 62f);
        skip.gameObject.AddComponent<Pulse>();
        // Stores the skip button apart from its group, so it can be hidden while Retry and Home
        // stay.
        screen.obj_buttonNextDay = skip.gameObject;
        HomeRow(game.transform, 110f, "Btn_retry", "Retry", screen.Btn_retry, screen.Btn_home);
        screen.obj_buttonsGame = game.gameObject;

        // An alternative to obj_buttonsGame with the same frame but without the skip button. It
        // starts inactive; since its Retry and Home rows coincide with those of the other group,
        // only one of the two groups should be active.
        var end = UiNodes.Placed("obj_buttonsGameEnd", day, Bottom, new Vector2(0f, 280f), new Vector2(900f, 460f));
        HomeRow(end.transform, 110f, "Btn_retry", "Retry", screen.Btn_retry, screen.Btn_home);
        screen.obj_buttonsGameEnd = end.gameObject;
        end.gameObject.SetActive(false);
        PracticeFace(card.transform, screen, -340f, "Try it again any time!");
        return screen.gameObject;
    }

    /// <summary>The holder of what a real day's result shows, stretched over the card.</summary>
    static Transform DayFace(Transform card, ResultCanvas screen)
    {
        // Stretched to the card's full size, so offsets measured from Top or Bottom mean the same
        // on this holder as on the card.
        var day = UiNodes.Stretched("obj_dayContent", card);
        screen.obj_dayContent = day.gameObject;
        return day.transform;
    }

    /// <summary>
    /// What a practice match's result shows instead of the day's: a "FREE PLAY" tag, the minigame's title, a line
    /// saying nothing was won or lost, and one wide button back to the lobby. Hidden until a practice ends.
    /// </summary>
    static void PracticeFace(Transform card, ResultCanvas screen, float top, string cheer)
    {
        // Stretched like the day's holder, which means the two cover the same area and must be
        // swapped, not shown together. This method only creates the hidden face; the switch is
        // made through obj_practiceContent and obj_dayContent.
        var face = UiNodes.Stretched("obj_practiceContent", card);
        var tag = UiNodes.Placed("Tag", face.transform, Top, new Vector2(0f, top), new Vector2(380f, 90f));
        UiNodes.Panel(tag, ShellPalette.Plum, 45f, catchesTouches: false);
        UiNodes.Label(UiNodes.Stretched("Caption", tag.transform), "FREE PLAY", 52f, ShellPalette.Gold);
        // Starts empty and has to be filled before the face is shown. The lines are placed
        // relative to top: with -340 the title lies at -480, the cheer at -580 and the note at
        // -670.
        screen.txt_practiceTitle = Label(face.transform, "txt_practiceTitle", Top, new Vector2(0f, top - 140f), new Vector2(820f, 90f), "", 64f, CardInk);
        Label(face.transform, "Cheer", Top, new Vector2(0f, top - 240f), new Vector2(820f, 70f), cheer, 50f, CardInk);
        Label(face.transform, "Note", Top, new Vector2(0f, top - 330f), new Vector2(820f, 70f), "Practice: no coins, no day used", 44f, Grey);
        // Anchored to the bottom, so it does not move with top. It reaches 375 above the lower
        // edge, which is 865 below the top of a 1240-high card, while the note ends at 705.
        Button(face.transform, "Btn_backToLobby", Bottom, new Vector2(0f, 290f), new Vector2(640f, 170f), "Back to lobby", Blue, screen.Btn_backToLobby, "home", 64f);
        face.gameObject.SetActive(false);
        screen.obj_practiceContent = face.gameObject;
    }

    public static GameObject Revive(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasRevive>(UIID.UICRevive, parent);
        var card = Popup(screen.transform, new Vector2(900f, 1120f), aboveAd: true);
        Ribbon(card.transform, "SECOND CHANCE", Blue);
        // The countdown is two circles, each with a corner radius of half its size: 360 with 180,
        // and 290 with 145. The pale one shows as a rim (360 - 290) / 2 = 35 wide around the red
        // one.
        var ring = UiNodes.Placed("Countdown", card.transform, Top, new Vector2(0f, -420f), new Vector2(360f, 360f));
        var disc = UiNodes.Panel(ring, Color.Hex("#FFE2E6"), 180f, catchesTouches: false);
        // Only the outer circle is handed to the screen, so changes made through img_revive leave
        // the red centre and the number alone.
        screen.img_revive = disc;
        var inner = UiNodes.Placed("Heart", ring.transform, Centre, Vector2.Zero, new Vector2(290f, 290f));
        UiNodes.Panel(inner, Red, 145f, catchesTouches: false);
        // Added after the red circle, so that the number is drawn over it. The first text comes
        // from CanvasRevive.CountFrom, which keeps it in step with the countdown's start value.
        screen.txt_countTime = UiNodes.Label(UiNodes.Stretched("txt_countTime", ring.transform), CanvasRevive.CountFrom.ToString(), 170f, Color.White);
        Label(card.transform, "Ask", Top, new Vector2(0f, -680f), new Vector2(820f, 80f), "Watch a video to keep playing!", 52f, CardInk);
        var revive = Button(card.transform, "Btn_revive", Bottom, new Vector2(0f, 300f), new Vector2(640f, 170f), "Revive", ShellPalette.Mint, screen.Btn_revive, "ad", 72f);
        revive.gameObject.AddComponent<Pulse>();
        // Built by hand from a clear panel, a Button and a caption, so it reads as plain text but
        // can be tapped across the whole 420 by 100 area. Without the panel there would be no
        // graphic of that size to hit.
        var no = UiNodes.Placed("Btn_continue", card.transform, Bottom, new Vector2(0f, 120f), new Vector2(420f, 100f));
        UiNodes.Panel(no, Color.Clear);
        var noButton = no.gameObject.AddComponent<Button>();
        noButton.onClick.AddListener(screen.Btn_continue);
        UiNodes.Label(UiNodes.Stretched("Caption", no.transform), "No thanks", 52f, Grey);
        return screen.gameObject;
    }

    public static GameObject WinAll(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasWinAll>(UIID.UICWinAll, parent);
        var card = Popup(screen.transform, new Vector2(960f, 1320f), dim: 0.75f);
        // The longer title gets a ribbon width of its own, 860, and a font size set on the label
        // that Ribbon returns.
        Ribbon(card.transform, "SEASON COMPLETE!", ShellPalette.Gold, 860f).fontSize = 72f;
        var glow = UiNodes.Placed("Glow", card.transform, Top, new Vector2(0f, -370f), new Vector2(360f, 360f));
        UiNodes.Panel(glow, Color.Hex("#FFEFB8"), 180f, catchesTouches: false);
        ScreenIcons.Add(glow.transform, "star", Centre, Vector2.Zero, 280f, ShellPalette.Gold);
        screen.txt_moveNextSeason = Label(card.transform, "txt_moveNextSeason", Top, new Vector2(0f, -620f), new Vector2(860f, 90f), "Move To Season 2", 66f, CardInk);

        var reward = UiNodes.Placed("Reward", card.transform, Top, new Vector2(0f, -760f), new Vector2(520f, 130f));
        UiNodes.Panel(reward, Color.Hex("#F3E6D3"), 65f, catchesTouches: false);
        ScreenIcons.Add(reward.transform, "coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), 100f, Color.White);
        screen.txt_money = UiNodes.Label(UiNodes.Stretched("txt_money", reward.transform), "+1000$", 72f, Orange);

        var x3 = Button(card.transform, "Btn_getX3", Bottom, new Vector2(0f, 370f), new Vector2(660f, 170f), "3000$", Orange, screen.Btn_getX3, "ad", 70f);
        x3.gameObject.AddComponent<Pulse>();
        // The screen gets the button's own caption, so it can update the tripled amount together
        // with txt_money. The starting texts match: 1000 times 3 is 3000.
        screen.txt_moneyX3 = Caption(x3);
        Label(x3.transform, "Tag", new Vector2(1f, 1f), new Vector2(-40f, 10f), new Vector2(150f, 70f), "x3", 52f, Color.White).outlineColor = Red;
        Button(card.transform, "Btn_moveToNextSeaSon", Bottom, new Vector2(0f, 150f), new Vector2(600f, 150f), "Next Season", ShellPalette.Mint, screen.Btn_moveToNextSeaSon, "next");
        return screen.gameObject;
    }
}
