using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Screens.Common;

/// <summary>What the menus and result screens ask of the long-lived managers, each call safe when a manager is missing.</summary>
internal static class ScreenServices
{
    public static PlayerData Record => DataManager.ins.playerData;

    static AdsManager? Ads => Live.Exists(AdsManager.Ins) ? AdsManager.Ins : null;
    static SoundManager? Sounds => Live.Exists(SoundManager.ins) ? SoundManager.ins : null;

    public static void Click() => SoundManager.PlayClickUI();

    public static void PlayEfx(Func<SoundManager, SoundInfor> pick)
    {
        if (Sounds is { } s) SoundManager.PlayEfxSound(pick(s));
    }

    /// <summary>
    /// The result screens go on at once rather than from the ad's finish: the next scene loads under the ad, and its
    /// match waits for the player's own first touch, which the ad on top keeps from reaching it.
    /// </summary>
    public static void Interstitial(string placement = "") => Ads?.ShowInterstitial(placement, null);

    public static void Rewarded(string nameEvent, Action onReward, Action? onFail, string button, string scene)
    {
        if (Ads is { } ads) ads.ShowRewardedAd(nameEvent, onReward, onFail, button, scene);
        else onFail?.Invoke();
    }

    /// <summary>Screens with the medium rectangle hide the banner while they are up.</summary>
    public static void ShowMrec()
    {
        if (Ads is not { } ads) return;
        ads.HideBanner();
        ads.ShowMREC();
    }

    public static void ShowBanner()
    {
        if (Ads is not { } ads) return;
        ads.ShowBanner();
        ads.HideMREC();
    }

    public static bool IsMrecShowing => Ads?.isMRECShowing ?? false;
    public static bool IsBannerShowing => Ads?.isBannerShowing ?? false;

    public static void HideMrec() => Ads?.HideMREC();
    public static void ShowBannerOnly() => Ads?.ShowBanner();

    public static void ChangeMoney(int amount, string reason, string scene) => GameManager.ins.ChangeMoney(amount, reason, scene);

    /// <summary>Replaces the current scene with the lobby.</summary>
    public static void LoadHome()
    {
        if (SceneManager.IsRegistered(Constant.SCENE_HOME)) SceneManager.LoadScene(Constant.SCENE_HOME);
        else Log.Error($"screens: the lobby scene \"{Constant.SCENE_HOME}\" is not built into this game");
    }

    public static void SetShown(GameObject? go, bool shown)
    {
        if (go) go!.SetActive(shown);
    }
}
