using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;
using Quorlix.Minigames.Kit;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Harness;

/// <summary>The game's part of a run: which scenes exist, how to read the record, how days end.</summary>
internal static class GameModules
{
    /// <summary>Puts the game's modules and readers into <see cref="GameRegistry"/> (idempotent).</summary>
    public static void Install()
    {
        GameRegistry.LobbyScene = "Home";
        GameRegistry.Record = ReadRecord;
        GameRegistry.PrepareRecord = PrepareRecord;
        GameRegistry.SceneOfMinigame = SceneOfMinigame;
        GameRegistry.Minigames = Enum.GetNames<Minigame>();
        GameRegistry.NextMinigame = NextMinigame;
        GameRegistry.DayPending = ResultScreensAutopilot.DayPending;
        foreach (var module in Minigames) GameRegistry.Add(module.Minigame.ToString(), module.Register);
        GameRegistry.Add("galleries", Galleries.Register);
        GameRegistry.Add("screens", ScreensModule.Register);
        GameRegistry.Add("art", RegisterArt);
    }

    /// <summary>The minigames in the game: one line each.</summary>
    public static readonly MinigameModule[] Minigames =
    {
        new RedLightModule(),
        new CandyModule(),
        new Minigames.TugOfWar.TugOfWarModule(),
    };

    /// <summary>Sounds and icons are made on a worker while the boot runs, so the first frame does not wait for them.</summary>
    static void RegisterArt() => ArtWarmUp.Begin();

    /// <summary>The live record once boot has read it, else the stored one, else null.</summary>
    static RunRecord? ReadRecord()
    {
        var r = Live.Exists(DataManager.ins) && DataManager.ins.isLoaded ? DataManager.ins.playerData : StoredRecord();
        return r == null ? null : new RunRecord(r.level, r.season, r.gold);
    }

    static PlayerData? StoredRecord()
    {
        string text = PlayerPrefs.GetString(DataManager.PLAYER_DATA, "");
        return string.IsNullOrEmpty(text) ? null : PlayerDataJson.TryParse(text);
    }

    static string? NextMinigame()
    {
        var record = ReadRecord();
        return record is { } r && GameManager.MinigameForLevel(r.Level) is Minigame m ? m.ToString() : null;
    }

    static string SceneOfMinigame(string minigame, int season) =>
        Enum.TryParse<Minigame>(minigame, out var m) ? GameManager.SceneNameFor(m, season) : minigame;

    /// <summary>Writes the asked season and level into the stored record, which boot then reads.</summary>
    static void PrepareRecord(int? season, int? level)
    {
        bool stored = PlayerPrefs.HasKey(DataManager.PLAYER_DATA) && PlayerPrefs.GetString(DataManager.PLAYER_DATA, "") != "";
        var record = stored ? StoredRecord() : new PlayerData();
        if (record == null)
        {
            // Never write over a record that boot may still repair or restore from its backup.
            Log.Warning("run: the stored player record is unreadable; --season and --level are ignored this time");
            return;
        }
        if (season is int s) record.season = s;
        if (level is int l) record.level = l;
        string json = PlayerDataJson.Serialize(record);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, json);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA_BACKUP, json);
        PlayerPrefs.Save();
    }
}
