using Quorlix.Art.Gallery;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;
using Quorlix.Minigames.Floor;
using Quorlix.Minigames.Glass;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Kit;
using Quorlix.Minigames.RedLight;
using Quorlix.Minigames.TugOfWar;
using Quorlix.Minigames.Runner;
using Quorlix.Screens.Results;
using Quorlix.Screens;
using Quorlix.Uitoolkit;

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
        GameRegistry.Add("widget gallery", WidgetGallery.Register);
        GameRegistry.Add("screens", ScreensModule.Register);
        GameRegistry.Add("art", RegisterArt);
    }

    /// <summary>The minigames in the game: one line each.</summary>
    public static readonly MinigameModule[] Minigames =
    {
        new RedLightModule(),
        new CandyModule(),
        new GlassModule(),
        new RunnerModule(),
        new TugOfWarModule(),
        new FloorModule(),
        new HunterModule(),
    };

    /// <summary>Sounds and icons are made on a worker while the boot runs, so the first frame does not wait for them.</summary>
    static void RegisterArt() => ArtWarmUp.Begin();

    /// <summary>The live record once boot has read it, else the stored one, else null.</summary>
    static RunRecord? ReadRecord()
    {
        var r = Live.Exists(DataManager.ins) && DataManager.ins.isLoaded ? DataManager.ins.playerData : StoredRecordAsIs();
        return r == null ? null : new RunRecord(r.level, r.season, r.gold);
    }

    static PlayerData? StoredRecordAsIs()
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
        // Read as boot reads it: a damaged record is set aside and its previous copy used before anything is written.
        var record = Quorlix.Core.Record.StoredRecord.Read() ?? new PlayerData();
        if (season is int s) record.season = s;
        if (level is int l) record.level = l;
        string json = PlayerDataJson.Serialize(record);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, json);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA_BACKUP, json);
        PlayerPrefs.Save();
    }
}
