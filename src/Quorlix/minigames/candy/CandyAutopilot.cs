using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// Plays the candy cutting through the scripted finger: taps a box once the boxes can be chosen, then, to win,
/// taps every outline piece in turn; to lose, cuts half the outline, then taps the shape until it breaks and turns the revive down.
/// It aims through the camera like a player would: a piece's place on screen.
/// </summary>
public sealed class CandyAutopilot : MinigamePilot
{
    /// <summary>Frames between two taps (a tap needs a frame down and a frame up).</summary>
    public int framesPerTap = 3;
    /// <summary>Frames between two taps on the shape when losing.</summary>
    public int framesPerCrack = 30;

    int wait;
    int box = -1;
    int outlineAtStart = -1;

    public CandyAutopilot(ScriptedInput? finger, bool win) : base(finger, win) { }

    protected override MatchShell Shell => CandyShell.Match;

    public static CandyAutopilot Attach(GameHost host, bool win) => Attached(host, new CandyAutopilot(host.Script, win));

    protected override void Play()
    {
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
        if (Win || game.vien.Count > outlineAtStart / 2) CutNextPiece(game);
        else CrackShape(game);
    }

    void ChooseABox(ChooseBox choice)
    {
        if (box < 0) box = choices.Next(0, 4);
        // Tap zones sit at positions 1, 3, 5 and 7 of the list.
        int position = 1 + 2 * box;
        if (position < choice.box.Count && TapAt(choice.box[position].transform.position)) wait = framesPerTap;
    }

    void CutNextPiece(Dovra_GameController_TachKeo game)
    {
        if (game.vien.Count == 0) return;
        if (TapAt(game.vien[0].transform.position + new Vector3(0f, CandyBuilder.Thickness * 0.5f, 0f))) wait = framesPerTap;
    }

    void CrackShape(Dovra_GameController_TachKeo game)
    {
        var shape = game.candyInSide;
        if (shape == null || shape.transform.childCount == 0) return;
        var cell = shape.transform.GetChild(shape.transform.childCount / 2);
        if (TapAt(cell.position + new Vector3(0f, CandyBuilder.ShapeThickness * 0.5f, 0f))) wait = framesPerCrack;
    }
}
