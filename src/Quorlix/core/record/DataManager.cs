using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Record;

/// <summary>
/// Owns the player record: reads it once at boot, writes it back at the fixed save moments
/// (end of boot, every app pause and resume, app quit, and the screens that ask for it).
/// </summary>
/// <remarks>
/// A damaged stored text never crashes the game and is never silently thrown away (see <see cref="StoredRecord"/>):
/// the previous copy of the store file is used when it holds a whole record; otherwise members missing from the
/// text keep their initial values and values out of range are repaired (see <see cref="PlayerDataRepair"/>).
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
        playerData = StoredRecord.Read() ?? new PlayerData();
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

    void RefreshUserProperties()
    {
        var fm = FirebaseManager.Ins;
        if (Live.Exists(fm)) fm.OnSetUserProperty();
    }
}
