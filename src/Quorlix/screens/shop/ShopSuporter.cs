using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Screens.Common;
using Quorlix.Screens.Menu;

namespace Quorlix.Screens.Shop;

/// <summary>
/// The shop inside a minigame: a hidden preview stage that shows while the shop is open (without fog), and
/// re-dresses the minigame's player in the worn skin when it hides again.
/// </summary>
public sealed class ShopSuporter : SingletonScenelet<ShopSuporter>
{

    public GameObject?[] skins = new GameObject?[PlayerData.SkinCount];
    public GameObject? canvasIngame;
    /// <summary>The player of this minigame that the shop re-dresses (not needed in red light, whose player is found by itself).</summary>
    public IShopDressable? player;
    /// <summary>Makes the preview model of a skin under the stage the first time it is shown; set by the scene.</summary>
    public Func<int, Transform, GameObject>? buildSkin;
    /// <summary>Parent of the preview models.</summary>
    public Transform? stage;

    bool hasFog;
    bool started;

    /// <summary>The preview stage is up: the minigame's player ignores touches.</summary>
    public static bool IsShown => Live.Exists(ins) && ins!.gameObject.activeInHierarchy;

    protected override void Awake() => Claim();

    protected override void Start()
    {
        gameObject.SetActive(false);
        started = true;
    }

    protected override void OnDestroy()
    {
        Release();
    }

    public void Btn_openShop()
    {
        ScreenServices.Click();
        gameObject.SetActive(true);
        UIManager.ins.OpenUI(UIID.UICShop);
        ScreenServices.SetShown(canvasIngame, false);
    }

    protected override void OnEnable()
    {
        if (!started) return;
        ActiveSkin(ScreenServices.Record.idSkin);
        var settings = World.Current.Rendering.Settings;
        hasFog = settings.fog;
        settings.fog = false;
        RedLightShell.Match.IsShopShown = true;
    }

    /// <summary>
    /// Hides the minigame's own interface (its shop button among it) while a result screen stands over the match,
    /// and shows it again when that screen goes, if it was shown before. Does nothing outside a minigame.
    /// </summary>
    public static void CoverMatchOverlay(bool covered)
    {
        if (!Live.Exists(ins) || !ins!.canvasIngame) return;
        var overlay = ins.canvasIngame!;
        if (covered && overlay.activeSelf)
        {
            overlay.SetActive(false);
            ins.overlayCovered = true;
        }
        else if (!covered && ins.overlayCovered)
        {
            overlay.SetActive(true);
            ins.overlayCovered = false;
        }
    }

    /// <summary>A result screen hid the overlay (it was shown before); only then does it come back.</summary>
    bool overlayCovered;

    public void ActiveSkin(int id)
    {
        foreach (var s in skins)
            if (s) s!.SetActive(false);
        if (id < 0 || id >= skins.Length) return;
        if (!skins[id] && buildSkin != null) skins[id] = buildSkin(id, stage ? stage! : transform);
        if (skins[id]) skins[id]!.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (!started) return;
        RedLightShell.Match.IsShopShown = false;
        if (hasFog) World.Current.Rendering.Settings.fog = true;
        if (Live.Exists(GameManager.ins)) GameManager.ins.Invoke(ResetMenuSkin, 0.1f);
        Redress();
    }

    static void ResetMenuSkin()
    {
        var ui = UIManager.ins;
        if (Live.Exists(ui) && ui.IsOpened(UIID.UICMainMenu))
            ui.GetUI<CanvasMainMenu>(UIID.UICMainMenu)!.mainmenu_SkinId = ScreenServices.Record.idSkin;
    }

    void Redress()
    {
        if (GameManager.ins.currentMinigame == Minigame.Game1) Player.ins?.ActiveSkin();
        else player?.ChangeSkin();
    }
}
