using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>The match overlay: the clock, the hint before the first press and the two light icons.</summary>
public sealed class UI_ingame : SingletonScenelet<UI_ingame>
{
    public const int Seconds = 45;


    /// <summary>The clock label's text.</summary>
    public string txt_timeCount = "00:45";
    public GameObject? obj_tutorial;
    public GameObject? obj_greenLight, obj_redLight;
    /// <summary>The colour-blind marks of the two light icons: their shapes and their words ("GO", "STOP").</summary>
    public GameObject[] colourMarks = Array.Empty<GameObject>();

    Coroutine? _couroutine;

    public bool IsCounting => _couroutine is { IsDone: false };

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }

    public void CountTime()
    {
        // Ends a clock that is already running, so two never write the label or finish the match
        // twice.
        StopCountTime();
        _couroutine = StartCoroutine(Clock());
    }

    public void StopCountTime()
    {
        StopCoroutine(_couroutine);
        _couroutine = null;
    }

    public void TurnOnOffLight(bool isRed)
    {
        obj_greenLight?.SetActive(!isRed);
        obj_redLight?.SetActive(isRed);
    }

    /// <summary>Shows or hides the light icons' shapes and words; a shown mark also makes its icon larger.</summary>
    public void ShowColourMarks(bool on)
    {
        foreach (var mark in colourMarks)
        {
            if (mark == null) continue;
            mark.SetActive(on);
            var icon = mark.transform.parent;
            if (icon != null) icon.localScale = new System.Numerics.Vector3(on ? MarkedIconScale : 1f);
        }
    }

    public const float MarkedIconScale = 1.3f;

    /// <summary>The label for <paramref name="secondsLeft"/>: "00:45" … "00:09" … "00:00".</summary>
    public static string ClockText(int secondsLeft) => "00:" + secondsLeft.ToString("00");

    IEnumerator Clock()
    {
        obj_tutorial?.SetActive(false);
        for (int n = Seconds; n >= 0; n--)
        {
            SetText(ClockText(n));
            yield return Cache.GetWFS(1f);
        }
        _couroutine = null;
        var match = IngameManager.ins;
        if (match == null) yield break;
        match.KillAll();
    }

    void SetText(string text) => txt_timeCount = text;
}
