/*
 * Runs the lobby menu around two skin indices: the one on stage and the one a carousel move is
 * heading for, equal at rest. Open fills the labels and has SetupChar place the model. The arrows
 * go through StartMove to the ie_Move coroutine, which slides the models and only then commits the
 * new index and updates the play buttons. Btn_play starts a match with the shown skin, at once if
 * it is owned or else after a rewarded ad.
 */
using System.Collections;
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Screens.Shop;

namespace Quorlix.Screens.Menu;

/// <summary>
/// The lobby's main menu: money, day and season, play, the skin carousel with its arrows, and the settings,
/// shop and video buttons.
/// </summary>
public sealed class CanvasMainMenu : UICanvas
{
    public const float SlideX = 7f;

    public Text? txt_gold;
    public Text? txt_day;
    public Text? txt_season;
    public Text? txt_skinName;
    public GameObject? obj_buttonShop;
    public GameObject? obj_buttonVideo;
    public GameObject? play_Btn;
    public GameObject? play_ads_Btn;
    /// <summary>Everything else on the menu, faded away while the shop is open.</summary>
    public CanvasGroup? content;
    public int mainmenu_SkinId = -1;
    public int mainmenu_NextSkinId = -1;

    Coroutine? char_move_enum;

    /// <summary>A carousel move is running: the arrows and play wait for it.</summary>
    public bool IsMoving => char_move_enum is { IsDone: false };

    public override void Open()
    {
        base.Open();
        // A handle left by a move that never finished would keep IsMoving true and block the
        // arrows.
        char_move_enum = null;
        var record = ScreenServices.Record;
        RefreshGold();
        // Level and season are stored from zero: level 3 shows as day 4.
        if (txt_day) txt_day!.text = (record.level + 1).ToString();
        if (txt_season) txt_season!.text = "SEASON: " + (record.season + 1);
        SetupChar();
        GameManager.ins.CheckInternet();
    }

    public void RefreshGold()
    {
        if (txt_gold) txt_gold!.text = ScreenServices.Record.gold.ToString();
    }

    /// <summary>Puts the shown skin on the stage and picks the play button for it.</summary>
    public void SetupChar()
    {
        var home = HomeManager.ins;
        if (!Live.Exists(home)) return;
        // -1 means nothing has been shown yet; later calls keep the skin last browsed to, even if
        // it is not the one worn.
        if (mainmenu_SkinId == -1) mainmenu_SkinId = ScreenServices.Record.idSkin;
        home!.ActiveSkin(mainmenu_SkinId);
        mainmenu_NextSkinId = mainmenu_SkinId;
        if (home.Model(mainmenu_SkinId) is { } model)
        {
            model.transform.localPosition = HomeManager.StageSpot;
            model.transform.localRotation = Quaternion.Identity;
        }
        ShowPlayButtons();
        char_move_enum = null;
    }

    void ShowPlayButtons()
    {
        var record = ScreenServices.Record;
        // An index outside skinStatus counts as not owned.
        bool owned = mainmenu_SkinId >= 0 && mainmenu_SkinId < record.skinStatus.Length && record.skinStatus[mainmenu_SkinId];
        ScreenServices.SetShown(play_Btn, owned);
        ScreenServices.SetShown(play_ads_Btn, !owned);
        if (txt_skinName) txt_skinName!.text = Art.SkinCatalog.DisplayName(mainmenu_SkinId);
    }

    public void OnClick_NextSkin() => StartMove(+1);
    public void OnClick_BackSkin() => StartMove(-1);

    void StartMove(int dir)
    {
        if (IsMoving || !Live.Exists(HomeManager.ins)) return;
        int count = PlayerData.SkinCount;
        // The remainder keeps the sign in C#, so count is added before the second one: with 5
        // skins, stepping back from 0 gives -1, then 4. Set before the coroutine starts, which
        // reads it.
        mainmenu_NextSkinId = ((mainmenu_SkinId + dir) % count + count) % count;
        char_move_enum = StartCoroutine(ie_Move(dir));
    }

