using Quorlix.Minigames.Kit;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The control-scheme panel of the free-run mode. On the first visit the first choice must be scheme 2 (the drag);
/// choosing saves the record and applies the scheme, and the first time a scheme is chosen its tutorial shows.
/// </summary>
public sealed class ManageSettingControlGlassGame : SingletonScenelet<ManageSettingControlGlassGame>
{
    public Button? buttonControl1, buttonControl2, buttonBigClose, buttonSmallClose;
    public GameObject? panelSetting, canvasTut1, canvasTut2, canvasMain, highlight2;

    protected override void Start()
    {
        buttonControl1?.onClick.AddListener(SelectControl1);
        buttonControl2?.onClick.AddListener(SelectControl2);
        buttonBigClose?.onClick.AddListener(Close);
        buttonSmallClose?.onClick.AddListener(Close);
        if (!PlayerPrefs.HasKey(GlassGameSetting.keyTutorial)) SetFirstChoiceOnly(true);
    }

    /// <summary>On the first visit only the drag scheme can be chosen: the other buttons are dimmed and dead.</summary>
    void SetFirstChoiceOnly(bool on)
    {
        foreach (var b in new[] { buttonControl1, buttonBigClose, buttonSmallClose })
        {
            if (b == null) continue;
            b.interactable = !on;
            var g = b.GetComponent<CanvasGroup>() ?? b.gameObject.AddComponent<CanvasGroup>();
            g.alpha = on ? 0.35f : 1f;
        }
        if (highlight2 != null) highlight2.SetActive(on);
    }

    public void Open()
    {
        if (panelSetting != null) panelSetting.SetActive(true);
    }

    public void Close()
    {
        if (panelSetting != null) panelSetting.SetActive(false);
    }

    public void SelectControl1()
    {
        if (PlayerPrefs.HasKey(GlassGameSetting.keyTut1)) Show(canvasMain);
        else if (canvasTut1 != null)
        {
            canvasTut1.SetActive(true);
            if (!MatchShell.IsPractice) PlayerPrefs.SetString(GlassGameSetting.keyTut1, "done");
        }
        UserData.Instance.isControl1 = true;
        UserData.Instance.Save();
        Chosen();
    }

    public void SelectControl2()
    {
        UserData.Instance.isControl1 = false;
        UserData.Instance.Save();
        if (PlayerPrefs.HasKey(GlassGameSetting.keyTut2)) Show(canvasMain);
        else
        {
            if (canvasTut2 != null) canvasTut2.SetActive(true);
            if (!MatchShell.IsPractice) PlayerPrefs.SetString(GlassGameSetting.keyTut2, "done");
        }
        Chosen();
        if (!PlayerPrefs.HasKey(GlassGameSetting.keyTutorial)) SetFirstChoiceOnly(false);
    }

    void Chosen()
    {
        GlassGameHandle.RaiseSettingClose();
        Close();
        // The first visit's match starts with the first choice.
        if (GlassGameHandle.ins is { isTutorial: true, canStartGame: false } && ManageUIGlass.ins is { } ui && !ui.clockStarted) ui.On1stTouch();
    }

    static void Show(GameObject? go)
    {
        if (go != null && GlassGameHandle.ins is not { isTutorial: true }) GlassGameHandle.SetGroup(go, true, true);
    }
}
