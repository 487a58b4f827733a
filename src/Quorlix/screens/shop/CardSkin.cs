using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Screens.Menu;
using Quorlix.Services;

namespace Quorlix.Screens.Shop;

/// <summary>One skin card of the shop: avatar, lock, selection frame and the mark of the worn skin.</summary>
public sealed class CardSkin : Behaviour
{
    public static readonly Color LockedTint = new(0.45f, 0.45f, 0.5f);

    public int id;
    public GameObject? obj_select;
    public Color unlock_sprite = Color.Hex("#FFFFFF");
    public Color lock_sprite = Color.Hex("#D9D3E3");
    public Image? img_avatar;
    public Image? img_bg;
    public GameObject? obj_wearing;
    /// <summary>The padlock over a card not owned.</summary>
    public GameObject? obj_lock;
    public CanvasShop? canvasShop;

    public void Lock()
    {
        if (img_avatar) img_avatar!.color = LockedTint;
        ScreenServices.SetShown(obj_wearing, false);
        ScreenServices.SetShown(obj_lock, true);
        if (img_bg) img_bg!.color = lock_sprite;
    }

    public void Unlock()
    {
        if (img_avatar) img_avatar!.color = Color.White;
        ScreenServices.SetShown(obj_wearing, false);
        ScreenServices.SetShown(obj_lock, false);
        if (img_bg) img_bg!.color = unlock_sprite;
    }

    public void SetSelected(bool on) => ScreenServices.SetShown(obj_select, on);
    public void SetWearing(bool on) => ScreenServices.SetShown(obj_wearing, on);

    /// <summary>Selects the card and previews its skin; an owned skin is worn at once, one not owned offers the buy buttons.</summary>
    public void Btn_click()
    {
        var shop = canvasShop;
        if (shop == null) return;
        shop.UnselectAll();
        SetSelected(true);
        if (Live.Exists(HomeManager.ins)) HomeManager.ins!.ActiveSkin(id);
        else if (Live.Exists(ShopSuporter.ins)) ShopSuporter.ins!.ActiveSkin(id);
        var record = ScreenServices.Record;
        shop.select_id = id;
        if (record.skinStatus[id])
        {
            shop.CardOf(record.idSkin)?.SetWearing(false);
            SetWearing(true);
            record.idSkin = id;
            shop.ShowBuyButtons(false);
        }
        else
        {
            shop.ShowBuyButtons(true);
            FirebaseManager.ads_reward_offer("rw_unlock_skin_shop", "scene_shop");
        }
    }
}
