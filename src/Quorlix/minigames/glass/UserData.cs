using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The bridge's own saved record, kept as a self-describing JSON file in the data folder. A missing file gives the
/// defaults; a damaged one is kept aside (the previous good copy is tried first); values out of range are clamped so a
/// match always has at least one row and never more than the scene can hold.
/// </summary>
public sealed class UserData
{
    public const int MaxRows = 20, MaxBots = 12, MaxPerSeason = 5, MaxLevel = 100000;

    public int countGroundPerLevel = 2;
    public int countMaxGround = 7;
    public int countBotPerLevel = 2;
    public int countMaxBot = 7;
    public int currentLevel = 1;
    public bool isControl1 = true;

    static UserData? instance;

    static UserData() => StaticState.OnReset(static () => instance = null);

    /// <summary>The shared record, read (or created and saved) on first use.</summary>
    public static UserData Instance => instance ??= Load();

    public static UserData GetDefault()
    {
        Log.Warning("Get Default User Data");
        return new UserData();
    }

    public void Save() => DataPersistent.SaveData(GlassGameSetting.keyFile, this, true);

    /// <summary>Brings every value into its range (a hand-edited or hostile file cannot blow up a match).</summary>
    public UserData Clamp()
    {
        countGroundPerLevel = Math.Clamp(countGroundPerLevel, 0, MaxPerSeason);
        countMaxGround = Math.Clamp(countMaxGround, 1, MaxRows);
        countBotPerLevel = Math.Clamp(countBotPerLevel, 0, MaxPerSeason);
        countMaxBot = Math.Clamp(countMaxBot, 0, MaxBots);
        currentLevel = Math.Clamp(currentLevel, 0, MaxLevel);
        return this;
    }

    static string PathOf(string name) => Path.Combine(Application.persistentDataPath, name);

    static UserData Load()
    {
        string file = GlassGameSetting.keyFile;
        bool present = File.Exists(PathOf(file));
        var read = present ? DataPersistent.ReadDataExist<UserData>(file, true) : null;
        if (read != null) return read.Clamp();
        if (present) KeepAside(PathOf(file));
        string backup = AtomicFile.BackupPath(file);
        var previous = File.Exists(PathOf(backup)) ? DataPersistent.ReadDataExist<UserData>(backup, true) : null;
        var data = previous?.Clamp() ?? GetDefault();
        // A practice match leaves the folder as it found it; the first real day writes the file.
        if (!Kit.MatchShell.IsPractice) data.Save();
        return data;
    }

    static void KeepAside(string path)
    {
        try { Log.Error($"glass: {path} is damaged; kept aside as {AtomicFile.KeepAside(path)}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"glass: could not move {path} aside: {e.Message}"); }
    }

    /// <summary>Forgets the shared record (the next use reads the file again).</summary>
    public static void Forget() => instance = null;
}
