using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Services;

namespace Quorlix.Screens.Results;

/// <summary>
/// The victory screen: advances the day when it shows, pays 200 on continue or home, or 1000 after a rewarded
/// video, and starts the next minigame. After the fifth day it hands over to the season-complete screen.
/// </summary>
public sealed class CanvasVictory : ResultCanvas
{
    public const int Reward = 200;
    public const int RewardX5 = Reward * 5;

    public Text? txt_goldx5;
    public Text? txt_gold;
    public Color blackDay = Color.Hex("#3A2460");
    public Color passDay = Color.Hex("#2ED3A0");
    public Image?[] nodes = new Image?[GameManager.DaysPerSeason];

    int reward;
    bool isOpen;

    public override void Open()
    {
        // The fifth day hands over to the season screen; a second win call while it is up must not start a new day.
        if (isOpen || UIManager.ins.IsOpenedUI(UIID.UICWinAll)) return;
        isOpen = true;
        if (IsPractice)
        {
            // Practice: no rating popup, no day advanced, no reward; only the way back to the lobby.
            ScreenServices.PlayEfx(s => s.win);
            OpenPractice();
            FirebaseManager.g_game_end("win");
            return;
        }
        if (!PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW))
        {
            GameManager.ins.OpenUIReview();
            Close();
            return;
        }
        OpenLate();
        var record = ScreenServices.Record;
        FirebaseManager.Check_EndGame(GameManager.ins.currentMinigame, record.season);
        FirebaseManager.g_game_end("win");
    }

    public void OpenLate()
    {
        ScreenServices.PlayEfx(s => s.win);
        var record = ScreenServices.Record;
        record.level += 1;
        if (record.level == GameManager.DaysPerSeason)
        {
            UIManager.ins.OpenUI(UIID.UICWinAll);
            isOpen = false;
            return;
        }
        base.Open();
        ShowFace(false);
        settled = false;
        reward = Reward;
        if (txt_gold) txt_gold!.text = $"+{reward}$";
        if (txt_goldx5) txt_goldx5!.text = (reward * 5).ToString();
        int level = record.level;
        DayNodes.Paint(nodes, i => i < level ? passDay : blackDay);
        FirebaseManager.ads_reward_offer("rw_bonus_win", "scene_victory");
        ScreenServices.ShowMrec();
    }

    public void Btn_Continue()
    {
        if (!Settle()) return;
        ScreenServices.Interstitial();
        ScreenServices.Click();
        ScreenServices.ChangeMoney(reward, "reward_win", "scene_win");
        GameManager.ins.LoadMinigame();
        Close();
    }

    public void Btn_home()
    {
        if (!Settle()) return;
        ScreenServices.Interstitial();
        ScreenServices.Click();
        ScreenServices.ChangeMoney(reward, "reward_win", "scene_win");
        ScreenServices.LoadHome();
        Close();
    }

    public void Btn_Getx5()
    {
        if (settled) return;
        ScreenServices.Click();
        ScreenServices.Rewarded("get_x5_win", OnX5Reward, null, "rw_bonus_win", "scene_victory");
    }

    void OnX5Reward()
    {
        // Five times the reward instead of it; a continue pressed while the video played has already paid.
        if (!Settle()) return;
        ScreenServices.ChangeMoney(reward * 5, "ads_bonus_reward", "scene_win");
        GameManager.ins.LoadMinigame();
        Close();
    }

    public override void Close()
    {
        SoundManager.StopAllEfxSound();
        ScreenServices.ShowBanner();
        isOpen = false;
        base.Close();
    }
}
