using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// The one-time privacy-consent panel: California players see the California wording, everybody else the general
/// data-protection wording. The region comes from an IP-geolocation request that never holds the game up: no
/// network, a failure, a malformed reply or a reply slower than 3 s all fall back to the general wording.
/// </summary>
public sealed class CDPR_CCPA : SingletonScenelet<CDPR_CCPA>
{
    public static CDPR_CCPA Ins => instance!;
    public const float DetectTimeoutSeconds = 3f;

    public GameObject? GDPR;
    public GameObject? CCPA;
    public Toggle? toggleAgeGDPR;
    public Toggle? toggleAgeCCPA;
    public Toggle? toggleAge;
    public RectTransform? transContentGDPR;
    public RectTransform? transContentCCPA;
    public bool isComplete;
    public bool isAgree;
    public bool isCalifornia;
    public bool _isDetectCountryDone;
    WebRequest? request;

    protected override void Awake() => Claim();

    public void Setup() => StartCoroutine(ie_Setup());

    IEnumerator ie_Setup()
    {
        isComplete = false;
        _isDetectCountryDone = false;
        var below = new Vector2(0f, -1000f);
        if (transContentGDPR) transContentGDPR!.anchoredPosition = below;
        if (transContentCCPA) transContentCCPA!.anchoredPosition = below;

        DetectCountry();
        bool timedOut = false;
        InvokeRealtime(() =>
        {
            if (_isDetectCountryDone) return;
            timedOut = true;
            Log.Warning("Detech location lau qua");
        }, DetectTimeoutSeconds);
        yield return new WaitUntil(() => _isDetectCountryDone || timedOut);

        PlayerPrefs.SetInt("IsCalifornia", isCalifornia ? 1 : 0);
        toggleAge = isCalifornia ? toggleAgeCCPA : toggleAgeGDPR;
        isComplete = false;
        if (PlayerPrefs.HasKey("CDPR/CCPA"))
        {
            isAgree = PlayerPrefs.GetInt("CDPR/CCPA") == 1;
            Show(GDPR, false);
            Show(CCPA, false);
            isComplete = true;
        }
        else
        {
            Show(CCPA, isCalifornia);
            Show(GDPR, !isCalifornia);
        }
    }

    /// <summary>Asks the geolocation service where the player is; always ends with <see cref="_isDetectCountryDone"/> set.</summary>
    public void DetectCountry()
    {
        var settings = DeploymentSettings.Current;
        request = WebRequest.Post(settings.GeolocationEndpoint, null, settings.GeolocationTimeoutSeconds);
        request.Send(OnRegionReply);
    }

    void OnRegionReply(WebRequest reply)
    {
        if (reply.error != null)
        {
            Log.Warning("consent: region request failed: " + reply.error);
            isCalifornia = false;
        }
        else
        {
            var country = Country.Parse(reply.text);
            if (country == null) Log.Warning("consent: the region reply is not a JSON object; using the general wording");
            isCalifornia = country?.regionName?.Contains("California", StringComparison.Ordinal) == true;
        }
        _isDetectCountryDone = true;
    }

    public void Btn_Agree() => Answer(true);

    public void BtnNoThanks() => Answer(false);

    /// <summary>Opens the privacy-policy page in the system browser.</summary>
    public void Btn_Ruler2() => Browser.OpenURL(DeploymentSettings.Current.PrivacyPolicyUrl);

    void Answer(bool agree)
    {
        isAgree = agree;
        PlayerPrefs.SetInt("CDPR/CCPA", agree ? 1 : 0);
        isComplete = true;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
    }

    static void Show(GameObject? panel, bool visible)
    {
        if (panel) panel!.SetActive(visible);
    }
}
