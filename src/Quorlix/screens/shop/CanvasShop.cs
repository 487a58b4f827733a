using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Screens.Menu;

namespace Quorlix.Screens.Shop;

/// <summary>
/// The skin shop: 27 cards in skin order; clicking an owned card wears it at once, a card not owned can be
/// bought for 2000 money or one rewarded video. In the lobby the camera moves in on the stage while it is open.
/// </summary>
public sealed class CanvasShop : UICanvas
{
    public const int Price = 2000;
    /// <summary>
    /// The shop's view of the stage: the card sheet covers the lower two thirds of the screen, so the camera stands
    /// back and looks down on the figure, which then stands whole (headwear included) in the band above the sheet.
    /// </summary>
    public static readonly Vector3 ShopCameraPosition = new(0f, 1.6f, 11.3f);
    public static readonly Vector3 ShopCameraRotation = new(16f, 180f, 0f);
    public static readonly Vector3 HomeCameraPosition = new(0f, 1f, 7f);
    public static readonly Vector3 HomeCameraRotation = new(-4f, 180f, 0f);

    public int select_id;
    public CardSkin?[] cardSkins = new CardSkin?[PlayerData.SkinCount];
    public Sprite?[] icon_chars = new Sprite?[PlayerData.SkinCount];
    public GameObject? obj_buttonMoney;
    public GameObject? obj_buttonAds;
    public Text? txt_gold;
    public Text? txt_skinName;

    /// <summary>
    /// The menu found open by Open, or null when there is none; Close uses it to bring the menu
    /// back.
    /// </summary>
    CanvasMainMenu? canvasMainMenu;

    public override void Open()
    {
        if (Live.Exists(HomeManager.ins) && HomeManager.ins!.cameraTrans is { } cam)
            MoveCamera(cam, ShopCameraPosition, ShopCameraRotation);
        base.Open();
        canvasMainMenu = UIManager.ins.IsOpened(UIID.UICMainMenu) ? UIManager.ins.GetUI<CanvasMainMenu>(UIID.UICMainMenu) : null;
        canvasMainMenu?.ShowSideButtons(false);
        var record = ScreenServices.Record;
        RefreshGold();
        for (int i = 0; i < cardSkins.Length; i++)
        {
            var card = cardSkins[i];
            if (card == null) continue;
            card.SetSelected(false);
            if (card.img_avatar && i < icon_chars.Length && icon_chars[i] != null) card.img_avatar!.sprite = icon_chars[i];
            if (record.skinStatus[i]) card.Unlock(); else card.Lock();
        }
        select_id = record.idSkin;
        CardOf(record.idSkin)?.SetWearing(true);
        CardOf(record.idSkin)?.SetSelected(true);
        ShowName(record.idSkin);
        ShowBuyButtons(false);
    }

    public CardSkin? CardOf(int id) => id >= 0 && id < cardSkins.Length ? cardSkins[id] : null;

    public void UnselectAll()
    {
        foreach (var card in cardSkins) card?.SetSelected(false);
    }

    /// <summary>
    /// Rewrites the name from select_id too, so set the selection before calling this.
    /// </summary>
    public void ShowBuyButtons(bool shown)
    {
        ScreenServices.SetShown(obj_buttonMoney, shown);
        ScreenServices.SetShown(obj_buttonAds, shown);
        ShowName(select_id);
    }

    void ShowName(int id)
    {
        if (txt_skinName) txt_skinName!.text = Art.SkinCatalog.DisplayName(id);
    }

    public void Btn_unlockMoney()
    {
        ScreenServices.Click();
        var record = ScreenServices.Record;
        int id = select_id;
        if (record.gold < Price || IsOwnedOrInvalid(id)) return;
        // The skin is granted before the payment, whose save then stores both at once.
        Grant(id);
        ScreenServices.ChangeMoney(-Price, "unlock_skin", "scene_shop");
        Log.Info($"shop: skin {id} bought for {Price}");
        RefreshGold();
        canvasMainMenu?.RefreshGold();
    }

    public void Btn_unlockAds()
    {
        ScreenServices.Click();
        int id = select_id;
        if (IsOwnedOrInvalid(id)) return;
        ScreenServices.Rewarded("unlock_skin_shop", () =>
        {
            if (IsOwnedOrInvalid(id)) return;
            Grant(id);
            DataManager.ins.SaveData();
            Log.Info($"shop: skin {id} unlocked by video");
        }, null, "rw_unlock_skin_shop", "scene_shop");
    }

    /// <summary>A skin already owned is never paid for again (a second press, or a video ending after a purchase).</summary>
    static bool IsOwnedOrInvalid(int id)
    {
        var status = ScreenServices.Record.skinStatus;
        // Ids out of range answer true, so callers stop on them; the range tests come first to
        // keep the array read within bounds.
        return id < 0 || id >= status.Length || status[id];
    }

    /// <summary>
    /// Expects an id already checked by IsOwnedOrInvalid, because skinStatus is indexed here
    /// without a test.
    /// </summary>
    void Grant(int id)
    {
        var record = ScreenServices.Record;
        // Has to run before idSkin is overwritten, as the old card is looked up through it.
        CardOf(record.idSkin)?.SetWearing(false);
        record.idSkin = id;
        record.skinStatus[id] = true;
        UnselectAll();
        var card = CardOf(id);
        card?.Unlock();
        card?.SetWearing(true);
        card?.SetSelected(true);
        ShowBuyButtons(false);
    }

    void RefreshGold()
    {
        if (txt_gold) txt_gold!.text = ScreenServices.Record.gold.ToString();
    }

    public override void BackKey() => Close();

    public override void Close()
    {
        // A repeated Close would otherwise move the camera and reset the menu again.
        if (!gameObject.activeSelf) return;
        var record = ScreenServices.Record;
        if (Live.Exists(HomeManager.ins))
        {
            var home = HomeManager.ins!;
            if (home.cameraTrans is { } cam) MoveCamera(cam, HomeCameraPosition, HomeCameraRotation);
            home.ActiveSkin(record.idSkin);
        }
        else if (Live.Exists(ShopSuporter.ins))
        {
            ShopSuporter.ins!.gameObject.SetActive(false);
            ScreenServices.SetShown(ShopSuporter.ins.canvasIngame, true);
        }
        base.Close();
        if (canvasMainMenu != null && canvasMainMenu)
        {
            canvasMainMenu.ShowSideButtons(true);
            // The carousel resumes on the selected skin, which may be one the player doesn't own;
            // SetupChar then swaps it in for the worn model shown above and picks the matching
            // play button.
            canvasMainMenu.mainmenu_SkinId = select_id;
            canvasMainMenu.SetupChar();
        }
    }

    static void MoveCamera(Transform cam, Vector3 position, Vector3 euler)
    {
        // Drops a move still under way, so closing the shop within 0.4 s of opening it doesn't
        // leave two tweens fighting over the camera.
        DOTween.Kill(cam);
        cam.DOMove(position, 0.4f);
        cam.DORotate(euler, 0.4f);
    }
}
