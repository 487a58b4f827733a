using System.Diagnostics;

namespace Quorlix.Engine;

/// <summary>
/// Opens web pages in the system browser. Only absolute http and https addresses are opened, by starting
/// xdg-open directly with the address as its one argument (never through a shell). Headless runs only record the request.
/// </summary>
public static class Browser
{
    static readonly List<string> opened = new();

    /// <summary>Addresses accepted so far in this run (opened, or recorded when headless).</summary>
    public static IReadOnlyList<string> Requests => opened;

    /// <summary>True when the address was accepted.</summary>
    public static bool OpenURL(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            Log.Warning($"browser: refused to open \"{url}\": only absolute http and https addresses are opened");
            return false;
        }
        string address = uri.AbsoluteUri;
        opened.Add(address);
        if (Application.isHeadless) { Log.Info($"browser: would open {address} (headless)"); return true; }
        Launch(address);
        return true;
    }

    public static bool IsWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Trim() != url) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    static void Launch(string address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            Log.Info($"browser: opened {address}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"browser: could not start xdg-open for {address}: {e.Message}");
        }
    }

    internal static void Reset() => opened.Clear();
}
