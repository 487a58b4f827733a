/*
 * Builds the free-play panel from the list of minigame modules, so a new module gets a tile
 * without a change to the layout. The card's height is worked out from the number of rows, then
 * each tile is made and recorded in the screen's entries with its minigame. Tiles are created at
 * one spot; the screen receives the spacing and the first position needed to lay them out. A tap
 * on a tile goes back to the screen with that tile's minigame.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Core.Ui;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Screens.Common;
using Quorlix.Screens.Menu;
using static Quorlix.Scenes.ScreenTemplatesKit;

namespace Quorlix.Scenes;

/// <summary>Layout of the free-play panel: a card of minigame tiles, two to a row, each with its picture, title and day.</summary>
internal static class ScreenTemplatesFreePlay
{
    static readonly Vector2 TileSize = new(420f, 280f);
    const float Gap = 26f;
    /// <summary>
    /// Distance from the card's top edge to the top of the first row, leaving room for the ribbon
    /// and subtitle.
    /// </summary>
    const float FirstRowTop = 290f;
    const float TileCorner = 44f;

    public static GameObject FreePlay(Transform? parent)
    {
        var screen = CoreScreenTemplates.ScreenRoot<CanvasFreePlay>(UIID.UICFreePlay, parent);
        var modules = GameModules.Minigames;
        // Integer division rounded up, so a part-filled last row still counts: 7 modules in 2
        // columns give (7 + 1) / 2 = 4 rows. The column count must not be zero.
        int rows = (modules.Length + screen.columns - 1) / screen.columns;
        // Four rows, for example, need 290 + 4 × 306 + 60 = 1574, where 306 is a tile plus its gap
        // and 60 is the margin below.
        float height = FirstRowTop + rows * (TileSize.Y + Gap) + 60f;
        var card = Popup(screen.transform, new Vector2(960f, height));
        Ribbon(card.transform, "FREE PLAY", ShellPalette.Pink);
        RoundButton(card.transform, "Btn_close", new Vector2(1f, 1f), new Vector2(-30f, -30f), 110f, "cross", Red, screen.Btn_close);
        Label(card.transform, "Subtitle", Top, new Vector2(0f, -190f), new Vector2(860f, 70f), "Practice: no coins, no day used", 46f, CardInk);

        screen.spacing = new Vector2(TileSize.X + Gap, TileSize.Y + Gap);
        // The centre of the first row, measured down from the card's top: -290 - 140 = -430.
        screen.firstSpot = new Vector2(0f, -FirstRowTop - TileSize.Y * 0.5f);
        // Entries follow the order of the modules.
        foreach (var module in modules)
            screen.entries.Add((module.Minigame, Tile(card.transform, screen, module.Minigame)));
        return screen.gameObject;
    }

    /// <summary>One minigame's tile: a chunky coloured button with its picture on a light disc, its title and its day.</summary>
    static RectTransform Tile(Transform card, CanvasFreePlay screen, Minigame minigame)
    {
        var colour = TileColour(minigame);
        var rt = UiNodes.Placed("Btn_practice_" + minigame, card, Top, Vector2.Zero, TileSize);
        // This invisible panel takes the touches for the whole tile. The lip, face, disc, picture
        // and day tag are set not to catch any, so they can't block the button.
        UiNodes.Panel(rt, Color.Clear, TileCorner);
        // Created before the face so that it is drawn beneath it, showing as a darker edge 12
        // units lower.
        var lip = UiNodes.Placed("Lip", rt.transform, Centre, new Vector2(0f, -12f), TileSize);
        UiNodes.Panel(lip, Darker(colour), TileCorner, catchesTouches: false);
        var face = UiNodes.Panel(UiNodes.Stretched("Face", rt.transform), colour, TileCorner, catchesTouches: false);
        var button = rt.gameObject.AddComponent<Button>();
        // The button's visual feedback goes to the face, since the root's own panel is
        // transparent.
        button.targetGraphic = face;
        button.onClick.AddListener(() => screen.Btn_practice(minigame));
        var disc = UiNodes.Placed("PictureDisc", rt.transform, Top, new Vector2(0f, -92f), new Vector2(150f, 150f));
        // A corner radius of half the 150 side turns the square into a circle.
        UiNodes.Panel(disc, new Color(1f, 1f, 1f, 0.92f), 75f, catchesTouches: false);
        var picture = UiNodes.Placed("Picture", disc.transform, Centre, Vector2.Zero, new Vector2(128f, 128f));
        var image = picture.gameObject.AddComponent<Image>();
        // The icon is looked up by the enum member's name, so a rename must be matched there.
        image.sprite = MinigameIcons.Get(minigame.ToString());
        image.preserveAspect = true;
        image.raycastTarget = false;

        var title = Label(rt.transform, "Title", Bottom, new Vector2(0f, 62f), new Vector2(TileSize.X - 30f, 96f), TileTitle(minigame), 40f, Color.White);
        title.outlineColor = new Color(0f, 0f, 0f, 0.3f);
        title.outlineWidth = 3f;
        title.lineSpacing = 0.9f;

        var tag = UiNodes.Placed("Day", rt.transform, new Vector2(0f, 1f), new Vector2(82f, -38f), new Vector2(124f, 50f));
        UiNodes.Panel(tag, Darker(colour, 0.6f), 26f, catchesTouches: false);
        UiNodes.Label(UiNodes.Stretched("Caption", tag.transform), DayTag(minigame), 30f, Color.White);
        return rt;
    }

    /// <summary>The minigame's title, a two-part one ("Red Light, Green Light") broken after its comma so both lines balance.</summary>
    static string TileTitle(Minigame minigame) => MinigameTitles.Of(minigame).Replace(", ", ",\n");

    /// <summary>"DAY 3" for a day of the season, "BONUS" for a minigame no day leads to.</summary>
    static string DayTag(Minigame minigame)
    {
        // Walks the levels from 0 until the lookup gives no minigame, which is what ends the loop
        // for one outside the season. The first match wins, and the label counts from 1: a match
        // at level 2 reads DAY 3.
        for (int level = 0; GameManager.MinigameForLevel(level) is Minigame m; level++)
            if (m == minigame) return "DAY " + (level + 1);
        return "BONUS";
    }

    /// <summary>
    /// A minigame without its own arm falls back to grey, so adding one to the enum doesn't break
    /// the panel.
    /// </summary>
    static Color TileColour(Minigame minigame) => minigame switch
    {
        Minigame.Game1 => ShellPalette.Mint,
        Minigame.TachKeo => Orange,
        Minigame.Glass => Blue,
        Minigame.CraftRunner => Color.Hex("#7B61FF"),
        Minigame.KeoCo => ShellPalette.Pink,
        Minigame.GameMove => Red,
        Minigame.SutDat_Reskin => Color.Hex("#1FA08E"),
        _ => Grey,
    };
}
