/*
 * Tests the privacy panel that picks between a California wording and a general one from a
 * geolocation reply, then stores the player's answer. The Panel helper swaps in a fake network
 * handler, deployment settings and a log listener, builds the objects by hand and runs frames
 * until Setup has settled. A bad, slow or refused reply must lead to the general wording, never to
 * a panel that hangs. A stored answer ends Setup without any request.
 */
using System.Net.Http;
using System.Net;
using Quorlix.Engine;
using Quorlix.Services;
using Quorlix.Tests.Core;
using WebRequest = Quorlix.Engine.WebRequest;

namespace Quorlix.Tests.Services;

public class ConsentTests
{
    /// <summary>The geolocation service answering from a function.</summary>
    sealed class FakeGeolocation : HttpMessageHandler
    {
        /// <summary>
        /// Receives the request's cancellation token, so a fake reply can stay pending until the
        /// caller's timeout cancels it.
        /// </summary>
        readonly Func<CancellationToken, Task<HttpResponseMessage>> answer;
        public HttpMethod? Method;
        public int Requests;
        public FakeGeolocation(Func<CancellationToken, Task<HttpResponseMessage>> answer) { this.answer = answer; }

        /// <summary>
        /// Builds a new response for each request, because a response and its content are used up
        /// once read or disposed.
        /// </summary>
        public static FakeGeolocation Replying(HttpStatusCode code, string body) =>
            new(_ => Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) }));

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Method = request.Method;
            // Counted atomically, since the handler may be called from a thread other than the
            // test's.
            Interlocked.Increment(ref Requests);
            return answer(cancel);
        }
    }

    sealed class Panel : IDisposable
    {
        public readonly ShellFixture Shell = new(consent: null);
        public readonly CDPR_CCPA Consent;
        public readonly GameObject GDPR, CCPA, Whole;
        /// <summary>
        /// Captured by the field initializer, which runs before the constructor body replaces the
        /// current settings.
        /// </summary>
        readonly DeploymentSettings saved = DeploymentSettings.Current;

        public readonly List<string> Lines = new();

        public Panel(HttpMessageHandler? network, string endpoint = "https://geo.test/json")
        {
            DeploymentSettings.Current = new DeploymentSettings { GeolocationEndpoint = endpoint, GeolocationTimeoutSeconds = 3f, PrivacyPolicyUrl = "https://quorlix.test/privacy" };
            Log.Listener = (_, message) => Lines.Add(message);
            WebRequest.Handler = network;
            var host = new GameObject("Consent");
            Whole = new GameObject("Panel", host.transform);
            GDPR = new GameObject("GDPR", Whole.transform);
            CCPA = new GameObject("CCPA", Whole.transform);
            // Both wordings start hidden, because Setup below takes either one becoming active as
            // the sign that the choice is made.
            GDPR.SetActive(false);
            CCPA.SetActive(false);
            Consent = host.AddComponent<CDPR_CCPA>();
            Consent.GDPR = GDPR;
            Consent.CCPA = CCPA;
        }

        /// <summary>Runs Setup, with a little real time per frame for the reply to arrive, until the panel's wording is chosen.</summary>
        public void Setup()
        {
            Consent.Setup();
            // The limit of 400 frames makes a panel that never decides fail an assertion instead
            // of hanging the run. The short sleep is there because replies complete in real time,
            // not simulated time.
            for (int i = 0; i < 400 && !(GDPR.activeSelf || CCPA.activeSelf || Consent.isComplete); i++)
            {
                Thread.Sleep(2);
                Shell.Host.RunFrame();
            }
        }

        public void Dispose()
        {
            // These hooks are process-wide, so they are cleared for the next test.
            Log.Listener = null;
            WebRequest.Handler = null;
            DeploymentSettings.Current = saved;
            Shell.Dispose();
        }
    }

    /// <summary>
    /// The match is a case-sensitive search for "California" inside regionName: "Southern
    /// California" counts, "california" does not. A reply with no region, one that is not JSON, or
    /// an array at the top level all count as elsewhere.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"success","regionName":"California","lat":34.05}""", true)]
    [InlineData("""{"regionName":"Southern California"}""", true)]
    [InlineData("""{"regionName":"california"}""", false)]
    [InlineData("""{"regionName":"Texas"}""", false)]
    [InlineData("""{"city":"Paris"}""", false)]
    [InlineData("""<html>rate limited</html>""", false)]
    [InlineData("""["California"]""", false)]
    public void The_region_reply_picks_the_wording_and_anything_unreadable_falls_back_to_the_general_one(string reply, bool california)
    {
        var network = FakeGeolocation.Replying(HttpStatusCode.OK, reply);
        using var p = new Panel(network);
        p.Setup();
        Assert.Equal(HttpMethod.Post, network.Method);
        Assert.Equal(california, p.Consent.isCalifornia);
        Assert.Equal(california, p.CCPA.activeSelf);
        Assert.Equal(!california, p.GDPR.activeSelf);
        // The default of -1 tells a stored 0 from a value that was never written.
        Assert.Equal(california ? 1 : 0, PlayerPrefs.GetInt("IsCalifornia", -1));
        Assert.False(p.Consent.isComplete);
    }

    [Fact]
    public void A_failed_or_slow_request_never_holds_the_panel_up()
    {
        var slow = new FakeGeolocation(async cancel =>
        {
            // Far longer than the 3 s timeout in the settings, so the panel can appear in time
            // only if the request is cancelled. The reply would name California, so the general
            // wording also shows that it was not used.
            await Task.Delay(TimeSpan.FromSeconds(30), cancel);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("""{"regionName":"California"}""") };
        });
        using (var p = new Panel(slow))
        {
            var warnings = new List<string>();
            // Replaces the listener set by Panel in order to keep the level and collect warnings
            // alone.
            Log.Listener = (level, message) => { if (level == "warn") warnings.Add(message); };
            try { p.Setup(); }
            finally { Log.Listener = null; }
            Assert.True(p.GDPR.activeSelf);
            Assert.Contains("Detech location lau qua", warnings);
        }
        using (var p = new Panel(FakeGeolocation.Replying(HttpStatusCode.ServiceUnavailable, "")))
        {
            p.Setup();
            Assert.True(p.GDPR.activeSelf);
            Assert.False(p.Consent.isCalifornia);
        }
        using (var p = new Panel(null)) // headless with no network: the request refuses at once
        {
            p.Setup();
            Assert.True(p.GDPR.activeSelf);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_is_stored_and_hides_the_panel_on_every_later_run(bool agree)
    {
        using (var p = new Panel(FakeGeolocation.Replying(HttpStatusCode.OK, """{"regionName":"California"}""")))
        {
            p.Setup();
            if (agree) p.Consent.Btn_Agree(); else p.Consent.BtnNoThanks();
            Assert.False(p.Whole.activeSelf);
            Assert.True(p.Consent.isComplete);
            // Agreeing stores 1 and refusing stores 0; with -1 as the default, a refusal is still
            // seen as an answer.
            Assert.Equal(agree ? 1 : 0, PlayerPrefs.GetInt("CDPR/CCPA", -1));

            p.Consent.Btn_Ruler2();
            Assert.Equal("https://quorlix.test/privacy", Browser.Requests.Single());

            // The next run: the stored answer skips the panel, whichever it was.
            p.Whole.SetActive(true);
            p.CCPA.SetActive(false);
            // Set to the opposite on purpose, so the check below passes only if Setup loads the
            // stored answer.
            p.Consent.isAgree = !agree;
            p.Setup();
            Assert.True(p.Consent.isComplete);
            Assert.Equal(agree, p.Consent.isAgree);
            Assert.False(p.GDPR.activeSelf);
            Assert.False(p.CCPA.activeSelf);
        }
    }

    [Fact]
    public void A_stored_answer_asks_the_geolocation_service_nothing()
    {
        var network = FakeGeolocation.Replying(HttpStatusCode.OK, """{"regionName":"California"}""");
        using var p = new Panel(network);
        // Stores a refusal, whose value of 0 must still count as answered: Setup completes,
        // restores both flags and sends no request.
        PlayerPrefs.SetInt("CDPR/CCPA", 0);
        PlayerPrefs.SetInt("IsCalifornia", 1);
        p.Setup();
        Assert.True(p.Consent.isComplete);
        Assert.False(p.Consent.isAgree);
        Assert.True(p.Consent.isCalifornia);
        Assert.Equal(0, network.Requests);
    }

    public enum Bad { PlainHttp, Oversized, Malformed }

    [Theory]
    [InlineData(Bad.PlainHttp)]
    [InlineData(Bad.Oversized)]
    [InlineData(Bad.Malformed)]
    public void A_plain_http_endpoint_or_an_oversized_or_malformed_reply_falls_back_with_one_log_line(Bad bad)
    {
        // The oversized reply is valid JSON that names California, so its length is the one reason
        // to reject it. The plain HTTP case also gets a good reply ready, yet zero requests may
        // reach the handler.
        string reply = bad switch
        {
            Bad.Oversized => "{\"regionName\":\"California\",\"pad\":\"" + new string('x', 8000) + "\"}",
            Bad.Malformed => "{\"regionName\":",
            _ => """{"regionName":"California"}""",
        };
        var network = FakeGeolocation.Replying(HttpStatusCode.OK, reply);
        using var p = new Panel(network, bad == Bad.PlainHttp ? "http://geo.test/json" : "https://geo.test/json");
        p.Setup();
        Assert.False(p.Consent.isCalifornia);
        Assert.True(p.GDPR.activeSelf);
        Assert.Equal(bad == Bad.PlainHttp ? 0 : 1, network.Requests);
        // Counts lines from both the consent and the web prefix together, so a failure reported by
        // both layers would fail the test.
        Assert.Single(p.Lines, l => l.StartsWith("consent:") || l.StartsWith("web:"));
    }
}
