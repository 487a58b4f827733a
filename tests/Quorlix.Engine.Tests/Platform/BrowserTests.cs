/*
 * Checks which strings Browser.OpenURL accepts as web addresses and what a headless run records in
 * Browser.Requests for them.
 */
namespace Quorlix.Engine.Tests.Platform;

public class BrowserTests
{
    [Theory]
    [InlineData("https://example.test/app?id=1", true)]
    [InlineData("http://example.test", true)]
    [InlineData("HTTPS://EXAMPLE.TEST/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///home/user", false)]
    [InlineData("mailto:someone@example.test", false)]
    [InlineData("example.test", false)]
    [InlineData(" https://example.test", false)]
    [InlineData("https://example.test/; rm -rf ~", true)]   // accepted, but only ever passed as one escaped argument
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool accepted)
    {
        // Browser.Requests is static, so the checks for an empty list or a single entry rely on
        // this call to start afresh.
        PlatformState.BeginRun(headless: true);

        Assert.Equal(accepted, Browser.OpenURL(url));

        // An accepted address must be recorded without raw spaces, which matters for the case that
        // contains "; rm -rf ~".
        if (!accepted) Assert.Empty(Browser.Requests);
        else Assert.DoesNotContain(' ', Assert.Single(Browser.Requests));
    }
}
