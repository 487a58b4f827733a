using System.Collections;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;

namespace Quorlix.Screens.Popups;

/// <summary>Covers the screen while the device is offline and closes itself when a network is back.</summary>
public sealed class CanvasCheckInternet : UICanvas
{
    Coroutine? waiting;
    /// <summary>This notice put the medium rectangle up (and took down a banner that was showing): its close undoes only that.</summary>
    bool showedMrec, hidBanner;

    public override void Open()
    {
        base.Open();
        if (!showedMrec && !ScreenServices.IsMrecShowing)
        {
            hidBanner = ScreenServices.IsBannerShowing;
            ScreenServices.ShowMrec();
            showedMrec = true;
        }
        if (waiting is { IsDone: false }) return;
        waiting = StartCoroutine(ie_WaitForNetwork());
    }

    IEnumerator ie_WaitForNetwork()
    {
        yield return new WaitUntil(() => Device.IsNetworkReachable);
        waiting = null;
        Close();
    }

    public override void Close()
    {
        base.Close();
        if (!showedMrec) return;
        ScreenServices.HideMrec();
        if (hidBanner) ScreenServices.ShowBannerOnly();
        showedMrec = hidBanner = false;
    }
}
