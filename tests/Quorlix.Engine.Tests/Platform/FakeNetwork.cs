/*
 * Replaces the network behind WebRequest with a function that produces the reply. Creating an
 * instance installs it in the static WebRequest.Handler and disposing it takes it out again, so
 * only one can be active at a time.
 */
using System.Net;
using System.Net.Http;

namespace Quorlix.Engine.Tests.Platform;

/// <summary>A network that answers from a function, installed for one test.</summary>
sealed class FakeNetwork : HttpMessageHandler, IDisposable
{
    readonly Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer;
    public int Calls;

    public FakeNetwork(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        this.answer = answer;
        WebRequest.Handler = this;
    }

    public static FakeNetwork Replying(HttpStatusCode code, string body) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        // Sends may arrive on different threads, so the count is raised atomically.
        Interlocked.Increment(ref Calls);
        return answer(request, cancel);
    }

    /// <summary>
    /// Hides the base method so that a using statement uninstalls the handler before it is
    /// disposed; later requests then cannot pick up a disposed one.
    /// </summary>
    public new void Dispose()
    {
        WebRequest.Handler = null;
        base.Dispose();
    }
}
