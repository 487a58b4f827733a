/*
 * Checks the three outlets that depend on the player's answer: the analytics events, the
 * attribution events and the user id given to the ad network. Each test starts the services with a
 * stored yes, a stored no or no answer, calls Report to set off one event of each kind, and may
 * then record an answer and look again.
 */
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

/// <summary>What the player's privacy answer lets out of the game: analytics, attribution and the ad network's user id.</summary>
public class PrivacyConsentTests
{
    /// <summary>
    /// The money change ends up as "earn_virtual_currency" in analytics, the other call as an
    /// attribution event. The two frames give both time to go out before the lists are read.
    /// </summary>
    static void Report(ServicesFixture f)
    {
        GameManager.ins.ChangeMoney(15, "reward_fail", "scene_fail");
        AppsflyerEventRegister.af_inters_api_called();
        f.Host.RunFrames(2);
    }

    [Fact]
    public void A_stored_refusal_sends_nothing_and_keeps_the_ads_apart_from_the_attribution_id()
    {
        using var f = new ServicesFixture(consent: false);
        f.Start();
        Report(f);
        Assert.Empty(f.Events);
        Assert.Empty(f.Attribution);
        Assert.False(File.Exists(AnalyticsService.FilePath));
        Assert.False(File.Exists(AttributionService.FilePath));
        Assert.Equal("", AdsNetwork.UserId);
        Assert.Empty(AnalyticsService.UserProperties);
    }

    [Fact]
    public void A_refusal_stops_every_report_from_that_moment()
    {
        using var f = new ServicesFixture();
        f.Start();
        Assert.Equal(AttributionService.GetAttributionId(), AdsNetwork.UserId);
        Report(f);
        int events = f.Events.Count, attribution = f.Attribution.Count;
        // Without earlier reports, the unchanged counts below would prove nothing about the
        // refusal.
        Assert.True(events > 0 && attribution > 0);
        PrivacyConsent.Record(false);
        Report(f);
        // Leaving and returning are included so that anything reported on those paths is held back
        // too.
        f.Host.SetPaused(true);
        f.Host.SetPaused(false);
        f.Host.RunFrames(2);
        Assert.Equal(events, f.Events.Count);
        Assert.Equal(attribution, f.Attribution.Count);
        Assert.Equal("", AdsNetwork.UserId);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Where_the_answer_comes_first_nothing_leaves_before_it_and_an_agreement_sends_what_waited(bool california, bool agree)
    {
        using var f = new ServicesFixture(consent: null);
        // Has to be stored before the services start. With it, analytics events go out before any
        // answer is given.
        if (california) PlayerPrefs.SetInt(PrivacyConsent.CaliforniaKey, 1);
        f.Start();
        Report(f);
        if (california) Assert.Contains("earn_virtual_currency", f.Events);
        else
        {
            Assert.Empty(f.Events);
            Assert.Empty(f.Attribution);
            Assert.Equal("", AdsNetwork.UserId);
        }
        PrivacyConsent.Record(agree);
        f.Host.RunFrames(2);
        // After a refusal the waiting events must be dropped, not sent late; after an agreement
        // they must arrive within two frames.
        Assert.Equal(agree, f.Events.Contains("earn_virtual_currency"));
        Assert.Equal(agree, f.Attribution.Contains("af_inters_api_called"));
        Assert.Equal(agree ? AttributionService.GetAttributionId() : "", AdsNetwork.UserId);
    }
}
