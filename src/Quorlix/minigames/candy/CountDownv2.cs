/*
 * Enabling the object starts a match: the static flags are reset, the chosen box's Animator is
 * told to open, and a coroutine counts the seconds down. Update runs beside it every frame and
 * follows the controller's static flags, hiding the clock on an end or win and bringing it back
 * after a revive. The controller judges taps only while isCounting is true and reads temp to
 * decide whether a revive can be offered.
 */
using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>The 30-second clock of the candy match; it opens the chosen box's lid and ends the match when it runs out.</summary>
public sealed class CountDownv2 : Behaviour
{
    public const int Seconds = 30;
    public const string OpenBoxFlag = "openBox";

    public Dovra_GameController_TachKeo? dovra_GameController_TachKeo;
    public GameObject[] box = Array.Empty<GameObject>();
    public Animator? anim;
    public Text? timerTxt;
    public GameObject? instruction;
    public SoundObject? countDown5s;

    public static bool isCounting;
    public static int temp;

    /// <summary>Seconds after the clock shows until taps count.</summary>
    public float readyDelay = 1.5f;

    protected override void OnEnable()
    {
        temp = Seconds;
        isCounting = false;
        Dovra_GameController_TachKeo.isWin = Dovra_GameController_TachKeo.isEnd = false;
        int chosen = ChosenBox();
        // A missing box or a box without an Animator only skips the lid; the clock still runs.
        anim = chosen < box.Length && box[chosen] != null ? box[chosen].GetComponent<Animator>() : null;
        anim?.SetBool(OpenBoxFlag, true);
        StartCoroutine(ie_Count());
    }

    /// <summary>
    /// isCounting is static and outlives this object, so it must be cleared here or the controller
    /// would go on judging taps.
    /// </summary>
    protected override void OnDisable() => isCounting = false;

    static int ChosenBox()
    {
        var c = ChooseBox.ins;
        if (c == null) return 0;
        return c.box2Check ? 1 : c.box3Check ? 2 : c.box4Check ? 3 : 0;
    }

    IEnumerator ie_Count()
    {
        yield return Cache.GetWFS(readyDelay);
        Dovra_GameController_TachKeo.isPlayable = true;
        isCounting = true;
        // Zero is shown for a full second too, so counting from 30 passes 31 labels and leaves
        // temp at -1.
        while (temp >= 0)
        {
            SetLabel("00:" + temp.ToString("00"));
            if (temp == 10) countDown5s?.PlaySound(0, -1f);
            yield return Cache.GetWFS(1f);
            temp--;
        }
        // A win or a lost life already has its own path to a result in the controller, so the
        // time-out must not start the monster ending on top of it.
        if (Dovra_GameController_TachKeo.isWin || Dovra_GameController_TachKeo.isEnd) yield break;
        if (instruction != null) instruction.SetActive(false);
        Dovra_GameController_TachKeo.isEnd = true;
        isCounting = false;
        ShowClock(false);
        var controller = dovra_GameController_TachKeo ?? Dovra_GameController_TachKeo.ins;
        controller?.EndGame();
    }

    protected override void Update()
    {
        if (!isCounting) SetLabel("00:00");
        if (Dovra_GameController_TachKeo.isEnd || Dovra_GameController_TachKeo.isWin)
        {
            ShowClock(false);
            countDown5s?.Pause();
        }
        // ReviveTachKeo raises this flag after clearing isEnd, so the clock shown here is not
        // hidden again next frame. The flag is consumed once, and canShowRev is re-armed for the
        // new life.
        if (Dovra_GameController_TachKeo.isRevive)
        {
            Dovra_GameController_TachKeo.missCount = 0;
            ShowClock(true);
            countDown5s?.UnPause();
            Dovra_GameController_TachKeo.canShowRev = true;
            Dovra_GameController_TachKeo.isRevive = false;
        }
    }

    void SetLabel(string text)
    {
        if (timerTxt != null && timerTxt.text != text) timerTxt.text = text;
    }

    void ShowClock(bool on)
    {
        var parent = timerTxt?.transform.parent?.gameObject;
        if (parent != null && parent.activeSelf != on) parent.SetActive(on);
    }
}
