/*
 * Builds three popups, each by the same path: ScreenRoot creates the screen component, Popup adds
 * the card, and the rest is placed on that card while references are stored in the screen's
 * fields. Things that change at run time are built in all their states at once, one over the
 * other, with some starting inactive, so the screen only has to switch objects on and off. Setting
 * is the largest: it uses Switch for its three toggles and ControlsCard for a second card with the
 * key list. Button handlers are methods of the screen, some wrapped in a lambda that calls
 * ScreenServices.Click first.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Scenes.ScreenTemplatesKit;
using Quorlix.Screens.Popups;
using Quorlix.Screens.Common;
using Quorlix.Core.Ui;
using Quorlix.Core.Screens;

namespace Quorlix.Scenes;

/// <summary>Layouts of the settings, rating and connectivity popups.</summary>
internal static class ScreenTemplatesPopups
{
    public static GameObject Setting(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasSetting>(UIID.UICSetting, parent);
        var card = Popup(screen.transform, new Vector2(940f, 1020f), aboveAd: true);
        // The stored object is the card's parent, not the card that the rows hang from. The two
        // heights set next belong together: 1020 equals the popup's height above and has room for
        // the cheat row, while 880 ends 60 under the Controls button. Change the popup's height
        // and cardHeightWithCheat together.
        screen.obj_card = card.transform.parent!.GetComponent<RectTransform>();
        (screen.cardHeightWithCheat, screen.cardHeight) = (1020f, 880f);
        Ribbon(card.transform, "SETTINGS", Color.Hex("#7B61FF"));
        RoundButton(card.transform, "Btn_close", new Vector2(1f, 1f), new Vector2(-30f, -30f), 110f, "cross", Red,
            () => { ScreenServices.Click(); screen.Close(); });

        (screen.obj_onMusic, screen.obj_offMusic) = Switch(card.transform, "Music", -230f, "music_on", screen.Btn_toggleMusic);
        (screen.obj_onSound, screen.obj_offSound) = Switch(card.transform, "Sound", -410f, "sound_on", screen.Btn_toggleSound);
        (screen.obj_onColourMarks, screen.obj_offColourMarks) =
            Switch(card.transform, "ColourMarks", -590f, "eye", screen.Btn_toggleColourMarks, "Colour-blind marks", 46f);
        // Spans 680 to 820 below the card's top edge. The three rows above are 160 high and 180
        // apart, so the last of them ends at 670.
        Button(card.transform, "Btn_controls", Top, new Vector2(0f, -750f), new Vector2(560f, 140f), "Controls", Blue, screen.Btn_openControls);

        // Anchored to the bottom, unlike the rows above, so it follows the card's lower edge. At
        // full height its top lies 1020 - 180 = 840 below the card's top, 20 under the Controls
        // button. At 880 it would lie at 700 and cover that button, so the row may only show on
        // the tall card.
        var cheat = UiNodes.Placed("obj_cheat", card.transform, Bottom, new Vector2(0f, 100f), new Vector2(820f, 160f));
        UiNodes.Panel(cheat, Color.Hex("#EFE3D1"), 40f, catchesTouches: false);
        Label(cheat.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(300f, 80f), "Go to day", 48f, CardInk);
        var field = UiNodes.Placed("inputField_level", cheat.transform, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(320f, 110f));
        UiNodes.Panel(field, Color.White, 30f);
        var input = field.gameObject.AddComponent<InputField>();
        // Whole numbers of at most three characters, so the largest day that can be typed is 999.
        // The range of days that exist is not checked here.
        input.contentType = InputContentType.IntegerNumber;
        input.characterLimit = 3;
        input.textComponent = UiNodes.Label(UiNodes.Stretched("Text", field.transform), "", 56f, CardInk);
        screen.inputField_level = input;
        cheat.gameObject.SetActive(false);
        screen.obj_cheat = cheat.gameObject;

        // The controls card hangs from the screen and not from the settings card, so it has its
        // own size and is shown or hidden by itself through obj_controls.
        screen.obj_controls = ControlsCard(screen).gameObject;
        return screen.gameObject;
    }

    /// <summary>A row with an icon, a caption and an on/off pill; returns the on and off pictures.</summary>
    static (GameObject on, GameObject off) Switch(Transform card, string name, float y, string icon, Action toggle,
        string? caption = null, float captionSize = 60f)
    {
        // The name is used for the row, as the suffix of both pill objects and, when no caption is
        // given, as the visible text. That is why "Music" needs no caption, while "ColourMarks"
        // passes one, with a smaller font for the longer words.
        var row = UiNodes.Placed(name + "Row", card, Top, new Vector2(0f, y), new Vector2(820f, 160f));
        UiNodes.Panel(row, Color.Hex("#F3E6D3"), 40f, catchesTouches: false);
        var disc = UiNodes.Placed("IconDisc", row.transform, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(110f, 110f));
        UiNodes.Panel(disc, Color.Hex("#7B61FF"), 55f, catchesTouches: false);
        ScreenIcons.Add(disc.transform, icon, Centre, Vector2.Zero, 76f, Color.White);
        // The text box runs from 175 to 545 in the 820-wide row, between the icon disc, which ends
        // at 145, and the pill, which begins at 560. A wider caption box would run under the pill.
        var label = Label(row.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(360f, 0f), new Vector2(370f, 150f), caption ?? name, captionSize, CardInk);
        label.alignment = TextAnchor.MiddleLeft;
        // Both pills lie in the same place and call the same toggle, so a tap works whichever one
        // shows. The row starts as ON; the caller stores the pair so that the screen can show the
        // real setting.
        var on = Button(row.transform, "obj_on" + name, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(220f, 110f), "ON", ShellPalette.Mint, toggle);
        var off = Button(row.transform, "obj_off" + name, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(220f, 110f), "OFF", Grey, toggle);
        off.gameObject.SetActive(false);
        return (on.gameObject, off.gameObject);
    }

    /// <summary>The controls card over the settings: one row per line of <see cref="ControlsList"/>, and a close button.</summary>
    static RectTransform ControlsCard(CanvasSetting screen)
    {
        var holder = UiNodes.Stretched("obj_controls", screen.transform);
        const float rowHeight = 150f, top = -150f;
        var lines = ControlsList.Lines;
        // The height follows the list: 150 for the ribbon, 150 a row and 60 below the last. Six
        // lines, for instance, give 150 + 900 + 60 = 1110. The height has no upper limit here, so
        // a long list makes a card that may outgrow the display.
        var card = Popup(holder.transform, new Vector2(980f, -top + lines.Count * rowHeight + 60f), aboveAd: true);
        Ribbon(card.transform, "CONTROLS", Blue);
        RoundButton(card.transform, "Btn_closeControls", new Vector2(1f, 1f), new Vector2(-30f, -30f), 110f, "cross", Red, screen.Btn_closeControls);
        for (int i = 0; i < lines.Count; i++)
        {
            // Half a row is subtracted because the position is the row's centre. Row 0 sits at
            // -150 - 75 = -225 and row 1 at -375; the plate is 14 lower than its slot, which
            // leaves that gap between neighbours.
            var row = UiNodes.Placed("Line" + i, card.transform, Top, new Vector2(0f, top - i * rowHeight - rowHeight * 0.5f), new Vector2(880f, rowHeight - 14f));
            UiNodes.Panel(row, Color.Hex(i % 2 == 0 ? "#F3E6D3" : "#EFE3D1"), 30f, catchesTouches: false);
            var action = Label(row.transform, "Action", new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(260f, rowHeight - 24f), lines[i].Action, 40f, Blue);
            action.alignment = TextAnchor.MiddleLeft;
            // This box covers 305 to 865 of the 880-wide row, beside the action's 20 to 280.
            // OnTwoLines breaks the text only where the exact separator " — pad: " occurs, so
            // "Space — pad: A" becomes two lines and a text without it stays as it is.
            var keys = Label(row.transform, "Keys", new Vector2(1f, 0.5f), new Vector2(-295f, 0f), new Vector2(560f, rowHeight - 24f), OnTwoLines(lines[i].Keys), 38f, CardInk);
            keys.alignment = TextAnchor.MiddleLeft;
            keys.bold = false;
            // Best fit lets long key lists shrink from 38 down to 28 to stay inside the fixed box.
            keys.resizeTextForBestFit = true;
            keys.resizeTextMinSize = 28f;
            keys.resizeTextMaxSize = 38f;
        }
        holder.gameObject.SetActive(false);
        return holder;
    }

    /// <summary>The keys on one line and the gamepad's buttons on the next.</summary>
    static string OnTwoLines(string keys) => keys.Replace(" — pad: ", "\npad: ");

    public static GameObject Rate(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<Popup_Rate>(UIID.UICRate, parent);
        var card = Popup(screen.transform, new Vector2(900f, 900f), aboveAd: true);
        Ribbon(card.transform, "ENJOYING?", ShellPalette.Pink);
        var ask = Label(card.transform, "Ask", Top, new Vector2(0f, -230f), new Vector2(800f, 140f), "Tell us how much you like the game!", 54f, CardInk);
        var stars = UiNodes.Placed("Stars", card.transform, Top, new Vector2(0f, -420f), new Vector2(800f, 160f));
        // The array's length decides how many stars are built, so listStar must be allocated by
        // the time ScreenRoot returns. An empty array would give a popup without stars.
        for (int i = 0; i < screen.listStar.Length; i++)
        {
            // Index 2 sits in the middle, which centres a row of five: the centres run from -310
            // to 310 and the outer edges reach 380, inside the 800-wide holder.
            var rt = UiNodes.Placed("Star_" + i, stars.transform, Centre, new Vector2((i - 2) * 155f, 0f), new Vector2(140f, 140f));
            UiNodes.Panel(rt, Color.Clear);
            ScreenIcons.Add(rt.transform, "star", Centre, Vector2.Zero, 130f, new Color(0.4f, 0.38f, 0.45f, 0.45f));
            // The gold star lies exactly over the dim one and starts inactive, so lighting a star
            // means only activating obj_StarOn.
            var lit = ScreenIcons.Add(rt.transform, "star", Centre, Vector2.Zero, 130f, ShellPalette.Gold);
            var star = rt.gameObject.AddComponent<Card_Star>();
            star.idCard = i;
            star.obj_StarOn = lit.gameObject;
            lit.gameObject.SetActive(false);
            var button = rt.gameObject.AddComponent<Button>();
            // The lambda captures star, which is declared inside the loop body, so each button
            // passes its own card. Capturing i instead would give every button the final value of
            // the shared loop variable.
            button.onClick.AddListener(() => { ScreenServices.Click(); screen.BtnStar(star); });
            screen.listStar[i] = star;
        }
        var sureOn = Button(card.transform, "obj_BtnSureOn", Bottom, new Vector2(0f, 250f), new Vector2(520f, 150f), "RATE", ShellPalette.Mint,
            () => { ScreenServices.Click(); screen.BtnOk(); });
        // The grey twin of obj_BtnSureOn, in the same place, with a handler that does nothing.
        var sureOff = Button(card.transform, "obj_BtnSureOff", Bottom, new Vector2(0f, 250f), new Vector2(520f, 150f), "RATE", Grey, () => { });
        var later = UiNodes.Placed("obj_BtnLater", card.transform, Bottom, new Vector2(0f, 100f), new Vector2(400f, 90f));
        UiNodes.Panel(later, Color.Clear);
        later.gameObject.AddComponent<Button>().onClick.AddListener(() => { ScreenServices.Click(); screen.BtnClose(); });
        UiNodes.Label(UiNodes.Stretched("Caption", later.transform), "Later", 50f, Grey);
        // Covers 390 to 590 below the card's top edge, which overlaps the stars at 340 to 500. It
        // therefore starts hidden, and the stars have to go before it is shown.
        var thanks = Label(card.transform, "thanks_txt", Centre, new Vector2(0f, -40f), new Vector2(800f, 200f), "Thank you!", 96f, ShellPalette.Pink);
        thanks.gameObject.SetActive(false);

        screen.obj_BtnSureOn = sureOn.gameObject;
        screen.obj_BtnSureOff = sureOff.gameObject;
        screen.obj_BtnLater = later.gameObject;
        screen.thanks_txt = thanks.gameObject;
        // The question, the stars and both RATE buttons form one group that can be hidden in a
        // single loop. Later and the thanks text are left out, so they keep their own visibility.
        screen.hideObject = new GameObject?[] { ask.gameObject, stars.gameObject, sureOn.gameObject, sureOff.gameObject };
        return screen.gameObject;
    }

    /// <summary>
    /// Adds no button and stores no references in the screen, so closing the popup is not offered
    /// by this layout; it has to come from the screen or whoever opened it.
    /// </summary>
    public static GameObject CheckInternet(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasCheckInternet>(UIID.UICCheckInternet, parent);
        var card = Popup(screen.transform, new Vector2(860f, 760f), dim: 0.8f, aboveAd: true);
        Ribbon(card.transform, "NO INTERNET", Blue);
        var disc = UiNodes.Placed("Signal", card.transform, Top, new Vector2(0f, -300f), new Vector2(220f, 220f));
        UiNodes.Panel(disc, Color.Hex("#E3EEFF"), 110f, catchesTouches: false);
        Label(disc.transform, "Glyph", Centre, Vector2.Zero, new Vector2(220f, 220f), "!", 150f, Blue);
        Label(card.transform, "Text", Bottom, new Vector2(0f, 190f), new Vector2(780f, 200f), "Please check your connection.\nWe'll carry on as soon as you're back.", 48f, CardInk);
        return screen.gameObject;
    }
}
