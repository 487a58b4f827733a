using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Autopilot;

/// <summary>
/// Plays red light, green light through the scripted finger. To win it holds the finger down in green light and lifts it
/// a safe margin before the bar fills, so the runner has slid to a stop when the doll starts watching; to lose it keeps
/// running into the red light. It reads what a player sees: the light, the green bar (with the pace it fills at) and the result.
/// </summary>
public sealed class RedLightAutopilot : IAutopilot
{
    /// <summary>Seconds before red light to lift the finger: top speed drops under 2 u/s in about 0.35 s, and the doll looks 0.3 s after red.</summary>
    public float releaseMargin = 0.3f;
    public Vector2 fingerAt = new(270f, 640f);

    ScriptedInput? finger;
    /// <summary>Frames to let a screen finish appearing before tapping it (and between retries).</summary>
    const int SettleFrames = 45;
    int offerFrames;
    readonly bool win;

    public RedLightAutopilot(ScriptedInput? finger, bool win)
    {
        this.finger = finger;
        this.win = win;
    }

    public bool Holding => finger?.IsHeld == true;

    /// <summary>Play every frame of <paramref name="host"/> from now on, through its scripted finger.</summary>
    public static RedLightAutopilot Attach(GameHost host, bool win)
    {
        var pilot = new RedLightAutopilot(host.Script, win);
        host.AfterFrame += pilot.Tick;
        return pilot;
    }

    /// <summary>For the run harness: the pilot of scene "Game1" for a goal, on the host's scripted finger.</summary>
    public static void Register() =>
        AutopilotRegistry.Register(Scenes.Game1Scene.Name, goal => new RedLightAutopilot(null, goal == AutoplayGoal.Win));

    public void Step(GameHost host)
    {
        finger ??= host.Script;
        Tick();
    }

    /// <summary>One frame of play; call it once per frame.</summary>
    public void Tick()
    {
        if (finger == null) return;
        var doll = Doll.ins;
        var player = Player.ins;
        if (RedLightShell.Outcome != null || doll == null || player == null || player.isDie || player.isWin)
        {
            Lift();
            if (RedLightShell.ReviveOffer != null) AnswerRevive();
            else offerFrames = 0;
            return;
        }
        if (!win || WantsToRun(doll)) Hold();
        else Lift();
    }

    /// <summary>Taps the revive screen's answer once it has settled on screen; with no screen, answers the offer directly.</summary>
    void AnswerRevive()
    {
        var screen = RedLightShell.ReviveScreen;
        if (screen == null)
        {
            RedLightShell.AnswerRevive(revive: win);
            return;
        }
        if (ResultScreensAutopilot.ScreensLeftToTaps || ++offerFrames < SettleFrames || offerFrames % SettleFrames != 0) return;
        var button = screen.transform.FindDeep(win ? "Btn_revive" : "Btn_continue")?.GetComponent<RectTransform>();
        if (button != null) finger!.Tap(button.ScreenRect.center);
    }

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

    void Hold()
    {
        if (!finger!.IsHeld) finger.Press(fingerAt);
    }

    void Lift()
    {
        if (finger!.IsHeld) finger.Release();
    }
}
