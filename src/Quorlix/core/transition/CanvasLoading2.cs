using System.Collections;
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Transition;

/// <summary>
/// The level transition: covers the screen, loads the minigame's scene, shows a spinner and "Loading" for
/// 3.8 s, then lifts, hands control to the player and reports the start of the match. A minigame whose
/// scene is not part of this build is reported and the player is taken back to the lobby.
/// </summary>
public sealed class CanvasLoading2 : UICanvas
{
    public const string NotReadyNotice = "This game is coming soon!";

    public Text? txt_loading;
    public Transform? trans_imgLoading;
    public Image? panel;
    public Transform? bg_tf;
    /// <summary>"DAY 3" and the minigame's name above the spinner.</summary>
    public Text? txt_day;
    public Text? txt_title;

    Coroutine? running;

    public bool IsRunning => running is { IsDone: false };

    public override void Open()
    {
        base.Open();
        ShowHeading();
        // A second open while the transition runs (a double press) does not load the scene twice.
        if (!IsRunning) running = StartCoroutine(ie_Transition());
        UIManager.ins.CloseUI(UIID.UICMainMenu);
        var gm = GameManager.ins;
        if (Live.Exists(SoundManager.ins))
            SoundManager.ins.ChangeVol(gm.currentMinigame == Minigame.Game1 ? 0f : 0.5f, 1f, null);
    }

    public override void Close()
    {
        base.Close();
        if (Live.Exists(GameManager.ins)) GameManager.ins.CheckInternet();
    }

    IEnumerator ie_Transition()
    {
        var gm = GameManager.ins;
        gm.canControll = false;
        string scene = gm.CurrentSceneName;
        if (!SceneManager.IsRegistered(scene))
        {
            yield return ie_NotReady(scene);
            yield break;
        }
        SceneManager.LoadScene(scene);

        Cover(1f);
        panel?.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        if (trans_imgLoading)
        {
            trans_imgLoading!.localEulerAngles = Vector3.Zero;
            trans_imgLoading.DOLocalRotate(new Vector3(0f, 0f, 1080f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        }
        yield return LoadingDots.Cycles(txt_loading, 3);
        panel?.DOFade(1f, 0.5f).SetEase(Ease.Linear);
        yield return Cache.GetWFS(0.8f);

        if (gm.currentMinigame == Minigame.GameMove)
        {
            var ads = AdsManager.Ins;
            if (Live.Exists(ads) && !ads.isMRECShowing) { ads.HideBanner(); ads.ShowMREC(); }
        }
        gm.canControll = true;
        running = null;
        Close();
        FirebaseManager.g_game_start();
    }

    /// <summary>
    /// The scene is not in this build: say so, then go back to the lobby. Expected while later days are still
    /// being made, so it is a warning, not an error.
    /// </summary>
    IEnumerator ie_NotReady(string scene)
    {
        Log.Warning($"transition: the minigame scene \"{scene}\" is not built into this game yet; back to the lobby");
        Cover(0f);
        if (txt_loading) txt_loading!.text = NotReadyNotice;
        yield return Cache.GetWFS(2f);
        GameManager.ins.canControll = true;
        running = null;
        Close();
        // The lobby opens its own menu when it loads; already in the lobby, the menu closed above comes back.
        bool inLobby = SceneManager.ActiveSceneName == Constant.SCENE_HOME;
        if (!inLobby && SceneManager.IsRegistered(Constant.SCENE_HOME)) SceneManager.LoadScene(Constant.SCENE_HOME);
        else if (UIManager.ins.HasTemplate(UIID.UICMainMenu)) UIManager.ins.OpenUI(UIID.UICMainMenu);
    }

    void ShowHeading()
    {
        var dm = DataManager.ins;
        int day = Live.Exists(dm) && dm.isLoaded ? dm.playerData.level + 1 : 1;
        if (txt_day) txt_day!.text = GameManager.ins.isPractice ? "FREE PLAY" : $"DAY {day}";
        if (txt_title) txt_title!.text = MinigameTitles.Of(GameManager.ins.currentMinigame);
    }

    void Cover(float alpha)
    {
        if (!panel) return;
        DOTween.Kill(panel!);
        panel!.color = new Color(0f, 0f, 0f, alpha);
    }
}
