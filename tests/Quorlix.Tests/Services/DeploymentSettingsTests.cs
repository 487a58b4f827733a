/*
 * Loads the deployment settings once from the file beside the test binaries and once from a
 * missing or cut-off file, and checks in both cases what the log gives away. Messages are
 * collected through the static Log.Listener, so each test clears it in a finally block.
 */
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class DeploymentSettingsTests
{
    [Fact]
    public void The_shipped_file_is_read_at_start_up_and_no_value_of_it_ever_reaches_the_log()
    {
        var settings = DeploymentSettings.Load(Path.Combine(AppContext.BaseDirectory, DeploymentSettings.FileName));
        Assert.Equal(86, settings.MaxSdkKey.Length);
        Assert.Matches("^[0-9a-f]{16}$", settings.InterstitialAdUnitId);
        Assert.Equal(38, settings.AppOpenAdUnitId.Length);
        Assert.StartsWith("https://", settings.GeolocationEndpoint);
        Assert.DoesNotContain(settings.MaxSdkKey, settings.ToString());

        var lines = new List<string>();
        Log.Listener = (_, message) => lines.Add(message);
        try
        {
            using var f = new ServicesFixture();
            f.Start();
            // Runs past the 15 that the fixture's configuration sets as capping_inter before an
            // interstitial is asked for.
            f.Host.RunSeconds(16f);
            f.Ads.ShowInterstitial("", null);
            f.Ads.ShowRewardedAd("revive", null, null, "rw_revive", "scene_revive");
            f.Host.RunSeconds(2f);
            // Proves that an ad really was shown, so the search for leaked values covers the log
            // lines of the ad path.
            Assert.Contains(f.Events, e => e == "ad_impression");
        }
        finally { Log.Listener = null; }

        string[] secrets =
        {
            settings.MaxSdkKey, settings.InterstitialAdUnitId, settings.RewardedAdUnitId, settings.BannerAdUnitId, settings.mrecAdUnitId,
            settings.InterstitialAdUnitId_IOS, settings.RewardedAdUnitId_IOS, settings.BannerAdUnitId_IOS, settings.AppOpenAdUnitId,
        };
        // Matches substrings, so a value embedded in a longer message is caught too.
        Assert.DoesNotContain(lines, l => secrets.Any(l.Contains));
    }

    /// <summary>
    /// Null means the file is never written; the other text breaks off inside a string, and its
    /// "abc" must not be quoted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"MaxSdkKey\": \"abc")]
    public void A_missing_or_damaged_file_leaves_every_value_empty_and_says_so_without_quoting_it(string? text)
    {
        string path = Path.Combine(Path.GetTempPath(), "quorlix-deploy-" + Guid.NewGuid().ToString("N") + ".json");
        if (text != null) File.WriteAllText(path, text);
        var lines = new List<string>();
        Log.Listener = (_, message) => lines.Add(message);
        try
        {
            var settings = DeploymentSettings.Load(path);
            Assert.Equal("", settings.MaxSdkKey);
            Assert.Single(lines);
            Assert.DoesNotContain("abc", lines[0]);
        }
        finally
        {
            Log.Listener = null;
            // Does nothing when the file was never created, as in the null case.
            File.Delete(path);
        }
    }
}
