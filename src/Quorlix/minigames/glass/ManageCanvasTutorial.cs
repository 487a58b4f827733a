/*
 * Leads the player through the hints one at a time: the first drag retires the joystick hint and
 * brings the jump hint, and a press of the jump button then leads to the combined hint and the
 * closing question. Each step is a coroutine started by the player's own input, so the tutorial
 * waits as long as needed. The OK button calls EndTutorial, which is static so that the drag
 * tutorial can finish the same way.
 */
using Quorlix.Minigames.Kit;
using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The joystick scheme's tutorial: move with the stick, jump with the button, use both, then "are you ready?".</summary>
public sealed class ManageCanvasTutorial : Behaviour
{
    public GameObject? tutJoystick, tutBtJump, tutAUR, tutUseBoth, MainCanvas, bots;
    public Button? btJump, btOK;
    public bool isStartTutorial;
    bool dragged, jumped;

    protected override void Start()
    {
        isStartTutorial = false;
        Log.Info("listen hide joystick");
        GlassGameHandle.OnDragJoy += ActiveHideTutJoyStick;
        btJump?.onClick.AddListener(ActiveHideTutBtJump);
        btOK?.onClick.AddListener(HideTutAUR);
        Show(tutBtJump, false);
        Show(tutUseBoth, false);
        Show(tutAUR, false);
    }

    void ActiveHideTutJoyStick()
    {
        // A drag counts once, and only while this overlay is showing.
        if (dragged || !gameObject.activeInHierarchy) return;
        dragged = true;
        GlassGameHandle.OnDragJoy -= ActiveHideTutJoyStick;
        StartCoroutine(AfterDrag());
    }

    IEnumerator AfterDrag()
    {
        yield return Cache.GetWFS(1.5f);
        Show(tutJoystick, false);
        yield return null;
        Show(tutBtJump, true);
    }

    void ActiveHideTutBtJump()
    {
        // Presses made before the jump hint appears are ignored, so the player cannot skip that
        // step by accident.
        if (jumped || tutBtJump == null || !tutBtJump.activeInHierarchy) return;
        jumped = true;
        StartCoroutine(AfterJump());
    }

    IEnumerator AfterJump()
    {
        yield return Cache.GetWFS(1.5f);
        Show(tutBtJump, false);
        yield return null;
        Show(tutUseBoth, true);
        // Counted from the press, the question appears about 5 s later: 1.5 s with the jump hint,
        // then 3.5 s with the combined one.
        yield return Cache.GetWFS(3.5f);
        Show(tutUseBoth, false);
        Show(tutAUR, true);
    }

    public void HideTutAUR() => EndTutorial("glassTutComplete", tutAUR, MainCanvas, bots, gameObject);

    /// <summary>The end of a tutorial: the first visit's tutorial is done, the HUD and the bots show, the overlay goes.</summary>
    public static void EndTutorial(string mark, GameObject? question, GameObject? hud, GameObject? bots, GameObject overlay)
    {
        // A tutorial seen in practice is shown again on the first real day.
        if (!PlayerPrefs.HasKey(GlassGameSetting.keyTutorial) && !MatchShell.IsPractice) PlayerPrefs.SetString(GlassGameSetting.keyTutorial, mark);
        if (GlassGameHandle.ins is { } hub)
        {
            hub.isTutorial = false;
            if (hub.buttonSetting != null) hub.buttonSetting.interactable = true;
            if (hub.canvasTutorial != null) hub.canvasTutorial.SetActive(false);
        }
        Show(question, false);
        GlassGameHandle.SetGroup(hud, true, true);
        Show(bots, true);
        // Hides the caller's whole overlay, and with it anything still showing beneath it.
        overlay.SetActive(false);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    /// <summary>
    /// The event is static and would keep a destroyed overlay subscribed. If the first drag has
    /// already removed the handler, removing it again does nothing.
    /// </summary>
    protected override void OnDestroy() => GlassGameHandle.OnDragJoy -= ActiveHideTutJoyStick;
}
