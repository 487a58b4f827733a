using System.Globalization;

namespace Quorlix.Engine;

/// <summary>
/// Keeps the local ad network running across scenes: advances its clock every frame in real time and draws its
/// house ads above every screen (full-screen card with countdown and close button, banner strip, 300x250 box).
/// </summary>
public sealed class AdsNetworkDriver : Behaviour
{
    /// <summary>
    /// Strips sort 100 lower, at 29900.
    /// </summary>
    public const int SortingOrder = 30000;
    /// <summary>The banner and box sit below the full-screen card, which covers them while it is up.</summary>
    public const int StripSortingOrder = SortingOrder - 100;
    // A 320x50 banner and a 300x250 box, in reference-resolution units (1080 wide) at 2.5 units per device point.
    static readonly Vector2 BannerSize = new(1080f, 125f);
    static readonly Vector2 MRecSize = new(750f, 625f);

    Canvas? canvas, stripCanvas;
    GameObject? card, banner, mrec, consentCard;
    /// <summary>
    /// Non-null exactly while a consent question awaits its answer.
    /// </summary>
    Action<bool>? pendingConsent;
    Text? cardTitle, cardCountdown, closeLabel;
    Button? closeButton;
    /// <summary>
    /// The ad the card is displaying; null once hidden, which makes RefreshCard and the card's
    /// buttons do nothing.
    /// </summary>
    AdsHouseAd? shown;

    protected override void Update()
    {
        // Ticks before the redraw so the card shows this frame's countdown. Unscaled time keeps
        // ads running while the game's time scale is 0.
        AdsNetwork.Tick(Time.unscaledDeltaTime);
        RefreshCard();
        // With the autopilot on nobody taps the form, so the configured answer is given instead.
        if (pendingConsent != null && AdsNetwork.AutoClose) AnswerConsent(ConsentService.Settings.Consents);
    }

    /// <summary>The consent form: a card asking whether ads may use the player's data, answered with one of two buttons.</summary>
    internal void ShowConsent(Action<bool> onAnswer)
    {
        pendingConsent = onAnswer;
        if (!consentCard) consentCard = BuildConsentCard();
        consentCard!.SetActive(true);
    }

    /// <summary>Answers the consent form on screen (its buttons, tests); false when none is up.</summary>
    internal bool AnswerConsent(bool consents)
    {
        var answer = pendingConsent;
        if (answer == null) return false;
        // Cleared before the callback runs, so a second answer returns false and the callback
        // itself may open the form again.
        pendingConsent = null;
        if (consentCard) consentCard!.SetActive(false);
        answer(consents);
        return true;
    }

    GameObject BuildConsentCard()
    {
        var backdrop = UiFactory.Image(Root(), "Consent form", new Color(0f, 0f, 0f, 0.75f), Vector2.Zero);
        backdrop.rectTransform.Stretch();
        var panel = UiFactory.Image(backdrop.transform, "Card", Color.White, new Vector2(900f, 900f));
        panel.cornerRadius = 40f;
        var text = UiFactory.Text(panel.transform, "Question", "This game uses your data to show ads that suit you.\nDo you agree?",
            52f, new Color(0.15f, 0.15f, 0.2f), new Vector2(800f, 420f), new Vector2(0f, 170f));
        text.raycastTarget = false;
        UiFactory.Button(panel.transform, "Agree", new Color(0.1f, 0.55f, 0.95f), new Vector2(700f, 130f), new Vector2(0f, -160f), "Agree", 52f)
            .onClick.AddListener(() => AnswerConsent(true));
        UiFactory.Button(panel.transform, "Decline", new Color(0.85f, 0.85f, 0.88f), new Vector2(700f, 130f), new Vector2(0f, -320f), "Do not agree", 52f,
            new Color(0.15f, 0.15f, 0.2f)).onClick.AddListener(() => AnswerConsent(false));
        return backdrop.gameObject;
    }

    internal void ShowCard(AdsHouseAd ad)
    {
        shown = ad;
        // Must precede the text changes below, because it creates the title, countdown and close
        // button they use.
        BuildCard();
        card!.SetActive(true);
        string kind = ad.Info.Format switch { AdsFormat.Rewarded => "Rewarded video", AdsFormat.AppOpen => "App-open ad", _ => "Advertisement" };
        cardTitle!.text = $"{kind}\n{ad.Info.NetworkName}";
        RefreshCard();
    }

