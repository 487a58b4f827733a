using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Services;

namespace Quorlix.Screens.Popups;

/// <summary>
/// The rating popup shown once, before the first victory: four or five stars open the store review, fewer close
/// it; the confirm button keeps the stars picked. Closing thanks the player and, 2 s later, marks the popup done.
/// </summary>
public sealed class Popup_Rate : UICanvas
{
    public const float LaterDelay = 1.5f;
    public const float ThanksTime = 2f;

    /// <summary>The popup is up: an app-open ad must not cover it. Only a popup of the running game counts, so a
    /// popup left open by an earlier run (or a discarded world) never holds the app-open ads back.</summary>
    public static bool showingRate => shownBy is { } p && Live.Exists(p);
    static Popup_Rate? shownBy;

    public int idStarRate = -1;
    public GameObject? obj_BtnSureOn, obj_BtnSureOff;
    public GameObject? obj_BtnLater;
    public Card_Star?[] listStar = new Card_Star?[5];
    public GameObject? thanks_txt;
    public GameObject?[] hideObject = Array.Empty<GameObject?>();

    DelayedAction? laterCoroutine;
    bool closing;

    public override void Open()
    {
        SetShowingRate(true);
        base.Open();
        ScreenServices.ShowMrec();
        closing = false;
        for (int i = 0; i < listStar.Length; i++)
        {
            if (listStar[i] is not { } star) continue;
            star.idCard = i;
            ScreenServices.SetShown(star.obj_StarOn, false);
        }
        foreach (var go in hideObject) ScreenServices.SetShown(go, true);
        ScreenServices.SetShown(thanks_txt, false);
        idStarRate = -1;
        ShowConfirm(false);
        ScreenServices.SetShown(obj_BtnLater, false);
        ScreenServices.Record.starRate = 0;
        DataManager.ins.SaveData();
        laterCoroutine?.Cancel();
        laterCoroutine = Invoke(() => ScreenServices.SetShown(obj_BtnLater, true), LaterDelay);
    }

    void SetShowingRate(bool on)
    {
        shownBy = on ? this : null;
        if (Live.Exists(AppOpenAdsManager.Instance)) AppOpenAdsManager.Instance.showingRate = on;
    }

    void ShowConfirm(bool usable)
    {
        ScreenServices.SetShown(obj_BtnSureOn, usable);
        ScreenServices.SetShown(obj_BtnSureOff, !usable);
    }

    public void BtnStar(Card_Star card)
    {
        if (closing) return;
        idStarRate = card.idCard + 1;
        ShowConfirm(true);
        foreach (var star in listStar)
            if (star != null) ScreenServices.SetShown(star.obj_StarOn, star.idCard <= card.idCard);
        if (idStarRate > 3) GameManager.ins.RequestReviews();
        else Close();
        laterCoroutine?.Cancel();
    }

    public void BtnOk()
    {
        if (closing || idStarRate < 1) return;
        ScreenServices.Record.starRate = idStarRate;
        DataManager.ins.SaveData();
        Close();
    }

    public void BtnClose() => Close();

    public override void BackKey() => BtnClose();

    public override void Close()
    {
        if (closing || !gameObject.activeSelf) return;
        closing = true;
        ScreenServices.SetShown(thanks_txt, true);
        ScreenServices.SetShown(obj_BtnLater, false);
        laterCoroutine?.Cancel();
        foreach (var go in hideObject) ScreenServices.SetShown(go, false);
        Invoke(FinishClose, ThanksTime);
    }

    void FinishClose()
    {
        PlayerPrefs.SetInt(GameManager.KEY_DONE_REVIEW, 1);
        SetShowingRate(false);
        closing = false;
        base.Close();
    }
}
