using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Screens.Shop;
namespace Quorlix.Screens.Results;

/// <summary>
/// A result screen whose offer settles once per showing, hiding the match's own interface while it stands: the first button or reward that pays closes the offer,
/// and every later press or late reward does nothing.
/// After a practice match it shows its practice face instead of the day's: no reward, no day track, one way out,
/// back to the lobby.
/// </summary>
public abstract class ResultCanvas : UICanvas
{
    /// <summary>What a real day shows: the day track, the reward and the ways on.</summary>
    public GameObject? obj_dayContent;
    /// <summary>What a practice match shows instead: its title and the one button back to the lobby.</summary>
    public GameObject? obj_practiceContent;
    public Text? txt_practiceTitle;

    public override void Open()
    {
        base.Open();
        ShopSuporter.CoverMatchOverlay(true);
    }

    public override void Close()
    {
        base.Close();
        ShopSuporter.CoverMatchOverlay(false);
    }

    /// <summary>True once this showing's offer has paid; cleared when the screen opens again.</summary>
    protected bool settled;

    /// <summary>Claims the offer: true for the first caller while the screen is up, false for every one after.</summary>
    protected bool Settle()
    {
        if (settled || !gameObject.activeSelf) return false;
        settled = true;
        return true;
    }

    /// <summary>The match that ended is a free-play practice.</summary>
    protected static bool IsPractice => GameManager.IsPracticeMatch;

    /// <summary>Shows the day's face or the practice face.</summary>
    protected void ShowFace(bool practice)
    {
        ScreenServices.SetShown(obj_dayContent, !practice);
        ScreenServices.SetShown(obj_practiceContent, practice);
        if (practice && txt_practiceTitle) txt_practiceTitle!.text = MinigameTitles.Of(GameManager.ins.currentMinigame);
    }

    /// <summary>Opens the practice face: nothing paid, nothing offered, the medium rectangle as on the day's face.</summary>
    protected void OpenPractice()
    {
        base.Open();
        ShopSuporter.CoverMatchOverlay(true);
        settled = false;
        ShowFace(true);
        ScreenServices.ShowMrec();
    }

    /// <summary>The practice face's only button: back to the lobby, with no interstitial in front of it.</summary>
    public void Btn_backToLobby()
    {
        if (!Settle()) return;
        ScreenServices.Click();
        ScreenServices.LoadHome();
        Close();
    }
}
