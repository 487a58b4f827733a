/*
 * Adds a cheat layer to the match canvas and wires its three buttons to one CheatUI. That
 * component is handed the canvas groups of the main, tutorial and control layers, so those layers
 * must already be in the match.
 */
using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Minigames.Glass.GlassUi;

namespace Quorlix.Minigames.Glass;

/// <summary>The development build's test panel: three small buttons at the bottom left.</summary>
public static class GlassSceneCheat
{
    public static CheatUI Build(GlassSceneMatch m)
    {
        var layer = Layer(m.canvas.transform, "canvasCheat");
        var cheat = layer.AddComponent<CheatUI>();
        cheat.cvgCanvasMain = m.canvasMain.GetComponent<CanvasGroup>();
        cheat.cvgCanVasTut = m.canvasTutorial.GetComponent<CanvasGroup>();
        cheat.cvgCanvasControl = m.canvasControl.GetComponent<CanvasGroup>();
        cheat.cvgCanvasCheat = layer.GetComponent<CanvasGroup>();
        var labels = new (string name, string text, Action click)[]
        {
            ("btCheatUi", "UI", cheat.Cheat), ("btCheatWin", "WIN", cheat.CheatWin), ("btCheatSS", "SS+", cheat.CheatSS),
        };
        for (int i = 0; i < labels.Length; i++)
        {
            var b = Button(layer.transform, labels[i].name, labels[i].text, Shade, new Vector2(110f, 80f), default, 34f);
            // Steps of 125 units for 110-unit buttons put them at x = 80, 205 and 330, with 15
            // units between neighbours.
            Anchor(b, new Vector2(0f, 0f), new Vector2(80f + i * 125f, 60f));
            b.onClick.AddListener(labels[i].click);
        }
        return cheat;
    }
}
