using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>The countdown box at the top: seconds left as mm:ss, with a warning tone over the last ten.</summary>
public sealed class Sut_Dat_Timer : Behaviour
{
    public int playTime;
    public GameObject? box;
    public Text? TMP_Timer;

    /// <summary>Seconds as the box shows them: "00:45", "01:15"; never more than two digits a side, never negative.</summary>
    public static string Format(int seconds) => MatchClock.Format(seconds);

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
