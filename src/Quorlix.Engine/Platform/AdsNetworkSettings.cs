using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// How the local ad network behaves: how often a load fills, how long loading takes, how often a display fails,
/// how long each house ad counts down, and what an impression pays. Players and tests change these to see the
/// retry and failure paths; <see cref="Load"/> reads them from a JSON file.
/// </summary>
public sealed class AdsNetworkSettings
{
    public const string FileName = "ad-network.json";

    /// <summary>Chance (0..1) that a load fills.</summary>
    public double FillRate { get; set; } = 1.0;
    public float LoadDelaySeconds { get; set; } = 1f;
    /// <summary>Chance (0..1) that a ready ad fails to display.</summary>
    public double DisplayFailRate { get; set; }
    public float InterstitialCountdownSeconds { get; set; } = 5f;
    public float RewardedCountdownSeconds { get; set; } = 10f;
    public float AppOpenCountdownSeconds { get; set; } = 3f;
    public double RevenueMin { get; set; } = 0.002;
    public double RevenueMax { get; set; } = 0.03;
    public string[] NetworkNames { get; set; } = { "House Network", "House Video", "House Display" };
    public string CountryCode { get; set; } = "US";
    /// <summary>Seeds the network's own draws, so ads never shift the game's random sequence.</summary>
    public int Seed { get; set; } = 7;

    /// <summary>Reads the file when it exists; a missing file gives the defaults, a damaged one is logged and gives the defaults.</summary>
    public static AdsNetworkSettings Load(string path)
    {
        if (!File.Exists(path)) return new AdsNetworkSettings();
        try
        {
            var read = JsonSerializer.Deserialize<AdsNetworkSettings>(SafeFile.ReadAllText(path), Options);
            if (read != null) return read.Clamped();
            Log.Warning($"ad network: {path} holds no settings; using the defaults");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"ad network: cannot read {path}: {e.Message}; using the defaults");
        }
        return new AdsNetworkSettings();
    }

    AdsNetworkSettings Clamped()
    {
        FillRate = Math.Clamp(FillRate, 0, 1);
        DisplayFailRate = Math.Clamp(DisplayFailRate, 0, 1);
        LoadDelaySeconds = Math.Max(0, LoadDelaySeconds);
        InterstitialCountdownSeconds = Math.Max(0, InterstitialCountdownSeconds);
        RewardedCountdownSeconds = Math.Max(0, RewardedCountdownSeconds);
        AppOpenCountdownSeconds = Math.Max(0, AppOpenCountdownSeconds);
        if (RevenueMax < RevenueMin) RevenueMax = RevenueMin;
        if (NetworkNames == null || NetworkNames.Length == 0) NetworkNames = new AdsNetworkSettings().NetworkNames;
        return this;
    }

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
}
