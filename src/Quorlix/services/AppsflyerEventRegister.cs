using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>Attribution funnel events, one operation per event, each with a map of text values. Development runs send nothing.</summary>
public static class AppsflyerEventRegister
{
    static readonly Dictionary<string, string> None = new();

    /// <summary>Events waiting for the player's privacy answer.</summary>
    static readonly HeldSends held = new("attribution");
    static AppsflyerEventRegister() => StaticState.OnReset(held.Clear);

    /// <summary>Every event sent, with its values (observers: tests).</summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? EventSent;

    public static void af_inters_api_called() => Send("af_inters_api_called");
    public static void af_inters_ad_eligible() => Send("af_inters_ad_eligible");
    public static void af_inters_displayed() => Send("af_inters_displayed");
    public static void af_rewarded_api_called() => Send("af_rewarded_api_called");
    public static void af_rewarded_ad_eligible() => Send("af_rewarded_ad_eligible");
    public static void af_rewarded_displayed() => Send("af_rewarded_displayed");
    public static void af_rewarded_ad_completed() => Send("af_rewarded_ad_completed");

    public static void af_Tutorial_Completion(string tutId, bool isComplete) =>
        Send("af_tutorial_completion", new Dictionary<string, string> { ["af_success"] = isComplete ? "True" : "False", ["af_tutorial_id"] = tutId });

    public static void af_Level_Achived(int level, int score) =>
        Send("af_level_achieved", new Dictionary<string, string> { ["af_level"] = level.ToString(), ["af_score"] = score.ToString() });

    /// <summary>Sends one named event (the app-open ads send theirs directly through here).</summary>
    public static void Send(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        if (Harness.RunOptions.Current.Dev) return;
        var map = values ?? None;
        Hold(() => SendNow(name, map));
    }

    /// <summary>Runs an attribution report once the privacy answer allows it (at once, after the answer, or never).</summary>
    public static void Hold(Action send) => held.Submit(PrivacyConsent.Gate, send);

    /// <summary>Sends what waited for the answer, or forgets it after a refusal.</summary>
    public static void ReleaseHeld() => held.Release(PrivacyConsent.Gate);

    static void SendNow(string name, IReadOnlyDictionary<string, string> map)
    {
        AttributionService.SendEvent(name, map);
        Log.Info("attribution " + name + (map.Count == 0 ? "" : " " + string.Join(" ", map.Select(v => v.Key + "=" + v.Value))));
        EventSent?.Invoke(name, map);
    }
}
