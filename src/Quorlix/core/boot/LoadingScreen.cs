using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Transition;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Boot;

/// <summary>
/// The boot scene's loading screen: a progress bar the boot sequence fills in timed stages and, on the very
/// first launch, the first-offer panel with two skins to unlock by video and buttons to pick a look.
/// </summary>
public sealed class LoadingScreen : SingletonScenelet<LoadingScreen>
{
    public const int OfferSkinFirst = 16;
    public const int OfferSkinSecond = 2;

    public static new LoadingScreen ins => instance!;

    public Image? imgProgress;
    public Text? txt_loading;
    /// <summary>The offer panel's ad buttons, one per offered skin.</summary>
    public GameObject?[] obj_buttonAds = new GameObject?[2];
    /// <summary>The buttons that wear an offered skin; shown once it is unlocked.</summary>
    public GameObject?[] obj_buttonWear = new GameObject?[2];
    public Transform? bg_tf;

    bool leaving;

    protected override void Awake() => Claim();

    protected override void Start()
    {
        if (imgProgress) imgProgress!.fillAmount = 0f;
        StartCoroutine(LoadingDots.Cycles(txt_loading, 4));
    }

    /// <summary>Moves the bar to <paramref name="to"/> over <paramref name="time"/> seconds, linearly.</summary>
    public void SetPercent(float to, float time)
    {
        if (!imgProgress) return;
        DOTween.Kill(imgProgress!);
        imgProgress!.DOFillAmount(to, time).SetEase(Ease.Linear);
    }

    /// <summary>The skin an offer button unlocks.</summary>
    public static int OfferedSkin(int id) => id == 0 ? OfferSkinFirst : OfferSkinSecond;

    /// <summary>Unlocks the offered skin after a rewarded video; the ad button goes away once it is paid.</summary>
    public void Btn_unlock(int id)
    {
        int skin = OfferedSkin(id);
        AdsManager.Ins.ShowRewardedAd("unlock_skin_first_open", () => Unlock(id, skin), null,
            "rw_unlock_skin_first_offer", "scene_first_offer");
    }

    void Unlock(int id, int skin)
    {
        var record = DataManager.ins.playerData;
        record.skinStatus[skin] = true;
        DataManager.ins.SaveData();
        SetShown(obj_buttonAds, id, false);
        SetShown(obj_buttonWear, id, true);
    }

    /// <summary>Wears skin <paramref name="id"/> and goes to the lobby. A locked skin is refused; a second press does nothing.</summary>
    public void Btn_Select(int id)
    {
        if (leaving) return;
        var record = DataManager.ins.playerData;
        if (id < 0 || id >= PlayerData.SkinCount || !record.skinStatus[id])
        {
            Log.Warning($"first offer: skin {id} is not owned, not worn");
            return;
        }
        record.idSkin = id;
        leaving = true;
        if (SceneManager.IsRegistered(Constant.SCENE_HOME)) SceneManager.LoadSceneAsync(Constant.SCENE_HOME);
        else Log.Error($"first offer: the lobby scene \"{Constant.SCENE_HOME}\" is not built into this game");
    }

    public void Close() => gameObject.SetActive(false);

    static void SetShown(GameObject?[] objects, int id, bool shown)
    {
        if (id >= 0 && id < objects.Length && objects[id]) objects[id]!.SetActive(shown);
    }
}
