using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>
/// The local-notification service: channels and scheduled notifications, kept in notifications.json in the data
/// folder after every change so that what would fire while the game is closed can be read; changes made inside a
/// <see cref="Batch"/> are written once, when it ends. A notification whose fire time has passed counts as displayed.
/// </summary>
public static class NotificationsService
{
    public const string FileName = "notifications.json";
    static readonly Dictionary<string, NotificationsChannel> channels = new();
    static readonly List<NotificationsItem> items = new();
    static int nextId = 1;
    static string? loadedFrom;
    static int batches;
    static bool changedInBatch;

    public static IReadOnlyCollection<NotificationsChannel> Channels { get { EnsureLoaded(); return channels.Values; } }
    public static IReadOnlyList<NotificationsItem> Notifications { get { EnsureLoaded(); return items; } }
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static void RegisterChannel(NotificationsChannel channel)
    {
        EnsureLoaded();
        channels[channel.Id] = channel;
        Save();
    }

    public static void DeleteChannel(string id)
    {
        EnsureLoaded();
        if (channels.Remove(id)) Save();
    }

    /// <summary>Schedules the notification on a registered channel; returns its id, or -1 when the channel is unknown.</summary>
    public static int SendNotification(NotificationsItem notification, string channelId)
    {
        EnsureLoaded();
        if (!channels.ContainsKey(channelId))
        {
            Log.Warning($"notifications: no channel \"{channelId}\"; the notification is dropped");
            return -1;
        }
        var item = notification with { Id = nextId++, ChannelId = channelId };
        items.Add(item);
        Save();
        return item.Id;
    }

    public static void CancelScheduledNotification(int id, DateTime now) => Remove(n => n.Id == id && n.FireTime > now);
    public static void CancelAllScheduledNotifications(DateTime now) => Remove(n => n.FireTime > now);
    public static void CancelAllDisplayedNotifications(DateTime now) => Remove(n => n.FireTime <= now);
    public static void CancelAllNotifications() => Remove(_ => true);

    static void Remove(Predicate<NotificationsItem> which)
    {
        EnsureLoaded();
        if (items.RemoveAll(which) > 0) Save();
    }

    /// <summary>
    /// Reads what an earlier run left scheduled in the data folder in use (once per folder). A damaged file, or an
    /// entry there that is not a regular file, is kept aside with one log line and replaced by an empty set.
    /// </summary>
    static void EnsureLoaded()
    {
        string path = FilePath;
        if (loadedFrom == path) return;
        loadedFrom = path;
        channels.Clear();
        items.Clear();
        nextId = 1;
        var read = DataFolderFiles.Read(path);
        if (read.Status == DataFolderReadStatus.Missing) return;
        string? problem = read.Problem;
        if (read.IsRead && TryParse(read.Content, out var state, out problem))
        {
            foreach (var c in state!.channels!) channels[c.Id] = c;
            items.AddRange(state.scheduled!);
            nextId = items.Count == 0 ? 1 : items.Max(n => n.Id) + 1;
            return;
        }
        if (read.Status == DataFolderReadStatus.Failed) { Log.Warning($"notifications: {problem}; starting with none scheduled"); return; }
        Log.Warning($"notifications: {DataFolderFiles.SetAside(path, problem, out bool moved)}; starting with none scheduled");
        if (moved) Save();
    }

    /// <summary>The saved channels and notifications, each present and whole; false with the reason otherwise.</summary>
    static bool TryParse(byte[] content, out SavedState? state, out string? problem)
    {
        state = null;
        if (!DataFolderFiles.IsUtf8(content)) { problem = "not UTF-8 text"; return false; }
        try
        {
            var read = JsonSerializer.Deserialize<SavedState>(content, ReadOptions);
            var all = new SavedState(read?.channels ?? Array.Empty<NotificationsChannel>(), read?.scheduled ?? Array.Empty<NotificationsItem>());
            problem = read == null ? "it holds null"
                : all.channels!.Any(c => c == null || string.IsNullOrEmpty(c.Id)) ? "a channel without an id"
                : all.scheduled!.Any(n => n == null) ? "an empty notification"
                : null;
            if (problem == null) state = all;
            return problem == null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            problem = DataFolderFiles.Reason(e);
            return false;
        }
    }

    /// <summary>
    /// Holds the file back until the returned scope is disposed, then writes it once if anything changed: a month of
    /// reminders scheduled when the game goes away is one write instead of one per reminder (each of which wrote the
    /// whole list again as JSON).
    /// </summary>
    public static BatchScope Batch()
    {
        batches++;
        return new BatchScope();
    }

    /// <summary>The end of a <see cref="Batch"/>.</summary>
    public readonly struct BatchScope : IDisposable
    {
        public void Dispose()
        {
            if (batches == 0 || --batches > 0 || !changedInBatch) return;
            changedInBatch = false;
            Save();
        }
    }

    sealed record SavedState(NotificationsChannel[]? channels, NotificationsItem[]? scheduled);

    static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = true };

    static void Save()
    {
        if (batches > 0)
        {
            changedInBatch = true;
            return;
        }
        try
        {
            // Each write replaces the file by a rename (never half written) but is not flushed to the disk, which would
            // hold up the game's departure.
            var state = new SavedState(channels.Values.ToArray(), items.ToArray());
            Directory.CreateDirectory(Application.persistentDataPath);
            DataFolderFiles.Replace(FilePath, JsonSerializer.SerializeToUtf8Bytes(state, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"notifications: cannot write {FilePath}: {e.Message}");
        }
    }

    internal static void Reset()
    {
        batches = 0;
        changedInBatch = false;
        channels.Clear();
        items.Clear();
        nextId = 1;
        loadedFrom = null;
    }
}
