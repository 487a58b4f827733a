/*
 * Polls for a rewarded ad while the component is enabled. OnEnable resets the state and starts a
 * loop that calls Check on every tick; Check first draws a change found by the previous tick, then
 * measures again, so a change appears one tick late. Redrawing only on change keeps the spin from
 * restarting at each tick.
 */
using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// Sits on a rewarded-ad button and shows, every half second, whether a rewarded ad is ready: a spinning icon on a
/// non-interactable button while none is, the "on" look once one is.
/// </summary>
public sealed class CheckAdsReward : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Image? imgIconAds;
    public Image? btnImg;
    public Sprite? imgOn;
    public float alphaDisable = 0.8f;
    /// <summary>
    /// Set to false, it makes Check show the available look whatever the ad state; enabling the
    /// component sets it back to true.
    /// </summary>
    public bool isLoadNeeded = true;
    public bool isAds;
    public bool isAdsOld;
    /// <summary>
    /// Remembers that the group was created here, so Remove leaves one that was already on the
    /// object.
    /// </summary>
    bool addedGroup;
    Coroutine? checking;

    Button? button => GetComponent<Button>();

    protected override void OnEnable()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (!canvasGroup)
        {
            canvasGroup = gameObject.AddComponent<CanvasGroup>();
            addedGroup = true;
        }
        isLoadNeeded = true;
        isAds = false;
        // Starts opposite to isAds to force a first draw. With an ad ready, the tick at 0.5 s
        // draws the unavailable look and measures true, and the tick at 1 s draws the available
        // one.
        isAdsOld = true;
        checking = StartCoroutine(ie_Check());
    }

    protected override void OnDisable()
    {
        if (checking != null) StopCoroutine(checking);
        checking = null;
    }

    IEnumerator ie_Check()
    {
        var wait = new WaitForSecondsRealtime(0.5f);
        while (true)
        {
            yield return wait;
            Check();
        }
    }

    void Check()
    {
        if (!imgIconAds) return;
        // An exception leaving the iterator would end it, and polling with it; logging it here
        // lets the next tick try again.
        try
        {
            if (!isLoadNeeded) { ShowAvailable(); return; }
            if (isAds != isAdsOld)
            {
                isAdsOld = isAds;
                if (isAds) ShowAvailable(); else ShowUnavailable();
            }
            // With isMkt set the button counts as ready without a network or a loaded ad.
            isAds = (Device.IsNetworkReachable && Live.Exists(MaxManager.Ins) && MaxManager.Ins.isRewardedVideoAvailable())
                    || (Live.Exists(AdsManager.Ins) && AdsManager.Ins.isMkt);
        }
        catch (Exception e)
        {
            Log.Error("Error: " + e);
        }
    }

    void ShowAvailable()
    {
        if (button) button!.interactable = true;
        if (canvasGroup) canvasGroup!.alpha = 1f;
        imgIconAds!.SetNativeSize();
        imgIconAds.transform.DOKill();
        imgIconAds.transform.localEulerAngles = Vector3.Zero;
        if (btnImg && imgOn != null) btnImg!.sprite = imgOn;
    }

    void ShowUnavailable()
    {
        if (button) button!.interactable = false;
        if (canvasGroup) canvasGroup!.alpha = 1f;
        imgIconAds!.SetNativeSize();
        imgIconAds.transform.DOKill();
        imgIconAds.transform.localEulerAngles = Vector3.Zero;
        // One full turn every 2 s, repeated without end and independent of the time scale, so it
        // runs until a DOKill on this transform.
        imgIconAds.transform.DOLocalRotate(new Vector3(0f, 0f, -360f), 2f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
    }

    /// <summary>For a button that no longer needs an ad: stops the icon, resets it, re-enables the button and removes the companion.</summary>
    public void Remove()
    {
        if (imgIconAds)
        {
            imgIconAds!.transform.DOKill();
            imgIconAds.transform.localEulerAngles = Vector3.Zero;
        }
        if (button) button!.interactable = true;
        if (addedGroup && canvasGroup) Destroy(canvasGroup!);
        Destroy(this);
    }
}
