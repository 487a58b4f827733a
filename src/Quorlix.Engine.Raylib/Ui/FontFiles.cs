/*
 * Asks fontconfig's fc-match command for the file that best fits a pattern, and returns its path
 * only if it exists and has a .ttf or .otf ending. A missing command, a failed run or another file
 * type gives null, so callers need a fallback.
 */
using System.Diagnostics;

namespace Quorlix.Engine.Raylib;

/// <summary>Finds the system's sans-serif TrueType fonts through fontconfig.</summary>
public static class FontFiles
{
    public static string? Find(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Read before waiting: a child blocked on a full pipe would not exit.
            string path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && File.Exists(path) && IsTrueType(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
