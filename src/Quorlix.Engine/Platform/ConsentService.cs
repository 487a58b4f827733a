namespace Quorlix.Engine;

/// <summary>
/// The local privacy-consent service that stands in front of app-open ads: an information update, a form shown
/// when required, and whether ads may now be requested. Every callback runs on the main thread at the next frame.
/// </summary>
public static class ConsentService
{
    public static ConsentSettings Settings { get; set; } = new();
    public static bool InfoUpdated { get; private set; }
    public static bool FormShown { get; private set; }
    static bool answered;

    /// <summary>True once ads may be requested: no form is required, or the form was answered with consent.</summary>
    public static bool CanRequestAds => InfoUpdated && (!Settings.FormRequired || answered);

    public static void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onDone)
    {
        MainThreadDispatcher.Enqueue(() =>
        {
            string? error = Settings.UpdateError;
            InfoUpdated = error == null;
            onDone(error);
        });
    }

    public static void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
    {
        MainThreadDispatcher.Enqueue(() =>
        {
            if (!InfoUpdated) { onDismissed("consent information was not updated"); return; }
            if (Settings.FormRequired)
            {
                FormShown = true;
                if (Settings.FormError != null) { onDismissed(Settings.FormError); return; }
                AdsNetwork.ShowConsentForm(consents =>
                {
                    answered = consents;
                    Log.Info($"consent: form answered ({(consents ? "consent" : "no consent")})");
                    onDismissed(null);
                });
                return;
            }
            onDismissed(null);
        });
    }

    internal static void Reset()
    {
        Settings = new ConsentSettings();
        InfoUpdated = FormShown = answered = false;
    }
}
