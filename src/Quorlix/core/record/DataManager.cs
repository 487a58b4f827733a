using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Record;

/// <summary>
/// Owns the player record: reads it once at boot, writes it back at the fixed save moments
/// (end of boot, every app pause and resume, app quit, and the screens that ask for it).
/// </summary>
/// <remarks>
/// A damaged stored text never crashes the game and is never silently thrown away:
/// members missing from an older text keep their initial values, values out of range are repaired
/// (see <see cref="PlayerDataRepair"/>), and a text that is not a JSON object at all is logged,
/// copied to "PLAYER_DATA.damaged-&lt;timestamp&gt;.json" in the data folder, and replaced by the copy
/// under "PLAYER_DATA_BACKUP" (written at every successful save) or, failing that, a fresh record.
/// </remarks>
public sealed class DataManager : SingletonScenelet<DataManager>
{
    public const string PLAYER_DATA = "PLAYER_DATA";
    public const string PLAYER_DATA_BACKUP = "PLAYER_DATA_BACKUP";

    public static new DataManager ins => instance!;

    /// <summary>True once the record has been read or created.</summary>
    public bool isLoaded;
    /// <summary>The live record; null until <see cref="LoadData"/>.</summary>
    public PlayerData playerData = null!;

    protected override void Awake()
    {
        Claim(keepAcrossScenes: true);
    }

    /// <summary>Reads the stored record, or creates a fresh one on the first launch. Runs once.</summary>
    public void LoadData()
    {
        if (isLoaded) return;
        string text = PlayerPrefs.GetString(PLAYER_DATA, "");
        playerData = string.IsNullOrEmpty(text) ? new PlayerData() : ReadStored(text);
        isLoaded = true;
        RefreshUserProperties();
    }

    /// <summary>Writes the record under "PLAYER_DATA" (and its backup copy). Does nothing before loading.</summary>
    public void SaveData()
    {
        if (!isLoaded) return;
        string json = PlayerDataJson.Serialize(playerData);
        PlayerPrefs.SetString(PLAYER_DATA, json);
        PlayerPrefs.SetString(PLAYER_DATA_BACKUP, json);
        PlayerPrefs.Save();
    }

    public override void OnApplicationPause(bool paused)
    {
        SaveData();
        RefreshUserProperties();
    }

    public override void OnApplicationQuit()
    {
        SaveData();
        RefreshUserProperties();
    }

    static PlayerData ReadStored(string text)
    {
        var data = PlayerDataJson.TryParse(text);
        if (data == null)
        {
            KeepAside(text);
            data = ReadBackup(text);
        }
        PlayerDataRepair.Repair(data);
        return data;
    }

    static PlayerData ReadBackup(string damaged)
    {
        string backup = PlayerPrefs.GetString(PLAYER_DATA_BACKUP, "");
        var data = backup.Length > 0 && backup != damaged ? PlayerDataJson.TryParse(backup) : null;
        if (data != null) { Log.Warning("PlayerData: restored from the backup copy"); return data; }
        Log.Warning("PlayerData: no usable backup copy, starting from a fresh record");
        return new PlayerData();
    }

    static void KeepAside(string text)
    {
        string folder = Path.GetDirectoryName(PlayerPrefs.FilePath) ?? Application.persistentDataPath;
        string path = Path.Combine(folder, $"{PLAYER_DATA}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        try
        {
            Directory.CreateDirectory(folder);
            DataFolderFiles.WriteNew(path, System.Text.Encoding.UTF8.GetBytes(text));
            Log.Warning("PlayerData: the unreadable text was kept in " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PlayerData: could not keep the unreadable text in {path}: {e.Message}");
        }
    }

    void RefreshUserProperties()
    {
        var fm = FirebaseManager.Ins;
        if (Live.Exists(fm)) fm.OnSetUserProperty();
    }
}
