using System.Collections;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;

namespace Quorlix.Screens.Popups;

/// <summary>Covers the screen while the device is offline and closes itself when a network is back.</summary>
public sealed class CanvasCheckInternet : UICanvas
{
    Coroutine? waiting;

    public override void Open()
    {
        base.Open();
        if (!ScreenServices.IsMrecShowing) ScreenServices.ShowMrec();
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
        if (ScreenServices.IsMrecShowing) ScreenServices.ShowBanner();
    }
}
