using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Services;

namespace Quorlix.Screens.Results;

/// <summary>
/// The season-complete screen: pays 1000 when it shows, puts the player back on the first day of the next
/// season, and offers two times more for a rewarded video before going home.
/// </summary>
public sealed class CanvasWinAll : ResultCanvas
{
    public const int Reward = 1000;

    public Text? txt_moveNextSeason;
    public Text? txt_money;
    public Text? txt_moneyX3;

    /// <summary>Raised each time a season is completed (the screen has paid and advanced the record).</summary>
    public static event Action? SeasonCompleted;

    int reward;

    public override void Open()
    {
        if (gameObject.activeSelf) return;
        SoundManager.StopMusicBg();
        ScreenServices.PlayEfx(s => s.winAll);
        base.Open();
        settled = false;
        reward = Reward;
        if (txt_money) txt_money!.text = $"+{reward}$";
        if (txt_moneyX3) txt_moneyX3!.text = $"{reward * 3}$";
        var record = ScreenServices.Record;
        record.level = 0;
        ScreenServices.ChangeMoney(reward, "reward_win_all", "scene_win_all");
        record.season += 1;
        if (txt_moveNextSeason) txt_moveNextSeason!.text = "Move To Season " + (record.season + 1);
        FirebaseManager.ads_reward_offer("rw_bonus_win_all", "scene_win_all");
        ScreenServices.ShowBanner();
        SeasonCompleted?.Invoke();
    }

    public void Btn_moveToNextSeaSon()
    {
        if (!Settle()) return;
        ScreenServices.Interstitial();
        ScreenServices.Click();
        ScreenServices.LoadHome();
        Close();
    }

    public void Btn_getX3()
    {
        if (settled) return;
        ScreenServices.Click();
        ScreenServices.Rewarded("get_x3_win_all", OnX3Reward, null, "rw_bonus_win_all", "scene_win_all");
    }

    void OnX3Reward()
    {
        // Two times more on top of what the screen paid when it opened.
        if (!Settle()) return;
        ScreenServices.ChangeMoney(reward * 2, "ads_bonus_reward", "scene_win_all");
        ScreenServices.LoadHome();
        Close();
    }

    public override void Close()
    {
        SoundManager.StopAllEfxSound();
        base.Close();
    }
}
