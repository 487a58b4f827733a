using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Core.Record;

/// <summary>
/// Reads the player record from the settings store at start-up.
/// A stored text that is not exactly what the game writes is damage, whether or not it parses: the store file it
/// came from is set aside byte for byte (logged), and the previous copy of the file is read instead. Only when no
/// copy holds a whole record is the damaged text read member by member, repaired into range, and kept in
/// "PLAYER_DATA.damaged-&lt;time&gt;.json"; a text that cannot be read at all gives way to the backup entry, else a
/// fresh record.
/// </summary>
internal static class StoredRecord
{
    /// <summary>The stored record, in range; null when none is stored (a first launch).</summary>
    public static PlayerData? Read()
    {
        string text = PlayerPrefs.GetString(DataManager.PLAYER_DATA, "");
        while (text.Length > 0 && PlayerDataJson.Problem(text) is string problem)
        {
            Log.Warning($"PlayerData: the stored record is damaged ({problem})");
            if (!PlayerPrefs.FallBack("player record: " + problem)) return Salvage(text);
            text = PlayerPrefs.GetString(DataManager.PLAYER_DATA, "");
        }
        return text.Length == 0 ? null : PlayerDataJson.TryParse(text);
    }

    /// <summary>No whole copy anywhere: what the damaged text still holds, else the backup entry, else a fresh record.</summary>
    static PlayerData Salvage(string text)
    {
        var data = PlayerDataJson.TryParse(text);
        if (data == null)
        {
            KeepAside(text);
            data = ReadBackupEntry(text);
        }
        PlayerDataRepair.Repair(data);
        return data;
    }

    static PlayerData ReadBackupEntry(string damaged)
    {
        string backup = PlayerPrefs.GetString(DataManager.PLAYER_DATA_BACKUP, "");
        var data = backup.Length > 0 && backup != damaged ? PlayerDataJson.TryParse(backup) : null;
        if (data != null) { Log.Warning("PlayerData: restored from the backup copy"); return data; }
        Log.Warning("PlayerData: no usable backup copy, starting from a fresh record");
        return new PlayerData();
    }

    static void KeepAside(string text)
    {
        string folder = Path.GetDirectoryName(PlayerPrefs.FilePath) ?? Application.persistentDataPath;
        string path = Path.Combine(folder, $"{DataManager.PLAYER_DATA}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, text);
            Log.Warning("PlayerData: the unreadable text was kept in " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PlayerData: could not keep the unreadable text in {path}: {e.Message}");
        }
    }
}
