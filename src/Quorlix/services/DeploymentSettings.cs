using System.Text.Json;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// The deployment's identifiers and addresses (ad unit ids, SDK keys, service endpoints, the privacy-policy page),
/// read once at start-up from deployment.json beside the program. None of them is ever written to the log:
/// <see cref="ToString"/> names the fields without their values.
/// </summary>
public sealed class DeploymentSettings
{
    public const string FileName = "deployment.json";
    static DeploymentSettings? current;

    public string MaxSdkKey { get; set; } = "";
    public string InterstitialAdUnitId { get; set; } = "";
    public string RewardedAdUnitId { get; set; } = "";
    public string BannerAdUnitId { get; set; } = "";
    public string mrecAdUnitId { get; set; } = "";
    public string InterstitialAdUnitId_IOS { get; set; } = "";
    public string RewardedAdUnitId_IOS { get; set; } = "";
    public string BannerAdUnitId_IOS { get; set; } = "";
    public string AppOpenAdUnitId { get; set; } = "";
    /// <summary>The mediation platform's name as analytics reports it ("ad_platform").</summary>
    public string AdPlatform { get; set; } = "";
    /// <summary>The same platform as the attribution service spells it.</summary>
    public string AdPlatformForAttribution { get; set; } = "";
    public string MediationNetwork { get; set; } = "";
    public string GeolocationEndpoint { get; set; } = "";
    public float GeolocationTimeoutSeconds { get; set; } = 3f;
    public string PrivacyPolicyUrl { get; set; } = "";

    /// <summary>The settings of this run, read at first use; tests may replace them.</summary>
    public static DeploymentSettings Current
    {
        get => current ??= Load(Path.Combine(AppContext.BaseDirectory, FileName));
        set => current = value;
    }

    /// <summary>Reads the file; a missing or damaged file is logged (without its contents) and leaves every value empty.</summary>
    public static DeploymentSettings Load(string path)
    {
        try
        {
            if (!File.Exists(path)) { Log.Warning($"deployment: {FileName} not found; ads and consent run without their identifiers"); return new(); }
            var read = JsonSerializer.Deserialize<DeploymentSettings>(SafeFile.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
            return read ?? new DeploymentSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message of a JSON error may quote the file; only the kind of failure is logged.
            Log.Warning($"deployment: {FileName} cannot be read ({e.GetType().Name}); ads and consent run without their identifiers");
            return new DeploymentSettings();
        }
    }

    public override string ToString() => "DeploymentSettings (values not shown)";
}
