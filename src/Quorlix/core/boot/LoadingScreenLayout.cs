/*
 * Builds the loading screen in code and wires its parts to the components that drive them. Build
 * creates the canvas, background, titles and progress bar, then BuildOffer adds the hidden offer
 * panel with two slots from BuildOfferSlot, each showing a figure from BuildAvatar. LoadingScreen
 * receives the bar, label and slot buttons, while FirstOfferReveal receives the panel, the card
 * and what to hide when the offer opens.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Record;
using Quorlix.Core.Transition;
using Quorlix.Core.Ui;
using Quorlix.Engine;

namespace Quorlix.Core.Boot;

/// <summary>Lays out the loading screen: title, progress bar, label and the hidden first-offer panel.</summary>
internal static class LoadingScreenLayout
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static LoadingScreen Build()
    {
        var root = new GameObject("LoadingScreen");
        root.AddComponent<Canvas>().sortingOrder = 5;
        var screen = root.AddComponent<LoadingScreen>();

        var bg = UiNodes.Stretched("Background", root.transform);
        UiNodes.Panel(bg, ShellPalette.Night);
        screen.bg_tf = bg.transform;

        var title = UiNodes.Placed("Title", root.transform, Centre, new Vector2(0f, 360f), new Vector2(1000f, 220f));
        var titleText = UiNodes.Label(title, "QUORLIX", 170f, ShellPalette.Pink);
        titleText.outlineColor = ShellPalette.Ink;
        titleText.outlineWidth = 6f;
        var sub = UiNodes.Placed("Subtitle", root.transform, Centre, new Vector2(0f, 210f), new Vector2(1000f, 90f));
        UiNodes.Label(sub, "party games", 60f, ShellPalette.Gold);

        var track = UiNodes.Placed("Bar", root.transform, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(820f, 54f));
        UiNodes.Panel(track, ShellPalette.Plum, 27f, catchesTouches: false);
        var fill = UiNodes.Stretched("Fill", track.transform);
        var fillImage = UiNodes.Panel(fill, ShellPalette.Pink, 27f, catchesTouches: false);
        // LoadingScreen.SetPercent tweens fillAmount, which needs a Filled image to show as
        // progress: 0.35 covers 287 of the bar's 820 units.
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.fillAmount = 0f;
        screen.imgProgress = fillImage;

        var label = UiNodes.Placed("Label", root.transform, new Vector2(0.5f, 0.22f), new Vector2(0f, -90f), new Vector2(700f, 80f));
        screen.txt_loading = UiNodes.Label(label, LoadingDots.Word, 52f, ShellPalette.Ink);

        var reveal = root.AddComponent<FirstOfferReveal>();
        // Switched off before the panel is assigned, since an enabled reveal opens the offer as
        // soon as no full-screen ad is showing. GameManager enables it after the bar has filled.
        reveal.enabled = false;
        // The fill is a child of the track, so hiding the track hides both.
        reveal.hideOnReveal = new GameObject?[] { track.gameObject, label.gameObject };
        BuildOffer(screen, reveal);
        return screen;
    }

    /// <summary>
    /// Expects reveal to be disabled still, and fills in its panel and card last, once their
    /// contents exist.
    /// </summary>
    static void BuildOffer(LoadingScreen screen, FirstOfferReveal reveal)
    {
        var panel = UiNodes.Stretched("FirstOffer", screen.transform);
        UiNodes.Panel(panel, ShellPalette.Shade);
        panel.gameObject.AddComponent<FocusScope>();
        // The medium-rectangle ad comes up with the panel: the card sits in the room above it.
        var card = UiNodes.Placed("Card", panel.transform, new Vector2(0.5f, 1f), new Vector2(0f, -AdSafeArea.CentreFromTop),
            new Vector2(940f, AdSafeArea.Height - 30f));
        UiNodes.Panel(card, ShellPalette.Plum, 48f);
        var heading = UiNodes.Placed("Heading", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(860f, 120f));
        UiNodes.Label(heading, "Pick your first look!", 64f, ShellPalette.Gold);

        for (int id = 0; id < 2; id++) BuildOfferSlot(screen, card.transform, id);

        // Reads idSkin when pressed, not when built, so it keeps the skin worn at that moment.
        // BootAutopilot finds this button by the name "Continue", so renaming it would leave the
        // autopilot waiting.
        UiNodes.Button("Continue", card.transform, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(560f, 130f),
            "Continue", ShellPalette.Mint, () => screen.Btn_Select(DataManager.ins.playerData.idSkin));

        reveal.panel = panel.gameObject;
        reveal.card = card.transform;
        // Stays inactive until Reveal switches it on; BootAutopilot also takes an active panel as
        // its sign to tap.
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// The id picks both the side and the skin: 0 is the left slot with skin 16, 1 the right slot
    /// with skin 2. It also indexes the button arrays, so it must stay within their length of 2.
    /// </summary>
    static void BuildOfferSlot(LoadingScreen screen, Transform card, int id)
    {
        // Slots 380 wide centred at -220 and 220 leave a gap of 60 and stay inside the 940-wide
        // card.
        float x = id == 0 ? -220f : 220f;
        int skin = LoadingScreen.OfferedSkin(id);
        var slot = UiNodes.Placed($"Offer{id}", card, Centre, new Vector2(x, 40f), new Vector2(380f, 600f));
        UiNodes.Panel(slot, ShellPalette.Night, 36f, catchesTouches: false);
        BuildAvatar(slot.transform, skin);
        var name = UiNodes.Placed("Name", slot.transform, Centre, new Vector2(0f, -30f), new Vector2(340f, 80f));
        UiNodes.Label(name, SkinCatalog.DisplayName(skin), 52f, ShellPalette.Ink);

        // Passes the slot id, not the skin, because Btn_unlock looks up the skin and then swaps
        // this slot's buttons.
        var unlock = UiNodes.Button("Unlock", slot.transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(320f, 110f),
            "Watch ad", ShellPalette.Pink, () => screen.Btn_unlock(id));
        var wear = UiNodes.Button("Wear", slot.transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(320f, 110f),
            "Wear", ShellPalette.Mint, () => screen.Btn_Select(skin));
        // Shares its place with the unlock button, so only one may show; LoadingScreen.Unlock
        // swaps them after the rewarded video.
        wear.gameObject.SetActive(false);
        screen.obj_buttonAds[id] = unlock.gameObject;
        screen.obj_buttonWear[id] = wear.gameObject;
    }

    /// <summary>The skin's own figure, as the shop cards show it, on a round badge.</summary>
    static void BuildAvatar(Transform slot, int skin)
    {
        var badge = UiNodes.Placed("Avatar", slot, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(220f, 220f));
        // The 110 is half the badge's 220 side, which makes the square a circle.
        UiNodes.Panel(badge, ShellPalette.Plum, 110f, catchesTouches: false);
        var figure = UiNodes.Placed("Figure", badge.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 210f));
        var img = figure.gameObject.AddComponent<Image>();
        img.sprite = SkinAvatar.Get(skin);
        img.preserveAspect = true;
        img.raycastTarget = false;
    }
}
