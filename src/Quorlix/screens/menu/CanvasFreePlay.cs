using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Common;

namespace Quorlix.Screens.Menu;

/// <summary>
/// The lobby's free-play panel: a tile for every minigame in the game, the five days and the ones no day leads to.
/// A tap on a tile plays that minigame as practice (nothing paid, no day used). The close button and the back key
/// close it.
/// </summary>
public sealed class CanvasFreePlay : UICanvas
{
    /// <summary>The tiles in the order they are shown, each with its minigame.</summary>
    public readonly List<(Minigame minigame, RectTransform tile)> entries = new();
    /// <summary>Where the first tile's centre sits, how far apart the tiles are, and how many go in a row.</summary>
    public Vector2 firstSpot, spacing;
    public int columns = 2;

    public override void Open()
    {
        base.Open();
        LayOut();
    }

    /// <summary>The minigames whose scene is in this build, in the order of their tiles.</summary>
    public IEnumerable<Minigame> Shown =>
        entries.Where(e => e.tile.gameObject.activeSelf).Select(e => e.minigame);

    /// <summary>Shows the tiles of the minigames this build can load, in rows; a short last row is centred.</summary>
    void LayOut()
    {
        var playable = entries.Where(e => IsBuilt(e.minigame)).ToList();
        foreach (var (_, tile) in entries) tile.gameObject.SetActive(false);
        for (int i = 0; i < playable.Count; i++)
        {
            int row = i / columns, column = i % columns;
            int inRow = Math.Min(columns, playable.Count - row * columns);
            float x = (column - (inRow - 1) * 0.5f) * spacing.X;
            var tile = playable[i].tile;
            tile.anchoredPosition = new Vector2(firstSpot.X + x, firstSpot.Y - row * spacing.Y);
            tile.gameObject.SetActive(true);
        }
    }

    static bool IsBuilt(Minigame minigame)
    {
        int season = Live.Exists(DataManager.ins) && DataManager.ins.isLoaded ? DataManager.ins.playerData.season : 0;
        return SceneManager.IsRegistered(GameManager.SceneNameFor(minigame, season));
    }

    /// <summary>A tile's tap: the panel closes and the practice match's transition begins.</summary>
    public void Btn_practice(Minigame minigame)
    {
        if (!gameObject.activeSelf) return;
        ScreenServices.Click();
        Close();
        GameManager.ins.LoadPractice(minigame);
    }

    public void Btn_close()
    {
        ScreenServices.Click();
        Close();
    }

    public override void BackKey()
    {
        if (gameObject.activeSelf) Close();
    }
}
