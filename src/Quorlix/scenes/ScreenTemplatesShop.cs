/*
 * Builds the skin shop and sizes it from the number of skins. Shop creates the CanvasShop
 * component, lays out the sheet, header and buy buttons, then calls BuildCard once per skin and
 * stores each card under its skin id. The sizes form a chain: Rows follows from SkinCount,
 * GridHeight from Rows, and SheetHeight from GridHeight, so another skin count or cell size moves
 * the whole sheet without further edits. Each card keeps a reference to the shop, and a tap goes
 * to the card's own Btn_click.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Scenes.ScreenTemplatesKit;
using Quorlix.Screens.Shop;
using Quorlix.Screens.Common;
using Quorlix.Core.Ui;
using Quorlix.Core.Screens;
using Quorlix.Core.Record;

namespace Quorlix.Scenes;

/// <summary>
/// Layout of the skin shop: a bottom sheet with the 27 cards under the stage preview, and the two buy buttons.
/// The sheet is as tall as its content needs for the last row of cards to end above the banner.
/// </summary>
internal static class ScreenTemplatesShop
{
    /// <summary>
    /// With cells of 150 and gaps of 10, six columns take 6 * 150 + 5 * 10 = 950 of the sheet's
    /// 1080. A seventh would need 1110 and run over its sides.
    /// </summary>
    const int Columns = 6;
    const float Cell = 150f, Gap = 10f;
    /// <summary>From the sheet's top edge to the first row of cards: the header, the skin's name and the buy buttons.</summary>
    const float GridTop = 425f;

    public static GameObject Shop(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasShop>(UIID.UICShop, parent);
        var root = screen.transform;

        // The position is the sheet's centre, so half the height puts its lower edge exactly on
        // the bottom of the screen.
        var sheet = UiNodes.Placed("Sheet", root, Bottom, new Vector2(0f, SheetHeight * 0.5f), new Vector2(1080f, SheetHeight));
        UiNodes.Panel(sheet, Card, 60f);
        var head = UiNodes.Placed("Header", sheet.transform, Top, new Vector2(0f, -80f), new Vector2(1080f, 160f));
        Label(head.transform, "Title", new Vector2(0f, 0.5f), new Vector2(220f, 0f), new Vector2(380f, 120f), "SKINS", 84f, CardInk);
        var gold = MoneyBadge(head.transform, "Money", Centre, new Vector2(110f, 0f), 320f);
        // MoneyBadge returns the label, and its parent carries the badge's background. Both are
        // recoloured for this sheet; the next step needs an Image on that parent and would throw
        // if there were none.
        gold.color = CardInk;
        ((Image)gold.transform.parent!.GetComponent<Image>()!).color = Color.Hex("#EFE3D1");
        screen.txt_gold = gold;
        RoundButton(head.transform, "Btn_close", new Vector2(1f, 0.5f), new Vector2(-100f, 0f), 110f, "cross", Red, () => { ScreenServices.Click(); screen.Close(); });

        screen.txt_skinName = Label(sheet.transform, "txt_skinName", Top, new Vector2(0f, -205f), new Vector2(800f, 70f), "Rookie", 56f, CardInk);
        // The two buy buttons stand side by side, from -440 to -20 and from 20 to 440. They are
        // stored separately, so the screen can show either without the other.
        var money = Button(sheet.transform, "obj_buttonMoney", Top, new Vector2(-230f, -320f), new Vector2(420f, 130f), CanvasShop.Price.ToString(), ShellPalette.Mint, screen.Btn_unlockMoney, "coin", 60f);
        screen.obj_buttonMoney = money.gameObject;
        var ads = Button(sheet.transform, "obj_buttonAds", Top, new Vector2(230f, -320f), new Vector2(420f, 130f), "FREE", Orange, screen.Btn_unlockAds, "ad", 60f);
        VideoBadge(ads);
        screen.obj_buttonAds = ads.gameObject;

        var grid = UiNodes.Placed("Cards", sheet.transform, Top, new Vector2(0f, -GridTop - GridHeight * 0.5f), new Vector2(GridWidth, GridHeight));
        // The index is the skin id in both arrays, so icon_chars and cardSkins must already have
        // room for SkinCount entries.
        for (int i = 0; i < PlayerData.SkinCount; i++)
        {
            screen.icon_chars[i] = Art.SkinAvatar.Get(i);
            screen.cardSkins[i] = BuildCard(screen, grid.transform, i);
        }
        return screen.gameObject;
    }

    /// <summary>
    /// Division rounded up, so a partly filled last row still counts: 27 skins give (27 + 5) / 6 =
    /// 5 rows, the last with three cards. Plain 27 / 6 would give 4 and leave those out of the
    /// height.
    /// </summary>
    static int Rows => (PlayerData.SkinCount + Columns - 1) / Columns;
    static float GridWidth => Columns * Cell + (Columns - 1) * Gap;
    static float GridHeight => Rows * Cell + (Rows - 1) * Gap;
    /// <summary>
    /// With 5 rows the grid is 5 * 150 + 4 * 10 = 790 high, so the sheet is 425 + 790 = 1215 plus
    /// the banner's clearance.
    /// </summary>
    static float SheetHeight => GridTop + GridHeight + AdSafeArea.BannerClearance;

    static CardSkin BuildCard(CanvasShop shop, Transform grid, int id)
    {
        int row = id / Columns, col = id % Columns;
        // Turns row and column into a centre measured from the middle of the grid, with y falling
        // row by row. In the 950 by 790 grid, id 0 lands at (-400, 320), and id 26, in row 4 and
        // column 2, at (-80, -320).
        var pos = new Vector2(col * (Cell + Gap) + Cell * 0.5f - GridWidth * 0.5f, GridHeight * 0.5f - row * (Cell + Gap) - Cell * 0.5f);
        var rt = UiNodes.Placed("Card_" + id, grid, Centre, pos, new Vector2(Cell, Cell));
        var card = rt.gameObject.AddComponent<CardSkin>();
        card.id = id;
        card.canvasShop = shop;
        // The panel's fill is read from the card component, so the component has to be added
        // before this step.
        card.img_bg = UiNodes.Panel(rt, card.unlock_sprite, 28f);
        var avatar = UiNodes.Placed("img_avatar", rt.transform, Centre, new Vector2(0f, 4f), new Vector2(Cell - 24f, Cell - 24f));
        // No picture is assigned here; the avatars are in the shop's icon_chars under the same id.
        // Touches pass through this image, so a tap on the face still reaches the card's button.
        card.img_avatar = avatar.gameObject.AddComponent<Image>();
        card.img_avatar.raycastTarget = false;
        card.img_avatar.preserveAspect = true;

        var frame = UiNodes.Stretched("obj_select", rt.transform);
        var frameImg = UiNodes.Panel(frame, ShellPalette.Pink, 28f, catchesTouches: false);
        frameImg.outlineThickness = 9f;
        card.obj_select = frame.gameObject;
        frame.gameObject.SetActive(false);

        var lockBadge = UiNodes.Placed("obj_lock", rt.transform, new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(50f, 50f));
        UiNodes.Panel(lockBadge, Grey, 25f, catchesTouches: false);
        ScreenIcons.Add(lockBadge.transform, "lock", Centre, Vector2.Zero, 34f, Color.White);
        // The lock stays active while the selection frame and the wearing badge are switched off,
        // so a new card looks locked until its state is applied.
        card.obj_lock = lockBadge.gameObject;

        var wearing = UiNodes.Placed("obj_wearing", rt.transform, new Vector2(1f, 1f), new Vector2(-26f, -26f), new Vector2(56f, 56f));
        UiNodes.Panel(wearing, ShellPalette.Mint, 28f, catchesTouches: false);
        ScreenIcons.Add(wearing.transform, "check", Centre, Vector2.Zero, 40f, Color.White);
        card.obj_wearing = wearing.gameObject;
        wearing.gameObject.SetActive(false);

        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = card.img_bg;
        button.onClick.AddListener(() => { ScreenServices.Click(); card.Btn_click(); });
        return card;
    }
}
