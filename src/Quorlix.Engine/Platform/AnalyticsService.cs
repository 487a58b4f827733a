using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The local analytics service: a dependency check that completes on a worker thread, events appended as one JSON
/// line each to analytics.jsonl in the data folder, and user properties kept in user-properties.json beside it.
/// Events and properties are main-thread calls.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string UserPropertiesFileName = "user-properties.json";
    static readonly AnalyticsEventFile file = new(FileName);
    static readonly Dictionary<string, string> userProperties = new();
    static string? propertiesLoadedFrom;
    /// <summary>The largest user-property file read: five short values need far less.</summary>
    public const int MaxUserPropertiesBytes = 64 * 1024;

    public static AnalyticsSettings Settings { get; set; } = new();
    public static string LogLevel { get; private set; } = "info";
    public static IReadOnlyDictionary<string, string> UserProperties => userProperties;
    public static string FilePath => file.Path;

    /// <summary>Checks the service's dependencies; <paramref name="onDone"/> runs on a worker thread.</summary>
    public static Task CheckAndFixDependenciesAsync(Action<AnalyticsDependencyStatus> onDone)
    {
        LoadUserProperties();
        var status = Settings.DependencyStatus;
        int delay = Settings.CheckDelayMilliseconds;
        return Task.Run(async () =>
        {
            if (delay > 0) await Task.Delay(delay).ConfigureAwait(false);
            onDone(status);
        });
    }

    public static void SetLogLevel(string level) => LogLevel = level;

    public static void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        file.MaxBytes = Settings.MaxFileBytes;
        file.Append(Line(name, parameters));
    }

    public static void SetUserProperty(string name, string value)
    {
        LoadUserProperties();
        userProperties[name] = value;
        SaveUserProperties();
    }

    static string UserPropertiesPath => Path.Combine(Application.persistentDataPath, UserPropertiesFileName);

    static void SaveUserProperties()
    {
        try { DataFolderFiles.Replace(UserPropertiesPath, JsonSerializer.SerializeToUtf8Bytes(userProperties)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"analytics: cannot keep the user properties: {e.Message}");
        }
    }

    /// <summary>
    /// Reads the properties an earlier run reported (once per data folder): a JSON object of texts. A damaged file, or
    /// an entry there that is not a regular file, is kept aside with one log line and replaced by a valid one.
    /// </summary>
    static void LoadUserProperties()
    {
        string path = UserPropertiesPath;
        if (propertiesLoadedFrom == path) return;
        propertiesLoadedFrom = path;
        userProperties.Clear();
        var read = DataFolderFiles.Read(path, MaxUserPropertiesBytes);
        if (read.Status == DataFolderReadStatus.Missing) return;
        string? problem = read.Problem;
        if (read.IsRead && !DataFolderFiles.IsUtf8(read.Content)) problem = "not UTF-8 text";
        else if (read.IsRead)
        {
            try
            {
                var kept = JsonSerializer.Deserialize<Dictionary<string, string?>>(read.Content);
                if (kept != null && kept.Values.All(v => v != null))
                {
                    foreach (var (k, v) in kept) userProperties[k] = v!;
                    return;
                }
                problem = kept == null ? "it holds null" : "a property without a value";
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
            {
                problem = DataFolderFiles.Reason(e);
            }
        }
        if (read.Status == DataFolderReadStatus.Failed) { Log.Warning($"analytics: {problem}"); return; }
        Log.Warning($"analytics: {DataFolderFiles.SetAside(path, problem, out bool moved)}");
        if (moved) SaveUserProperties();
    }

    /// <summary>{"event":name,"t":seconds since start,"params":{...}} with integers and doubles as numbers.</summary>
    public static string Line(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        using var buffer = new MemoryStream();
        // The inner using block must end before the buffer is read, because disposing the writer
        // flushes its last bytes.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteNumber("t", Math.Round(Time.realtimeSinceStartup, 3));
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters) WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case double d: json.WriteNumber(key, d); break;
            case float f: json.WriteNumber(key, f); break;
            // Other types become culture-independent text: true gives "True", decimal 1.5 gives
            // "1.5", and null gives an empty string.
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    internal static void Reset()
    {
        Settings = new AnalyticsSettings();
        userProperties.Clear();
        propertiesLoadedFrom = null;
        LogLevel = "info";
        file.Reset();
    }
}
