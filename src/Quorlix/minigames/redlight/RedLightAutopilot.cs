using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// Plays red light, green light through the scripted finger. To win it holds the finger down in green light and lifts it
/// a safe margin before the bar fills, so the runner has slid to a stop when the doll starts watching; to lose it keeps
/// running into the red light, and stops short of the line should it get that far (the time-out then ends the match). It reads what a player sees: the light, the green bar (with the pace it fills at) and the result.
/// </summary>
public sealed class RedLightAutopilot : MinigamePilot
{
    /// <summary>Seconds before red light to lift the finger: top speed drops under 2 u/s in about a quarter of a second, and the doll looks 0.3 s after red.</summary>
    public float releaseMargin = 0.3f;
    public Vector2 fingerAt = new(270f, 640f);

    public RedLightAutopilot(ScriptedInput? finger, bool win) : base(finger, win) { }

    protected override MatchShell Shell => RedLightShell.Match;

    public bool Holding => finger?.IsHeld == true;

    /// <summary>Play every frame of <paramref name="host"/> from now on, through its scripted finger.</summary>
    public static RedLightAutopilot Attach(GameHost host, bool win) => Attached(host, new RedLightAutopilot(host.Script, win));

    protected override void Play()
    {
        var doll = Doll.ins;
        var player = Player.ins;
        if (doll == null || player == null || player.isDie || player.isWin) Lift();
        else if (Win ? WantsToRun(doll) : !NearTheLine(player)) Hold(fingerAt);
        else Lift();
    }

    /// <summary>Playing to lose, the runner stops short of the line: shields or a long green light must not carry it across.</summary>
    public float loseShortOfLine = 15f;

    bool NearTheLine(Player player) =>
        IngameManager.ins is { } match && player.transform.position.Z >= match.zMax - loseShortOfLine;

    bool WantsToRun(Doll doll)
    {
        switch (doll.state)
        {
            case Doll_State.None: return true;
            case Doll_State.TurnOff:
                float left = (1f - doll.img_greenLight) * doll.timeTurnOff;
                return left > releaseMargin;
            default: return false;
        }
    }
}
