/*
 * Builds the hunter match's canvas in code and hands the parts over by filling fields of the game
 * manager and the weapon panel. Build makes the clock, lets Panel add the weapon slots and the go
 * button, then adds the start card and, when drawn is true, the shop button. m.game with its
 * layout must be set before the call, and m.player too when drawn; m.panel is set here.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Hunter;

/// <summary>The hunter's overlay: the clock, the weapon panel with its three slots and "GO", the "tap to start" card, the skins button.</summary>
public static class GameMoveSceneOverlay
{
    static readonly Color Card = Color.Hex("#FFF8EC"), Ink = Color.Hex("#2B2240"), Pink = Color.Hex("#FF4F9A");

    public static void Build(GameMoveSceneMatch m, bool drawn)
    {
        var canvas = UiFactory.Canvas("Move_Canvas", sortingOrder: 1);
        var root = canvas.transform;
        m.game.Canvas = canvas.gameObject;
        var white = new Color(1f, 1f, 1f);

        var clock = UiFactory.Image(root, "obj_time", new Color(0f, 0f, 0f, 0.45f), new Vector2(300f, 110f));
        clock.cornerRadius = 30f;
        // The clock is display only, so it stays out of pointer hits and does not block what lies
        // under it.
        clock.raycastTarget = false;
        Top(clock.rectTransform, -110f);
        m.game.txtTime = UiFactory.Text(clock.transform, "txtTime", Move_GameManager.GetTime(m.game.layout.maxTime), 70f, white, new Vector2(300f, 110f));
        m.game.txtTime.bold = true;
        m.game.obj_time = clock.gameObject;

        Panel(m, root);
        // With an alpha of 0.01 the button can hardly be seen, yet its 1080 by 1300 area takes the
        // tap, so the player need not hit the text.
        var tut = UiFactory.Button(root, "TutObj", new Color(0f, 0f, 0f, 0.01f), new Vector2(1080f, 1300f), new Vector2(0f, -200f), "", 10f);
        var label = UiFactory.Text(tut.transform, "txtTap", "TAP TO START", 96f, white, new Vector2(1000f, 160f));
        label.bold = true;
        label.outlineColor = new Color(0f, 0f, 0f, 0.7f);
        label.raycastTarget = false;
        var help = UiFactory.Text(tut.transform, "txtHelp", "Drag to run. Let go to attack.\nBe the last one standing!", 52f, white, new Vector2(1000f, 180f), new Vector2(0f, -160f));
        help.outlineColor = new Color(0f, 0f, 0f, 0.7f);
        help.raycastTarget = false;
        tut.onClick.AddListener(m.game.StartGame);
        m.game.TutObj = tut.gameObject;
        tut.gameObject.AddComponent<ActionShortcut>();
        // Built hidden; the game manager holds it as TutObj, and its click leads to StartGame.
        tut.gameObject.SetActive(false);
        if (drawn) InGameShop.BuildWithButton(canvas.gameObject, new Vector2(-130f, -400f), m.player);
    }

    static void Panel(GameMoveSceneMatch m, Transform root)
    {
        var panelImage = UiFactory.Image(root, "Move_SelectWeapon_2", new Color(0.1f, 0.05f, 0.2f, 0.55f), new Vector2(1080f, 760f), new Vector2(0f, 160f));
        var panel = panelImage.gameObject.AddComponent<Move_SelectWeapon_2>();
        // The arrows pick a slot and Enter takes it.
        panelImage.gameObject.AddComponent<FocusScope>();
        m.panel = panel;
        var title = UiFactory.Text(panelImage.transform, "title", "CHOOSE YOUR WEAPON", 60f, Card, new Vector2(1000f, 90f), new Vector2(0f, 300f));
        title.bold = true;
        for (int i = 0; i < 3; i++)
        {
            // A copy for each turn, because the click lambda captures the variable: with i itself,
            // a click on any slot would pass 3, the value after the loop.
            int slot = i;
            // Centres the row: slots 0, 1 and 2 land at -320, 0 and 320, which leaves 40 between
            // tiles 280 wide.
            var x = (i - 1) * 320f;
            var tile = UiFactory.Button(panelImage.transform, "slot_" + i, Card, new Vector2(280f, 320f), new Vector2(x, 40f), "", 10f);
            tile.GetComponent<Image>()!.cornerRadius = 30f;
            tile.onClick.AddListener(() => panel.OnPlayGame(slot));
            // The ring is 20 larger than the tile both ways, so it sticks out by 10 on each side;
            // it starts inactive and is reached through selectedObj.
            var ring = UiFactory.Image(tile.transform, "selected", Pink, new Vector2(300f, 340f));
            ring.cornerRadius = 36f;
            ring.raycastTarget = false;
            ring.transform.SetAsFirstSibling();
            ring.gameObject.SetActive(false);
            panel.selectedObj[i] = ring.gameObject;
            var icon = UiFactory.Image(tile.transform, "icon", Color.White, new Vector2(60f, 180f), new Vector2(0f, 40f));
            icon.raycastTarget = false;
            icon.cornerRadius = 14f;
            panel.icons[i] = icon;
            panel.names[i] = UiFactory.Text(tile.transform, "name", "", 40f, Ink, new Vector2(260f, 60f), new Vector2(0f, -100f));
            panel.names[i]!.bold = true;
            panel.names[i]!.raycastTarget = false;
            // Slot 0 gets no video label, so this loop leaves adsFaces[0] unassigned and fills
            // only entries 1 and 2.
            if (i == 0) continue;
            var ad = UiFactory.Text(tile.transform, "adFace", "WATCH VIDEO", 34f, Pink, new Vector2(260f, 50f), new Vector2(0f, -140f));
            ad.bold = true;
            ad.raycastTarget = false;
            panel.adsFaces[i] = ad.gameObject;
        }
        var go = UiFactory.Button(panelImage.transform, "Btn_go", Pink, new Vector2(420f, 130f), new Vector2(0f, -280f), "GO", 64f);
        go.GetComponent<Image>()!.cornerRadius = 40f;
        go.onClick.AddListener(panel.GoNow);
    }

    /// <summary>
    /// Anchors the rect to the top centre and replaces only y, keeping x; y counts upwards from the
    /// top edge, so -110 moves it down into the screen.
    /// </summary>
    static void Top(RectTransform rt, float y)
    {
        rt.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
    }
}