    internal void HideCard()
    {
        shown = null;
        if (card) card!.SetActive(false);
    }

    internal void ShowStrip(AdsFormat format, bool visible)
    {
        // The strip is built on the first request, even one to hide it, and the same object is
        // then reused.
        var strip = format == AdsFormat.Banner ? banner ??= BuildStrip("House banner", BannerSize, "House ad · banner")
                                               : mrec ??= BuildStrip("House MREC", MRecSize, "House ad\n300 × 250");
        strip.SetActive(visible);
    }

    void RefreshCard()
    {
        if (shown == null || cardCountdown == null) return;
        // Rounds up, so 2.1 seconds shows 3 and the last digit stays until the countdown reaches
        // 0.
        cardCountdown.text = shown.Countdown > 0f
            ? Math.Ceiling(shown.Countdown).ToString(CultureInfo.InvariantCulture)
            : shown.IsRewarded ? "Reward earned" : "";
        // A rewarded ad shows the button from the start, labelled as a skip until the reward is
        // granted; other ads show it only when the countdown ends.
        closeButton!.gameObject.SetActive(shown.CanClose);
        closeLabel!.text = shown.IsRewarded && !shown.RewardGranted ? "Skip (no reward)" : "Close ✕";
    }

    Transform Root()
    {
        // Parented to this object, which the network keeps across scene loads, so the canvas
        // survives with it.
        if (!canvas) canvas = UiFactory.Canvas("House ads", SortingOrder, transform);
        return canvas!.transform;
    }

    Transform StripRoot()
    {
        if (!stripCanvas) stripCanvas = UiFactory.Canvas("House ad strips", StripSortingOrder, transform);
        return stripCanvas!.transform;
    }

    void BuildCard()
    {
        if (card) return;
        var backdrop = UiFactory.Image(Root(), "House ad", new Color(0.05f, 0.06f, 0.12f, 0.97f), Vector2.Zero);
        backdrop.rectTransform.Stretch();
        backdrop.raycastTarget = true;
        card = backdrop.gameObject;
        var panel = UiFactory.Image(card.transform, "Card", new Color(1f, 0.42f, 0.1f), new Vector2(900f, 1200f));
        panel.cornerRadius = 48f;
        cardTitle = UiFactory.Text(panel.transform, "Title", "", 80f, Color.White, new Vector2(820f, 400f), new Vector2(0f, 300f));
        cardTitle.bold = true;
        cardCountdown = UiFactory.Text(panel.transform, "Countdown", "", 160f, Color.White, new Vector2(820f, 260f), new Vector2(0f, -120f));
        cardCountdown.bold = true;
        closeButton = UiFactory.Button(card.transform, "Close", new Color(0f, 0f, 0f, 0.6f), new Vector2(520f, 120f), label: "Close ✕", fontSize: 52f);
        var rt = closeButton.GetComponent<RectTransform>()!;
        rt.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        rt.anchoredPosition = new Vector2(-290f, -110f);
        closeLabel = closeButton.GetComponentInChildren<Text>();
        closeButton.onClick.AddListener(() => shown?.Close());
        // Escape closes it once it may be closed; the arrows move between the card and its close button.
        closeButton.gameObject.AddComponent<ActionShortcut>().back = true;
        card.AddComponent<FocusScope>();
        panel.gameObject.AddComponent<Button>().onClick.AddListener(() => shown?.Click());
    }

    GameObject BuildStrip(string name, Vector2 size, string caption)
    {
        var img = UiFactory.Image(StripRoot(), name, new Color(0.16f, 0.16f, 0.2f), size);
        // Drawn over the screen but inert: a tap on it reaches whatever lies beneath (house strips lead nowhere).
        img.raycastTarget = false;
        var rt = img.rectTransform;
        rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // Pivot and anchors share the bottom centre, so position zero puts the strip flush with
        // the bottom edge, growing upwards.
        rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = Vector2.Zero;
        // The caption scales with strip height up to a cap: 125 gives 50, while 625 would give 250
        // and is held at 56.
        var label = UiFactory.Text(img.transform, "Caption", caption, Math.Min(56f, size.Y * 0.4f), new Color(1f, 0.7f, 0.3f), Vector2.Zero);
        label.rectTransform.Stretch();
        label.raycastTarget = false;
        return img.gameObject;
    }
}
