using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// Plays the tug of war through the scripted finger: presses the start button once the panel is up, then, to win,
/// taps whenever the gauge's handle sinks into the lower half of the green zone and one more tap still stays under
/// its top; to lose, it never taps. It reads only what the player sees: the panel, the handle and the zone's edges.
/// </summary>
public sealed class TugOfWarAutopilot : MinigamePilot
{
    /// <summary>Frames between two taps (a tap is a frame down and a frame up).</summary>
    public int framesPerTap = 2;
    /// <summary>How far under the zone's top one more tap must leave the handle, in gauge percent.</summary>
    public float topMargin = 2.5f;

    int wait, panelFrames;

    public TugOfWarAutopilot(ScriptedInput? finger, bool win) : base(finger, win) { }

    protected override MatchShell Shell => TugShell.Match;

    public static TugOfWarAutopilot Attach(GameHost host, bool win) => Attached(host, new TugOfWarAutopilot(host.Script, win));

    protected override void Play()
    {
        var gm = G8_GameManager.Ins;
        var input = G8_InputController.Ins;
        if (gm == null || input == null) return;
        if (!gm.isStartGame)
        {
            PressStart(gm);
            return;
        }
        if (!Win || gm.isWin || gm.isLose || --wait > 0) return;
        if (!WantsTap(input)) return;
        TapScreen(new Vector2(Screen.width * 0.4f, Screen.height * 0.55f));
        wait = framesPerTap;
    }

    void PressStart(G8_GameManager gm)
    {
        if (gm.startPanel == null || !gm.startPanel.activeInHierarchy) { panelFrames = 0; return; }
        if (++panelFrames < SettleFrames || panelFrames % SettleFrames != 0) return;
        TapButton(gm.startPanel.transform, "Btn_StarGame");
    }

    /// <summary>The handle is in the zone's lower half (or under the zone), and a tap keeps it under the top.</summary>
    bool WantsTap(G8_InputController input)
    {
        float handle = input.handlePos, bot = input.normalizedBot, top = input.normalizedTop;
        float mid = (bot + top) * 0.5f;
        return handle < mid && handle + input.increaseSpeed < top - topMargin || handle <= bot + 0.5f;
    }
}
