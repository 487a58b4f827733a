using Quorlix.Engine;

namespace Quorlix;

/// <summary>Attribution funnel events, one operation per event. For now each is written to the debug log.</summary>
public static class AppsflyerEventRegister
{
    public static void af_inters_api_called() => Send("af_inters_api_called");
    public static void af_inters_ad_eligible() => Send("af_inters_ad_eligible");
    public static void af_inters_displayed() => Send("af_inters_displayed");
    public static void af_rewarded_api_called() => Send("af_rewarded_api_called");
    public static void af_rewarded_ad_eligible() => Send("af_rewarded_ad_eligible");
    public static void af_rewarded_displayed() => Send("af_rewarded_displayed");
    public static void af_rewarded_ad_completed() => Send("af_rewarded_ad_completed");

    public static void af_Tutorial_Completion(string tutId, bool isComplete) =>
        Send("af_tutorial_completion", ("af_success", isComplete ? "True" : "False"), ("af_tutorial_id", tutId));

    public static void af_Level_Achived(int level, int score) =>
        Send("af_level_achieved", ("af_level", level.ToString()), ("af_score", score.ToString()));

    static void Send(string name, params (string key, string value)[] values) =>
        Log.Info("attribution " + name + (values.Length == 0 ? "" : " " + string.Join(" ", values.Select(v => v.key + "=" + v.value))));
}
