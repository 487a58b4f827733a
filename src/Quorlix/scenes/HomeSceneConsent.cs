using System.Numerics;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Scenes;

/// <summary>
/// The lobby's privacy-consent panel: a general data-protection version and a California version, each a card that
/// rises from below the screen over a dimmed lobby, with an age confirmation, an agree button, a no-thanks button
/// and a link to the privacy policy. It starts its set-up when the lobby starts.
/// </summary>
public static class HomeSceneConsent
{
    /// <summary>Above every screen of the game, below the ad panels and the ads themselves.</summary>
    public const int SortingOrder = 20000;

    const string GeneralText =
        "We and our partners use your data to measure how the game is played and to show ads that suit you.\n\n" +
        "Do you agree? You can read how we use your data in our privacy policy.";
    const string CaliforniaText =
        "California residents may refuse the sale of their personal information.\n\n" +
        "We share usage and advertising data with our partners. Tap Agree to allow it, or No thanks to refuse.";

    public static CDPR_CCPA Build()
    {
        var canvas = UiFactory.Canvas("Privacy consent", SortingOrder);
        var consent = canvas.gameObject.AddComponent<CDPR_CCPA>();
        var panel = UiFactory.Fill(canvas.transform, "Panel").transform;
        (consent.GDPR, consent.transContentGDPR, consent.toggleAgeGDPR) = Version(panel, consent, "GDPR", "Your privacy", GeneralText, "I am 16 or older");
        (consent.CCPA, consent.transContentCCPA, consent.toggleAgeCCPA) = Version(panel, consent, "CCPA", "Your privacy choices", CaliforniaText, "I am 13 or older");
        // Whichever version is asked, the keys stay on its buttons (it stands above every other screen).
        consent.GDPR.AddComponent<FocusScope>();
        consent.CCPA.AddComponent<FocusScope>();
        consent.setupOnStart = true;
        return consent;
    }

    static (GameObject version, RectTransform content, Toggle age) Version(Transform panel, CDPR_CCPA consent, string name, string title, string body, string ageText)
    {
        var backdrop = UiFactory.Image(panel, name, new Color(0f, 0f, 0f, 0.6f), Vector2.Zero);
        backdrop.rectTransform.Stretch();
        backdrop.raycastTarget = true;
        var card = UiFactory.Image(backdrop.transform, "Content", Color.White, new Vector2(940f, 1180f));
        card.cornerRadius = 48f;
        var content = card.transform;

        var heading = UiFactory.Text(content, "Title", title, 72f, new Color(0.12f, 0.12f, 0.18f), new Vector2(840f, 120f), new Vector2(0f, 460f));
        heading.bold = true;
        UiFactory.Text(content, "Body", body, 44f, new Color(0.25f, 0.25f, 0.3f), new Vector2(820f, 460f), new Vector2(0f, 150f)).raycastTarget = false;

        var age = UiFactory.Image(content, "Age", new Color(0.92f, 0.92f, 0.95f), new Vector2(820f, 110f), new Vector2(0f, -150f));
        age.cornerRadius = 24f;
        var box = UiFactory.Image(age.transform, "Box", new Color(0.1f, 0.55f, 0.95f), new Vector2(64f, 64f), new Vector2(-350f, 0f));
        box.cornerRadius = 12f;
        var check = UiFactory.Text(box.transform, "Check", "✓", 52f, Color.White, new Vector2(64f, 64f));
        UiFactory.Text(age.transform, "Label", ageText, 42f, new Color(0.2f, 0.2f, 0.25f), new Vector2(640f, 100f), new Vector2(50f, 0f), TextAnchor.MiddleLeft);
        var toggle = age.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;

        UiFactory.Button(content, "Agree", new Color(0.1f, 0.55f, 0.95f), new Vector2(760f, 130f), new Vector2(0f, -300f), "Agree", 54f)
            .onClick.AddListener(consent.Btn_Agree);
        UiFactory.Button(content, "No thanks", new Color(0.88f, 0.88f, 0.9f), new Vector2(760f, 120f), new Vector2(0f, -440f), "No thanks", 48f,
            new Color(0.2f, 0.2f, 0.25f)).onClick.AddListener(consent.BtnNoThanks);
        UiFactory.Button(content, "Privacy policy", new Color(1f, 1f, 1f, 0f), new Vector2(500f, 70f), new Vector2(0f, -540f), "Privacy policy", 38f,
            new Color(0.1f, 0.45f, 0.85f)).onClick.AddListener(consent.Btn_Ruler2);

        backdrop.gameObject.SetActive(false);
        return (backdrop.gameObject, card.rectTransform, toggle);
    }
}
