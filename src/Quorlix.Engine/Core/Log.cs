namespace Quorlix.Engine;

/// <summary>The debug log. Lines go to standard error; errors and exceptions are counted so a run can fail on them.</summary>
public static class Log
{
    public static int ErrorCount { get; private set; }
    public static int ExceptionCount { get; private set; }
    public static bool Quiet { get; set; }
    /// <summary>Optional extra listener (tests capture lines with it).</summary>
    public static Action<string, string>? Listener { get; set; }

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warn", message);
    public static void Error(string message) { ErrorCount++; Write("error", message); }
    public static void Exception(Exception e, object? context = null)
    {
        ExceptionCount++;
        ErrorCount++;
        Write("error", $"exception in {context}: {e}");
    }

    public static void ResetCounters() { ErrorCount = 0; ExceptionCount = 0; }

    static void Write(string level, string message)
    {
        Listener?.Invoke(level, message);
        if (!Quiet || level == "error") Console.Error.WriteLine($"[{level}] {message}");
    }
}
