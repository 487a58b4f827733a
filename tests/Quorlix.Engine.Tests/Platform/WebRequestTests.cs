/*
 * Follows WebRequest from Send to its callback, with FakeNetwork supplying replies, delays and
 * failures. A request becomes done on its own, but its callback waits in the MainThreadDispatcher
 * queue until a drain. WaitDone covers both halves, so tests call it before looking at results.
 * BeginRun comes first because a headless run without a fake handler refuses to go online.
 */
using System.Net;
using System.Net.Http;

namespace Quorlix.Engine.Tests.Platform;

public class WebRequestTests
{
    /// <summary>Polls like the game does, draining the main-thread queue, until the request is done.</summary>
    static void WaitDone(WebRequest request)
    {
        // The limit turns a request that hangs into a failed test instead of a blocked run.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!request.isDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(request.isDone, "the request never finished");
        // The callback is only queued when the request ends; without this drain it would not have
        // run when WaitDone returns.
        MainThreadDispatcher.Drain();
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "hello", null)]
    [InlineData(HttpStatusCode.NotFound, "gone", "HTTP 404")]
    [InlineData(HttpStatusCode.InternalServerError, "", "HTTP 500")]
    public void A_reply_gives_its_code_body_and_error(HttpStatusCode code, string body, string? error)
    {
        PlatformState.BeginRun(headless: true);
        using var net = FakeNetwork.Replying(code, body);
        WebRequest? seen = null;

        var request = WebRequest.Get("https://example.test/config").Send(r => seen = r);
        WaitDone(request);

        Assert.Same(request, seen);
        Assert.Equal((long)code, request.responseCode);
        Assert.Equal(body, request.text);
        // Only the start is compared, so the error may carry more text after the status code.
        if (error == null) Assert.Null(request.error);
        else Assert.StartsWith(error, request.error);
    }

    [Fact]
    public void A_slow_server_times_out()
    {
        PlatformState.BeginRun(headless: true);
        using var net = new FakeNetwork(async (_, cancel) =>
        {
            // Passing the token on lets the 0.05 s timeout cut the 30 s delay short.
            await Task.Delay(TimeSpan.FromSeconds(30), cancel);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });

        var request = WebRequest.Get("http://slow.test/", timeoutSeconds: 0.05f).Send();
        WaitDone(request);

        // No reply arrived, so there is no status code and the value is 0.
        Assert.Equal(0, request.responseCode);
        Assert.Contains("timed out", request.error);
    }

    [Fact]
    public void A_network_failure_of_any_kind_still_ends_the_request()
    {
        PlatformState.BeginRun(headless: true);
        // This throws directly instead of returning a failed task, and with a type that is not a
        // usual network error, so the request has to catch more than HttpRequestException.
        using var net = new FakeNetwork((_, _) => throw new ArgumentException("the handler broke"));

        var request = WebRequest.Post("https://example.test/event", new Dictionary<string, string> { ["a"] = "1" }).Send();
        WaitDone(request);

        Assert.Contains("the handler broke", request.error);
    }

    [Theory]
    [InlineData("ftp://example.test/file", "refused")]
    [InlineData("file:///etc/passwd", "refused")]
    [InlineData("not a url", "refused")]
    [InlineData("https://example.test/", "network disabled")]   // headless with no fake network
    public void Requests_that_must_not_go_out_fail_without_touching_the_network(string url, string error)
    {
        PlatformState.BeginRun(headless: true);
        int callbacks = 0;

        var request = WebRequest.Get(url).Send(_ => callbacks++);

        // There is no waiting here: a refused request must already be done when Send returns.
        Assert.True(request.isDone);
        Assert.Contains(error, request.error);
        Assert.Equal(0, callbacks);                 // callbacks always run on the main thread, at the next drain
        MainThreadDispatcher.Drain();
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void Sending_twice_goes_out_once_and_calls_back_once()
    {
        PlatformState.BeginRun(headless: true);
        using var net = FakeNetwork.Replying(HttpStatusCode.OK, "x");
        int callbacks = 0;

        var request = WebRequest.Get("https://example.test/").Send(_ => callbacks++);
        // The second Send carries its own callback; a count of 1 shows that only one of the two
        // ran.
        request.Send(_ => callbacks++);
        WaitDone(request);
        // One more drain gives a late second callback the chance to show up.
        MainThreadDispatcher.Drain();

        Assert.Equal(1, net.Calls);
        Assert.Equal(1, callbacks);
    }
}
