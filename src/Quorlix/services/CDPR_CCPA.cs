using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// The one-time privacy-consent panel: California players see the California wording, everybody else the general
/// data-protection wording. The region comes from an IP-geolocation request that never holds the game up: no
/// network, a failure, a malformed or oversized reply or a reply slower than 3 s all fall back to the general
/// wording. Once an answer is stored no request is made. The answer is obeyed through <see cref="PrivacyConsent"/>.
/// </summary>
public sealed class CDPR_CCPA : SingletonScenelet<CDPR_CCPA>
{
    public static CDPR_CCPA Ins => instance!;
    public const float DetectTimeoutSeconds = 3f;
    /// <summary>The largest geolocation reply read: the dozen short fields of a real one take a few hundred bytes.</summary>
    public const int MaxReplyBytes = 4096;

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
    /// <summary>Designer switch of the hosting scene: start the set-up when the scene starts.</summary>
    public bool setupOnStart;
    WebRequest? request;

    protected override void Awake() => Claim();

    protected override void Start()
    {
        if (setupOnStart) Setup();
    }

    public void Setup() => StartCoroutine(ie_Setup());

    IEnumerator ie_Setup()
    {
        isComplete = false;
        _isDetectCountryDone = false;
        var below = new Vector2(0f, -1000f);
        if (transContentGDPR) transContentGDPR!.anchoredPosition = below;
        if (transContentCCPA) transContentCCPA!.anchoredPosition = below;

        bool answered = PlayerPrefs.HasKey(PrivacyConsent.AnswerKey);
        if (answered)
        {
            // The answer is all the panel needs: the player's whereabouts are not asked again.
            isCalifornia = PlayerPrefs.GetInt(PrivacyConsent.CaliforniaKey, 0) == 1;
        }
        else
        {
            DetectCountry();
            bool timedOut = false;
            InvokeRealtime(() =>
            {
                if (_isDetectCountryDone) return;
                timedOut = true;
                Log.Warning("Detech location lau qua");
            }, DetectTimeoutSeconds);
            yield return new WaitUntil(() => _isDetectCountryDone || timedOut);
            PrivacyConsent.RecordRegion(isCalifornia);
        }

        toggleAge = isCalifornia ? toggleAgeCCPA : toggleAgeGDPR;
        isComplete = false;
        if (PlayerPrefs.HasKey(PrivacyConsent.AnswerKey))
        {
            isAgree = PrivacyConsent.Answer == true;
            Show(GDPR, false);
            Show(CCPA, false);
            isComplete = true;
        }
        else
        {
            Show(CCPA, isCalifornia);
            Show(GDPR, !isCalifornia);
            var content = isCalifornia ? transContentCCPA : transContentGDPR;
            if (content) content!.DOAnchorPos(Vector2.Zero, 0.4f).SetUpdate(true);
        }
    }

    /// <summary>Nobody taps in a headless run or under the autopilot: the panel takes the answer the consent settings give.</summary>
    protected override void Update()
    {
        if (!isComplete && AdsNetwork.AutoClose && (GDPR && GDPR!.activeInHierarchy || CCPA && CCPA!.activeInHierarchy))
            Answer(ConsentService.Settings.Consents);
    }

    /// <summary>Asks the geolocation service where the player is; always ends with <see cref="_isDetectCountryDone"/> set.</summary>
    /// <remarks>Only an https endpoint is asked: the reply decides what the player is shown and must not be open to tampering.</remarks>
    public void DetectCountry()
    {
        var settings = DeploymentSettings.Current;
        if (!Uri.TryCreate(settings.GeolocationEndpoint, UriKind.Absolute, out var endpoint) || endpoint.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("consent: the geolocation endpoint is not an https address; using the general wording");
            isCalifornia = false;
            _isDetectCountryDone = true;
            return;
        }
        request = WebRequest.Post(settings.GeolocationEndpoint, null, settings.GeolocationTimeoutSeconds, MaxReplyBytes);
        request.Send(OnRegionReply);
    }

    void OnRegionReply(WebRequest reply)
    {
        if (reply.error != null)
        {
            // The web request has logged its failure (a time-out, an error status, a reply over the size limit).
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
        if (isComplete) return;
        isAgree = agree;
        isComplete = true;
        PrivacyConsent.Record(agree);
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
    }

    static void Show(GameObject? panel, bool visible)
    {
        if (panel) panel!.SetActive(visible);
    }
}
