using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// The player's privacy answer as the services obey it. Agreed: analytics, attribution and the ad network's user id
/// tied to the attribution id. Declined: none of them, from the moment of the answer. Not yet answered: in California
/// (where players may refuse later) they run; everywhere else nothing leaves the game until the player has answered.
/// </summary>
public static class PrivacyConsent
{
    public const string AnswerKey = "CDPR/CCPA";
    public const string CaliforniaKey = "IsCalifornia";

    /// <summary>True agreed, false declined, null not answered yet.</summary>
    public static bool? Answer => PlayerPrefs.HasKey(AnswerKey) ? PlayerPrefs.GetInt(AnswerKey) == 1 : null;

    /// <summary>Whether the region last detected asks for the answer before anything is sent (everywhere but California).</summary>
    public static bool AnswerFirst => PlayerPrefs.GetInt(CaliforniaKey, 0) != 1;

    public static SendGate Gate => Answer switch
    {
        true => SendGate.Open,
        false => SendGate.Closed,
        null => AnswerFirst ? SendGate.Waiting : SendGate.Open,
    };

    /// <summary>Whether the ad network may tie its ads to this installation's attribution id.</summary>
    public static bool PersonalisedAds => Gate == SendGate.Open;

    /// <summary>Stores the answer and applies it at once.</summary>
    public static void Record(bool agree)
    {
        PlayerPrefs.SetInt(AnswerKey, agree ? 1 : 0);
        Apply();
    }

    /// <summary>Stores the detected region and applies what it changes.</summary>
    public static void RecordRegion(bool california)
    {
        PlayerPrefs.SetInt(CaliforniaKey, california ? 1 : 0);
        Apply();
    }

    static void Apply()
    {
        AppsflyerEventRegister.ReleaseHeld();
        if (Live.Exists(FirebaseManager.Ins)) FirebaseManager.Ins.ReleaseHeld();
        if (Live.Exists(MaxManager.Ins)) MaxManager.Ins.ApplyConsent();
    }
}
