using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The test panel of development builds: show or hide every overlay, win at once, or win with a harder tier.</summary>
public sealed class CheatUI : Behaviour
{
    public CanvasGroup? cvgCanvasMain, cvgCanVasTut, cvgCanvasControl, cvgCanvasCheat;
    public CanvasGroup[] OtherCanvas = Array.Empty<CanvasGroup>();
    public bool isCheat;

    public void Cheat()
    {
        isCheat = !isCheat;
        float a = isCheat ? 1f : 0f;
        foreach (var g in new[] { cvgCanvasMain, cvgCanVasTut, cvgCanvasControl, cvgCanvasCheat }.Concat(OtherCanvas))
            if (g != null) g.alpha = a;
    }

    public void CheatWin() => ManagePlayerGlass.ins?.SetPlayerWon();

    public void CheatSS()
    {
        if (Live.Exists(GameManager.ins)) GameManager.ins.levelMinigame++;
        CheatWin();
    }
}
