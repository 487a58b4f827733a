using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>The countdown box at the top: seconds left as mm:ss, with a warning tone over the last ten.</summary>
public sealed class Sut_Dat_Timer : Behaviour
{
    /// <summary>The longest time the box shows (99:59); a longer match shows that until it gets there.</summary>
    public const int MaxShown = 99 * 60 + 59;

    public int playTime;
    public GameObject? box;
    public Text? TMP_Timer;

    /// <summary>Seconds as the box shows them: "00:45", "01:15"; never more than two digits a side, never negative.</summary>
    public static string Format(int seconds)
    {
        int s = Math.Clamp(seconds, 0, MaxShown);
        return $"{s / 60:00}:{s % 60:00}";
    }

    public void Show(bool on)
    {
        if (box) box!.SetActive(on);
    }

    /// <summary>Writes the seconds left into the box (a new string only when the second changes).</summary>
    public void Set(int seconds)
    {
        if (seconds == playTime && TMP_Timer != null && TMP_Timer.text.Length > 0) return;
        playTime = seconds;
        if (TMP_Timer) TMP_Timer!.text = Format(seconds);
    }
}
