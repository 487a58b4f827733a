/*
 * Checks the shop from both ends: its layout in screen pixels, and its effect on gold, owned
 * skins, the worn skin, the stage and a running match. Most tests boot a ScreensFixture to the
 * lobby and open the shop with OpenShop, while the match tests load a scene and enter through the
 * in-game skins button. Two helpers, FrontColours and Shows, compare a card's picture with the 3D
 * figure by colour, and ScreenSpan projects a model to screen rows. Screen y grows downward
 * throughout, so yMin is a top edge and yMax a bottom edge.
 */
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Results;
using Quorlix.Screens.Shop;

namespace Quorlix.Tests.Screens;

public class ShopTests
{
    static CanvasShop OpenShop(ScreensFixture f)
    {
        // Goes through a real tap, so the main menu has to be on screen first; the shop instance
        // is then fetched from UIManager.
        f.Tap(f.Menu, "Btn_openShop");
        return UIManager.ins.GetUI<CanvasShop>(UIID.UICShop)!;
    }

    [Fact]
    public void Every_card_is_clear_of_the_banner_strip()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        // The banner appears some time after boot, and its object is looked up by name below, so
        // the test waits for it.
        Assert.True(f.Host.RunUntil(() => AdsNetwork.Banner.IsVisible, 3f));
        var shop = OpenShop(f);
        f.Host.RunSeconds(1f);
        var strip = GameObject.Find("House banner")!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var card in shop.cardSkins)
        {
            var box = card!.GetComponent<RectTransform>()!.ScreenRect;
            // A card's bottom edge may touch the banner's top edge but not pass it.
            Assert.True(box.yMax <= strip.yMin, $"{card.gameObject.name} reaches {box.yMax:0.#}, the banner starts at {strip.yMin:0.#}");
        }
    }

    [Fact]
    public void The_camera_in_the_shop_shows_every_figure_whole_above_the_card_sheet()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        // Owning all skins means each tap below wears the skin as well as showing it on the stage.
        for (int i = 0; i < d.skinStatus.Length; i++) d.skinStatus[i] = true;
        var shop = OpenShop(f);
        f.Host.RunSeconds(1f);
        var sheet = shop.transform.FindDeep("Sheet")!.GetComponent<RectTransform>()!.ScreenRect;
        var camera = Camera.main!;
        for (int skin = 0; skin < d.skinStatus.Length; skin++)
        {
            // The tap must come before measuring, because it puts this skin's model in front of
            // the camera.
            f.Tap(shop, "Card_" + skin);
            var (top, bottom) = ScreenSpan(HomeManager.ins!.Model(skin)!, camera);
            Assert.True(top >= 0f, $"skin {skin}: the head is cut off, the figure's top is at {top:0.#} px");
            Assert.True(bottom <= sheet.yMin, $"skin {skin}: the feet at {bottom:0.#} px are under the sheet starting at {sheet.yMin:0.#} px");
        }
    }

    [Fact]
    public void The_free_button_wears_a_video_badge_on_its_corner_clear_of_the_money_button()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        var shop = OpenShop(f);
        f.Tap(shop, "Card_7");
        f.Host.RunSeconds(0.5f);
        var free = shop.obj_buttonAds!.GetComponent<RectTransform>()!.ScreenRect;
        var money = shop.obj_buttonMoney!.GetComponent<RectTransform>()!.ScreenRect;
        var badge = shop.obj_buttonAds.transform.FindDeep("VideoBadge");
        Assert.True(badge != null && badge.gameObject.activeInHierarchy, "the FREE button has no video badge");
        Assert.Contains(badge!.GetComponentsInChildren<Text>(), t => t.text == "VIDEO");
        var b = badge.GetComponent<RectTransform>()!.ScreenRect;
        // The badge has to start right of the button's centre and above its middle. For a button
        // spanning x 100 to 300 and y 50 to 110, that means xMin over 200 and yMin under 80.
        Assert.True(b.xMin > free.center.X && b.yMin < free.yMin + free.height * 0.5f, $"badge at {b} is not on the corner of {free}");
        Assert.True(b.xMin >= money.xMax && b.xMax <= Screen.width && b.yMin >= 0f, $"badge at {b} runs into the money button or off screen");
    }

    [Fact]
    public void Every_card_shows_its_own_skins_figure_and_no_two_cards_look_alike()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        var shop = OpenShop(f);
        // Holds a hash of each picture's pixels. Add returns false on a repeat, so two cards with
        // identical pixels fail even when their sprites are separate objects.
        var seen = new HashSet<string>();
        for (int i = 0; i < shop.cardSkins.Length; i++)
        {
            var picture = shop.cardSkins[i]!.img_avatar!.sprite!;
            // Compares references: the card must use the very sprite stored at its own index, not
            // an equal copy.
            Assert.Same(shop.icon_chars[i], picture);
            Assert.True(seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(picture.rgba))), $"card {i} looks like another card");
            foreach (var (part, colour) in FrontColours(i))
                Assert.True(Shows(picture, colour), $"card {i} does not show the colour {colour} of the figure's {part}");
        }
    }

    /// <summary>
    /// The colours the 3D figure shows the viewer in the card's part of the body (head to chest): the colours of its
    /// front-facing vertices there, each kept when enough vertices carry it. The card must show them too.
    /// </summary>
    static List<(string part, Color colour)> FrontColours(int skin)
    {
        // Builds a separate figure just for measuring; the finally block destroys it even when
        // reading the meshes throws.
        var figure = Quorlix.Art.CharacterBuilder.Build(skin);
        try
        {
            var (min, max) = MeshSnapshot.Bounds(figure);
            // Only 80 percent of the pictured height is sampled, which keeps vertices near the
            // picture's lower edge from demanding a colour that is cropped away. With a figure
            // from y 0 to 2 and a ShownFraction of 0.5, sampling starts at 2 - 2 * 0.5 * 0.8 =
            // 1.2.
            float shownFrom = max.Y - (max.Y - min.Y) * Quorlix.Art.SkinAvatar.ShownFraction * 0.8f;
            var counts = new Dictionary<(int, int, int), (string part, Color colour, int n)>();
            foreach (var r in figure.GetComponentsInChildren<MeshRenderer>())
            {
                // Hidden parts cannot be seen, and a see-through part would blend with what is
                // behind it, so neither has a colour to look for.
                if (!r.IsVisible || r.material!.IsTransparent) continue;
                var mesh = r.mesh!;
                var m = r.transform.localToWorldMatrix;
                var tint = r.material.color * r.tint;
                for (int i = 0; i < mesh.vertices.Length; i++)
                {
                    var p = Vector3.Transform(mesh.vertices[i], m);
                    // Normalised again because a scaled transform changes the normal's length, and
                    // the 0.7 limit below only means an angle for a unit vector.
                    var n = Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], m));
                    // A Z of 0.7 or more keeps surfaces turned within about 45 degrees of the +Z
                    // axis, the side the viewer sees.
                    if (p.Y < shownFrom || n.Z < 0.7f) continue;
                    // A vertex without its own colour takes the renderer's tint alone.
                    var c = mesh.colors.Length > i ? tint * mesh.colors[i] : tint;
                    // Groups nearly equal colours in steps of 0.05 per channel: 0.52 and 0.54 both
                    // give 10, while 0.56 gives 11.
                    var key = ((int)(c.r * 20), (int)(c.g * 20), (int)(c.b * 20));
                    // The first vertex of a group fixes its part name and colour; later ones only
                    // raise the count, so the reported part is the first one found with that
                    // colour.
                    counts[key] = counts.TryGetValue(key, out var e) ? (e.part, e.colour, e.n + 1) : (r.gameObject.name, c, 1);
                }
            }
            // Groups under eight vertices are dropped, so a tiny detail need not be visible on the
            // card.
            return counts.Values.Where(v => v.n >= 8).Select(v => (v.part, v.colour)).ToList();
        }
        finally { EngineObject.Destroy(figure); }
    }

    /// <summary>A few opaque pixels have the colour, lit brighter or darker.</summary>
    static bool Shows(Sprite picture, Color color)
    {
        var want = new Vector3(color.r, color.g, color.b);
        int hits = 0;
        for (int y = 0; y < picture.height; y++)
        for (int x = 0; x < picture.width; x++)
        {
            var c = picture.GetPixel(x, y);
            // Skips soft edges, whose colour is mixed with the background.
            if (c.a < 0.99f) continue;
            var v = new Vector3(c.r, c.g, c.b);
            // Finds the brightness factor that brings the wanted colour closest to the pixel,
            // limited to 0.4 to 1.4 so that shading passes but a different colour does not. Wanted
            // (0.5, 0.25, 0) against pixel (0.6, 0.3, 0) gives 0.375 / 0.3125 = 1.2, an exact
            // match. The small floor avoids dividing by zero for black, which then matches only
            // near-black pixels.
            float k = Math.Clamp(Vector3.Dot(v, want) / MathF.Max(want.LengthSquared(), 1e-4f), 0.4f, 1.4f);
            if (Vector3.Distance(Vector3.Clamp(want * k, Vector3.Zero, Vector3.One), v) < 0.06f) hits++;
        }
        // Four matching pixels are required, so a single stray one does not count as showing the
        // colour.
        return hits >= 4;
    }

    /// <summary>The highest and lowest screen rows (pixels, y down) that the model's meshes reach.</summary>
    static (float top, float bottom) ScreenSpan(GameObject model, Camera camera)
    {
        // Starts from reversed extremes so that the first projected corner sets both values.
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.mesh == null) continue;
            var m = r.transform.localToWorldMatrix;
            // The three bits of c choose the low or high bound on X, Y and Z; c = 5 takes high X,
            // low Y, high Z. Projecting the box corners instead of the vertices can only widen the
            // span, so the check errs on the strict side.
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? r.mesh.boundsMin.X : r.mesh.boundsMax.X,
                    (c & 2) == 0 ? r.mesh.boundsMin.Y : r.mesh.boundsMax.Y, (c & 4) == 0 ? r.mesh.boundsMin.Z : r.mesh.boundsMax.Z);
                float y = camera.WorldToScreenPoint(Vector3.Transform(corner, m)).Y;
                top = MathF.Min(top, y);
                bottom = MathF.Max(bottom, y);
            }
        }
        return (top, bottom);
    }

    /// <summary>
    /// The cases sit around the price of 2000: one coin short is refused, the exact amount empties
    /// the purse, and 4500 leaves 2500.
    /// </summary>
    [Theory]
    [InlineData(1999, 1999, false)]
    [InlineData(2000, 0, true)]
    [InlineData(4500, 2500, true)]
    public void Buying_for_money_spends_2000_once_and_marks_the_skin_owned_and_worn(int gold, int left, bool bought)
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        d.gold = gold;
        var shop = OpenShop(f);
        f.Tap(shop, "Card_7");
        Assert.Equal(7, shop.select_id);
        Assert.True(shop.obj_buttonMoney!.activeSelf);
        f.Tap(shop, "obj_buttonMoney");
        // Presses again by a direct call, since a tap could no longer reach a button hidden by the
        // purchase. A second charge would take 4500 down to 500 instead of 2500.
        shop.Btn_unlockMoney();
        Assert.Equal(left, d.gold);
        Assert.Equal(bought, d.skinStatus[7]);
        Assert.Equal(bought ? 7 : 0, d.idSkin);
        // The spending event is sent once per completed purchase and not at all for a refused one.
        Assert.Equal(bought ? 1 : 0, f.Events.Count(e => e.name == "spend_virtual_currency"));
        if (bought)
        {
            Assert.Equal(left.ToString(), shop.txt_gold!.text);
            Assert.True(shop.cardSkins[7]!.obj_wearing!.activeSelf);
            Assert.False(shop.cardSkins[0]!.obj_wearing!.activeSelf);
            Assert.False(shop.obj_buttonMoney.activeSelf);
        }
    }

    [Fact]
    public void A_video_unlocks_the_skin_offered_when_it_was_pressed()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        var shop = OpenShop(f);
        // Skin 3 is on offer when the video starts, and the selection moves to 5 before any frame
        // has run. The reward must stay with 3, so the choice has to be remembered at the press
        // and not read when the video ends.
        shop.cardSkins[3]!.Btn_click();
        shop.Btn_unlockAds();
        shop.cardSkins[5]!.Btn_click();
        f.Host.RunFrames(2);
        Assert.True(d.skinStatus[3]);
        Assert.False(d.skinStatus[5]);
        Assert.Equal(3, d.idSkin);
        Assert.Equal(0, d.gold);
    }

    [Fact]
    public void An_owned_card_is_worn_at_once_and_closing_on_a_card_not_owned_leaves_it_on_the_stage_with_the_video_play()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        // Skin 2 is owned and skin 9 is not, which separates wearing from mere previewing below.
        d.skinStatus[2] = true;
        var shop = OpenShop(f);
        Assert.False(f.Menu.obj_buttonShop!.activeSelf);
        shop.cardSkins[2]!.Btn_click();
        Assert.Equal(2, d.idSkin);
        shop.cardSkins[9]!.Btn_click();
        // A card not owned changes only the figure on the stage; the worn skin stays 2, as checked
        // after closing.
        Assert.True(HomeManager.ins!.skins[9]!.activeSelf);
        f.PressBack();
        Assert.False(shop.gameObject.activeSelf);
        Assert.Equal(2, d.idSkin);
        var menu = f.Menu;
        Assert.True(menu.obj_buttonShop!.activeSelf);
        // The menu takes over the previewed skin, so it offers the play-by-video button for 9
        // although 2 is still the worn one.
        Assert.Equal(9, menu.mainmenu_SkinId);
        Assert.True(HomeManager.ins.skins[9]!.activeSelf);
        Assert.True(menu.play_ads_Btn!.activeSelf);
    }

    [Fact]
    public void The_shop_opens_on_the_skin_shown_on_the_stage_and_moves_the_camera_in_and_back()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        var menu = f.Menu;
        // Moves the stage to skin 1 first, so that a shop opening on the default skin 0 would
        // fail.
        menu.OnClick_NextSkin();
        f.Host.RunSeconds(0.8f);
        var shop = OpenShop(f);
        Assert.True(shop.cardSkins[1]!.obj_select!.activeSelf);
        Assert.True(shop.obj_buttonAds!.activeSelf);
        f.Host.RunSeconds(0.5f);
        var cam = HomeManager.ins!.cameraTrans!;
        // Compared to two decimals after half a second, by which time the camera move has to be
        // finished. The way in is checked on Z and the way back on Y.
        Assert.Equal(CanvasShop.ShopCameraPosition.Z, cam.position.Z, 2);
        shop.Close();
        f.Host.RunSeconds(0.5f);
        Assert.Equal(CanvasShop.HomeCameraPosition.Y, cam.position.Y, 2);
    }

    /// <summary>
    /// Stands in for the player of a minigame and only counts how often the shop asks it to change
    /// its skin.
    /// </summary>
    sealed class Dresser : IShopDressable
    {
        public int calls;
        public void ChangeSkin() => calls++;
    }

    [Fact]
    public void The_shop_inside_a_minigame_previews_without_fog_and_re_dresses_the_player_when_it_closes()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        d.skinStatus[2] = true;
        GameManager.ins.currentMinigame = Minigame.KeoCo;
        Quorlix.Tests.Core.ShellFixture.EnsureScene("Arena");
        SceneManager.LoadScene("Arena");
        f.Host.RunFrames(2);
        var overlay = new GameObject("canvasIngame");
        var dresser = new Dresser();
        // Ties the shop support to the overlay it hides and to the object it re-dresses; it stays
        // inactive until the shop is opened.
        var support = Quorlix.Minigames.Kit.InGameShop.Build(overlay, dresser);
        // Fog has to be on beforehand, or the later check could not tell restoring it from leaving
        // it off.
        World.Current.Rendering.Settings.fog = true;
        f.Host.RunFrames(2);
        Assert.False(support.gameObject.activeSelf);

        support.Btn_openShop();
        Assert.False(overlay.activeSelf);
        Assert.False(World.Current.Rendering.Settings.fog);
        Assert.True(ShopSuporter.IsShown);
        // The support's own camera takes over as the main one while the shop is shown.
        Assert.Same(support.GetComponentInChildren<Camera>(), Camera.main);
        var shop = UIManager.ins.GetUI<CanvasShop>(UIID.UICShop)!;
        shop.cardSkins[2]!.Btn_click();
        Assert.True(support.skins[2]!.activeSelf);
        // Picking a card dresses only the preview figure; the player is asked to change once, on
        // closing, however many cards were tried.
        Assert.Equal(0, dresser.calls);
        shop.Close();
        Assert.True(overlay.activeSelf);
        Assert.True(World.Current.Rendering.Settings.fog);
        Assert.False(ShopSuporter.IsShown);
        Assert.Equal(1, dresser.calls);
        Assert.Equal(2, d.idSkin);
    }

    [Fact]
    public void The_red_light_has_a_skins_button_that_opens_the_shop_and_dresses_the_runner_on_closing()
    {
        using var f = new ScreensFixture();
        var d = f.Booted();
        d.skinStatus[2] = true;
        // The scene has to be registered before LoadScene can find it by name.
        Game1Scene.Register();
        GameManager.ins.currentMinigame = Minigame.Game1;
        SceneManager.LoadScene(Game1Scene.Name);
        f.Host.RunFrames(3);
        var button = ShopSuporter.ins!.canvasIngame!.transform.FindDeep("Btn_openShop")!;
        // Keeps the current skin object, since the last check tells re-dressing by a new object in
        // its place.
        var skinBefore = Game1Scene.Current!.player.charSkin;

        f.Host.Script.Tap(button.GetComponent<RectTransform>()!.ScreenRect.center);
        f.Host.RunFrames(2);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICShop));
        Assert.True(RedLightShell.Match.IsShopShown);
        // The button belongs to the in-game canvas, which is hidden while the shop is up, so
        // activeInHierarchy is checked and not its own flag.
        Assert.False(button.gameObject.activeInHierarchy);

        var shop = UIManager.ins.GetUI<CanvasShop>(UIID.UICShop)!;
        shop.cardSkins[2]!.Btn_click();
        shop.Close();
        f.Host.RunFrames(2);
        Assert.False(RedLightShell.Match.IsShopShown);
        Assert.True(button.gameObject.activeInHierarchy);
        Assert.Equal(2, d.idSkin);
        Assert.NotSame(skinBefore, Game1Scene.Current.player.charSkin);
    }
    [Theory]
    [InlineData(UIID.UICVictory)]
    [InlineData(UIID.UICFail)]
    [InlineData(UIID.UICRevive)]
    public void The_skins_button_of_a_match_is_hidden_while_a_result_screen_stands_over_it(UIID id)
    {
        using var f = new ScreensFixture();
        f.Booted();
        Game1Scene.Register();
        GameManager.ins.currentMinigame = Minigame.Game1;
        SceneManager.LoadScene(Game1Scene.Name);
        f.Host.RunFrames(3);
        var button = ShopSuporter.ins!.canvasIngame!.transform.FindDeep("Btn_openShop")!;
        // Shows that the button was visible before the screen opened, so its absence later is
        // caused by that screen.
        Assert.True(button.gameObject.activeInHierarchy);

        var screen = UIManager.ins.OpenUI(id);
        // Sixty frames give the screen time to settle before its card is measured.
        f.Host.RunFrames(60);
        var card = screen.transform.FindDeep("Card")!.GetComponent<RectTransform>()!.ScreenRect;
        var skins = button.GetComponent<RectTransform>()!.ScreenRect;
        // It sits beside the card, where the dimmed backdrop alone would let it show through.
        Assert.True(skins.xMax > card.xMax || skins.yMin < card.yMin, $"skins at {skins}, card at {card}");
        Assert.False(button.gameObject.activeInHierarchy);

        if (id == UIID.UICRevive)
        {
            var revive = UIManager.ins.GetUI<CanvasRevive>(UIID.UICRevive)!;
            // Empty actions replace whatever the popup would do on its answer, so that closing
            // leaves the match standing and the button's return can be checked.
            revive.reviveAction = () => { };
            revive.closeAction = () => { };
            revive.Close();
            Assert.True(button.gameObject.activeInHierarchy);
        }
    }
}