    IEnumerator ie_Move(int dir)
    {
        var home = HomeManager.ins!;
        var shown = home.Model(mainmenu_SkinId)?.transform;
        var incoming = home.Model(mainmenu_NextSkinId)?.transform;
        var turn = new Vector3(0f, 90f * dir, 0f);
        foreach (var t in Both(shown, incoming)) t.DOLocalRotate(turn, 0.3f);
        if (incoming)
        {
            // Enters from the side opposite the exit: for dir +1 it starts at x -7 and moves to 0
            // while the shown model leaves for +7.
            incoming!.localPosition = new Vector3(-SlideX * dir, HomeManager.StageSpot.Y, HomeManager.StageSpot.Z);
            incoming.gameObject.SetActive(true);
        }
        yield return Cache.GetWFS(0.05f);
        shown?.DOLocalMoveX(SlideX * dir, 0.7f).SetEase(Ease.OutQuad);
        incoming?.DOLocalMoveX(0f, 0.7f).SetEase(Ease.OutQuad);
        foreach (var t in Both(shown, incoming)) Trigger(t, Constant.ANIM_RUN);
        yield return Cache.GetWFS(0.4f);
        foreach (var t in Both(shown, incoming))
        {
            t.DOLocalRotate(Vector3.Zero, 0.3f);
            Trigger(t, Constant.ANIM_IDLE);
        }
        // The waits after the slide begins, 0.4 and 0.3, add up to its 0.7 seconds, so the old
        // model is hidden only once it has moved out. Change them together.
        yield return Cache.GetWFS(0.3f);
        // When both indices give the same model, hiding it would empty the stage.
        if (shown && shown != incoming)
        {
            shown!.gameObject.SetActive(false);
            shown.localPosition = HomeManager.StageSpot;
        }
        mainmenu_SkinId = mainmenu_NextSkinId;
        ShowPlayButtons();
        char_move_enum = null;
    }

    /// <summary>
    /// Skips missing models and yields a shared one once, so it is not turned or triggered twice.
    /// </summary>
    static IEnumerable<Transform> Both(Transform? a, Transform? b)
    {
        if (a) yield return a!;
        if (b && b != a) yield return b!;
    }

    static void Trigger(Transform model, string name)
    {
        var anim = model.gameObject.GetComponentInChildren<Animator>();
        if (anim != null && anim.HasParameter(name)) anim.SetTrigger(name);
    }

    public void Btn_play()
    {
        if (IsMoving) return;
        ScreenServices.Click();
        var record = ScreenServices.Record;
        int id = mainmenu_SkinId;
        if (id < 0 || id >= record.skinStatus.Length) return;
        // The id is copied first, so the reward unlocks the skin that was tapped. With no ads
        // manager nothing happens, as the failure callback is null.
        if (record.skinStatus[id]) Wear(id);
        else ScreenServices.Rewarded("", () =>
        {
            record.skinStatus[id] = true;
            Wear(id);
        }, null, "", "");
    }

    static void Wear(int id)
    {
        // The choice must be recorded and saved before the match loads; this save also stores a
        // skin just unlocked by an ad.
        ScreenServices.Record.idSkin = id;
        DataManager.ins.SaveData();
        GameManager.ins.LoadMinigame();
    }

    public void Btn_openSetting()
    {
        ScreenServices.Click();
        UIManager.ins.OpenUI(UIID.UICSetting);
    }

    public void Btn_openFreePlay()
    {
        if (IsMoving) return;
        ScreenServices.Click();
        UIManager.ins.OpenUI(UIID.UICFreePlay);
    }

    public void Btn_openShop()
    {
        ScreenServices.Click();
        var shop = UIManager.ins.OpenUI<CanvasShop>(UIID.UICShop);
        // During a move this picks the incoming skin; the worn one is used while no index has been
        // set.
        int id = mainmenu_NextSkinId >= 0 ? mainmenu_NextSkinId : ScreenServices.Record.idSkin;
        if (shop != null && id >= 0 && id < shop.cardSkins.Length) shop.cardSkins[id]?.Btn_click();
    }

    public void Btn_openVideo()
    {
        ScreenServices.Click();
        // A missing scene is only logged; the video screen still opens and this menu closes.
        if (SceneManager.IsRegistered(Constant.SCENE_VIDEOPLAYER)) SceneManager.LoadScene(Constant.SCENE_VIDEOPLAYER);
        else Log.Error($"menu: the video scene \"{Constant.SCENE_VIDEOPLAYER}\" is not built into this game");
        UIManager.ins.OpenUI(UIID.UICVideo);
        Close();
    }

    /// <summary>Shows or hides the shop and video buttons (hidden while the shop is open, with the rest of the menu faded out).</summary>
    public void ShowSideButtons(bool shown)
    {
        ScreenServices.SetShown(obj_buttonShop, shown);
        ScreenServices.SetShown(obj_buttonVideo, shown);
        if (content == null) return;
        // Stops a fade still running, so two tweens do not fight over the alpha.
        DOTween.Kill(content);
        content.DOFade(shown ? 1f : 0f, 0.2f);
        // Input switches at once, without waiting for the fade, so a fading menu takes no taps.
        content.interactable = content.blocksRaycasts = shown;
    }
}
