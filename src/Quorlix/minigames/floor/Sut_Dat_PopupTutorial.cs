using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// "Tap to play": the match starts at the first press that is not on a control, with the shop closed and control
/// handed over by the transition. The first time ever it also says how to play.
/// </summary>
public sealed class Sut_Dat_PopupTutorial : Behaviour
{
    public const string FirstTimeKey = "SutDatFirstTime";

    public GameObject? txtInfo;
    bool oneTime;

    protected override void Start()
    {
        bool first = string.IsNullOrEmpty(PlayerPrefs.GetString(FirstTimeKey, ""));
        if (txtInfo) txtInfo!.SetActive(first);
        // Shown in practice too, but only a real day counts as the first time.
        if (first && !MatchShell.IsPractice) PlayerPrefs.SetString(FirstTimeKey, "1");
    }

    protected override void Update()
    {
        bool tapped = Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI();
        if (oneTime || !(tapped || Controls.ActionDown || Controls.Steering)) return;
        if (FloorShell.Match.IsShopShown || !MatchShell.CanControl) return;
        Click_On_BtnStart();
    }

    public void Click_On_BtnStart()
    {
        if (oneTime) return;
        oneTime = true;
        Sut_Dat_GameController.ins?.START();
        gameObject.SetActive(false);
    }
}
