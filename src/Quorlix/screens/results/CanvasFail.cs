using Quorlix.Core.Game;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Services;

namespace Quorlix.Screens.Results;

/// <summary>
/// The failure screen: pays 15 when it shows, then retries the day, goes home, or (before the last day)
/// skips the day after a rewarded video.
/// </summary>
public sealed class CanvasFail : ResultCanvas
{
    public const int Reward = 15;

    public Text? txt_gold;
    public Color day_black = Color.Hex("#3A2460");
    public Color day_green = Color.Hex("#2ED3A0");
    public Color day_red = Color.Hex("#FF4D5E");
    public Image?[] nodes = new Image?[GameManager.DaysPerSeason];
    public GameObject? obj_buttonsGame;
    public GameObject? obj_buttonsGameEnd;
    public GameObject? obj_buttonNextDay;

    int reward;
    int currentLevel;

    public override void Open()
    {
        // A second open while it is up would pay the consolation twice.
        if (gameObject.activeSelf) return;
        if (IsPractice)
        {
            // Practice: no consolation paid, no skip offered; only the way back to the lobby.
            ScreenServices.PlayEfx(s => s.fail);
            OpenPractice();
            FirebaseManager.g_game_end("lose");
            return;
        }
        OpenLate();
        FirebaseManager.Check_EndGame(GameManager.ins.currentMinigame, ScreenServices.Record.season);
        FirebaseManager.g_game_end("lose");
    }

    public void OpenLate()
    {
        ScreenServices.PlayEfx(s => s.fail);
        base.Open();
        ShowFace(false);
        settled = false;
        var record = ScreenServices.Record;
        reward = Reward;
        currentLevel = record.level;
        if (txt_gold) txt_gold!.text = $"+{reward}$";
        ScreenServices.ChangeMoney(reward, "reward_fail", "scene_fail");
        int level = record.level;
        DayNodes.Paint(nodes, i => i < level ? day_green : i == level ? day_red : day_black);
        bool lastDay = IsLastDay;
        ScreenServices.SetShown(obj_buttonsGame, !lastDay);
        ScreenServices.SetShown(obj_buttonsGameEnd, lastDay);
        if (!lastDay) FirebaseManager.ads_reward_offer("rw_skip_day", "scene_fail");
        ScreenServices.ShowMrec();
    }

    /// <summary>The failed day is the season's last: it cannot be skipped.</summary>
    public bool IsLastDay => currentLevel + 1 == GameManager.DaysPerSeason;

    public void Btn_retry()
    {
        // Must come before Close, since Settle refuses once the screen is inactive; it also stops
        // a double press from loading twice.
        if (!Settle()) return;
        ScreenServices.Interstitial();
        ScreenServices.Click();
        GameManager.ins.LoadMinigame();
        Close();
    }

    public void Btn_home()
    {
        if (!Settle()) return;
        ScreenServices.Interstitial();
        ScreenServices.Click();
        ScreenServices.LoadHome();
        Close();
    }

    public void Btn_skipDay()
    {
        // Only looks at the flag without claiming it, so retry and home still work if the video
        // brings no reward.
        if (settled || IsLastDay) return;
        ScreenServices.Click();
        ScreenServices.Rewarded("fail_skip_day", OnSkipReward, null, "rw_skip_day", "scene_fail");
    }

    void OnSkipReward()
    {
        if (!Settle()) return;
        // IsLastDay has already ruled out the final day, so this stays below DaysPerSeason.
        ScreenServices.Record.level = currentLevel + 1;
        GameManager.ins.LoadMinigame();
        Close();
    }

    public override void Close()
    {
        Engine.Time.timeScale = 1f;
        SoundManager.StopAllEfxSound();
        ScreenServices.ShowBanner();
        base.Close();
    }
}
