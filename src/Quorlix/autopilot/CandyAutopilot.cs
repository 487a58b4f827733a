using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Candy;

namespace Quorlix.Autopilot;

/// <summary>
/// Plays the candy cutting through the scripted finger: taps a box once the boxes can be chosen, then, to win,
/// taps every outline piece in turn; to lose, cuts half the outline, then taps the shape until it breaks and turns the revive down.
/// It aims through the camera like a player would: a piece's place on screen.
/// </summary>
public sealed class CandyAutopilot : IAutopilot
{
    /// <summary>Frames between two taps (a tap needs a frame down and a frame up).</summary>
    public int framesPerTap = 3;
    /// <summary>Frames between two taps on the shape when losing.</summary>
    public int framesPerCrack = 30;

    ScriptedInput? finger;
    readonly bool win;
    int wait;
    int box = -1;
    int outlineAtStart = -1;
    int offerFrames;
    const int SettleFrames = 20;

    public CandyAutopilot(ScriptedInput? finger, bool win)
    {
        this.finger = finger;
        this.win = win;
    }

    public static CandyAutopilot Attach(GameHost host, bool win)
    {
        var pilot = new CandyAutopilot(host.Script, win);
        host.AfterFrame += pilot.Tick;
        return pilot;
    }

    public static void Register() =>
        AutopilotRegistry.Register(Scenes.TachKeoScene.Name, goal => new CandyAutopilot(null, goal == AutoplayGoal.Win));

    public void Step(GameHost host)
    {
        finger ??= host.Script;
        Tick();
    }

    public void Tick()
    {
        if (finger == null || CandyShell.Outcome != null) return;
        if (CandyShell.ReviveOffer != null)
        {
            AnswerRevive();
            return;
        }
        offerFrames = 0;
        if (--wait > 0) return;
        var choice = ChooseBox.ins;
        if (choice != null && choice._canClick && !choice.boxChecked)
        {
            ChooseABox(choice);
            return;
        }
        var game = Dovra_GameController_TachKeo.ins;
        if (game == null || !Dovra_GameController_TachKeo.isPlayable || !CountDownv2.isCounting
            || Dovra_GameController_TachKeo.isEnd || Dovra_GameController_TachKeo.isWin) return;
        if (outlineAtStart < 0) outlineAtStart = game.vien.Count;
        // Losing, it still cuts half the outline first, as a player would before the slip.
        if (win || game.vien.Count > outlineAtStart / 2) CutNextPiece(game);
        else CrackShape(game);
    }

    /// <summary>Taps the revive screen's answer for the goal once it has settled; with no screen, answers the stand-in.</summary>
    void AnswerRevive()
    {
        if (!CandyShell.ReviveOnScreen)
        {
            CandyShell.AnswerRevive(revive: win);
            return;
        }
        if (ResultScreensAutopilot.ScreensLeftToTaps || ++offerFrames < SettleFrames || offerFrames % SettleFrames != 0) return;
        var screen = UIManager.ins.GetUI<CanvasRevive>(UIID.UICRevive);
        var button = screen?.transform.FindDeep(win ? "Btn_revive" : "Btn_continue")?.GetComponent<RectTransform>();
        if (button != null) finger!.Tap(button.ScreenRect.center);
    }

    void ChooseABox(ChooseBox choice)
    {
        if (box < 0) box = Rand.Range(0, 4);
        // Tap zones sit at positions 1, 3, 5 and 7 of the list.
        int position = 1 + 2 * box;
        if (position < choice.box.Count) TapAt(choice.box[position].transform.position);
        wait = framesPerTap;
    }

    void CutNextPiece(Dovra_GameController_TachKeo game)
    {
        if (game.vien.Count == 0) return;
        TapAt(game.vien[0].transform.position + new Vector3(0f, CandyBuilder.Thickness * 0.5f, 0f));
        wait = framesPerTap;
    }

    void CrackShape(Dovra_GameController_TachKeo game)
    {
        var shape = game.candyInSide;
        if (shape == null || shape.transform.childCount == 0) return;
        var cell = shape.transform.GetChild(shape.transform.childCount / 2);
        TapAt(cell.position + new Vector3(0f, CandyBuilder.ShapeThickness * 0.5f, 0f));
        wait = framesPerCrack;
    }

    void TapAt(Vector3 world)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam.WorldToScreenPoint(world);
        finger!.Tap(new Vector2(p.X, p.Y));
    }
}
