/*
 * Opening clears the answered flag, stops game time and starts the countdown coroutine. The
 * countdown, both buttons and the video's callbacks lead to OnReviveReward or Decline, where
 * Answer lets the first through and turns later ones away. Close sets game time running again and
 * uncovers the match overlay.
 */
using System.Collections;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Screens.Shop;
using Quorlix.Services;

namespace Quorlix.Screens.Results;

/// <summary>
/// The revive offer: freezes the match and counts down from 5 in real time. A rewarded video runs the
/// minigame's <see cref="reviveAction"/>; declining, a failed video or the end of the countdown runs its
/// <see cref="closeAction"/>. Exactly one of the two runs per showing.
/// </summary>
public sealed class CanvasRevive : UICanvas
{
    public const int CountFrom = 5;

    public Text? txt_countTime;
    public Image? img_revive;
    public Action? closeAction;
    public Action? reviveAction;

    Coroutine? coroutine_countTime;
    bool answered;

    public override void Open()
    {
        if (gameObject.activeSelf) return;
        base.Open();
        ShopSuporter.CoverMatchOverlay(true);
        answered = false;
        ScreenServices.ShowMrec();
        Engine.Time.timeScale = 0f;
        coroutine_countTime = StartCoroutine(ie_CountTime());
        FirebaseManager.ads_reward_offer("rw_revive", "scene_revive");
    }

    IEnumerator ie_CountTime()
    {
        // Waits in real time, since a scaled wait would not advance while timeScale is 0.
        var second = new WaitForSecondsRealtime(1f);
        // Zero is shown too: 5, 4, 3, 2, 1, 0 makes six waits, so the decline comes about six
        // seconds after opening.
        for (int n = CountFrom; n >= 0; n--)
        {
            ScreenServices.PlayEfx(s => s.countTimeRevive);
            if (txt_countTime) txt_countTime!.text = n.ToString();
            yield return second;
        }
        // Cleared first so that Close, reached through Decline, does not stop the coroutine it is
        // running in.
        coroutine_countTime = null;
        Decline();
    }

    public void Btn_revive()
    {
        if (answered) return;
        ScreenServices.Click();
        // Keeps the countdown from declining during the video; answered stays false so the video's
        // callback can still claim the offer.
        StopCountdown();
        ScreenServices.Rewarded("revive", OnReviveReward, Decline, "rw_revive", "scene_revive");
    }

    public void Btn_continue()
    {
        if (answered) return;
        ScreenServices.Click();
        Decline();
    }

    void OnReviveReward()
    {
        if (!Answer()) return;
        // Runs before Close, so with timeScale still 0; Decline closes first and then runs its
        // action.
        reviveAction?.Invoke();
        Close();
    }

    void Decline()
    {
        if (!Answer()) return;
        Close();
        closeAction?.Invoke();
    }

    bool Answer()
    {
        if (answered) return false;
        answered = true;
        return true;
    }

    void StopCountdown()
    {
        if (coroutine_countTime != null) StopCoroutine(coroutine_countTime);
        coroutine_countTime = null;
    }

    public override void Close()
    {
        StopCountdown();
        Engine.Time.timeScale = 1f;
        ScreenServices.ShowBanner();
        base.Close();
        ShopSuporter.CoverMatchOverlay(false);
    }
}
