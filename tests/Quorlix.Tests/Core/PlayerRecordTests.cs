/*
 * Covers the player record as stored JSON: its defaults, its member order, the mending of single
 * members and the recovery from text that is no record at all. Loading reads the text under
 * PLAYER_DATA from PlayerPrefs, so tests plant it there before they boot or inside the relaunch
 * callback. Recovery takes the last good copy when there is one and a fresh record otherwise.
 * Tests about the store file and its backup use an on-disk fixture.
 */
using System.Text.Json.Nodes;
using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

public class PlayerRecordTests
{
    /// <summary>
    /// Compared name by name and in order, so a field added to the record must also be added here
    /// at the place where it is written.
    /// </summary>
    static readonly string[] StoredOrder =
    {
        "isNew", "isMusic", "isSound", "isVibrate", "isNoAds", "starRate", "volumeSound", "gold", "cup", "level", "season",
        "idSkin", "skinStatus", "timeInstall", "timeLastOpen", "timeInstallforFirebase", "daysPlayed", "sessionCount",
        "playTime", "playTime_Session", "dieCount_levelCur", "firstDayLevelPlayed", "rw_watched", "inter_watched",
        "level_played_1stday", "isColourBlindMarks",
    };

    /// <summary>
    /// Skins have ids 0 to 26, and a new player owns only skin 0.
    /// </summary>
    [Fact]
    public void A_fresh_record_is_a_first_launch()
    {
        var d = new PlayerData();
        Assert.True(d.isNew);
        Assert.Equal(-1, d.starRate);
        Assert.Equal(80f, d.volumeSound);
        Assert.Equal(0, d.gold);
        Assert.Equal(0, d.idSkin);
        Assert.Equal(27, d.skinStatus.Length);
        Assert.True(d.skinStatus[0]);
        Assert.All(d.skinStatus.Skip(1), owned => Assert.False(owned));
    }

    [Fact]
    public void Stored_text_has_one_member_per_field_in_order_and_round_trips_to_the_same_text()
    {
        // The values differ from the defaults on purpose: volume 0 would turn into 80 if the
        // reader fell back, and the second text would no longer match.
        var d = new PlayerData { gold = 1234, level = 3, season = 2, idSkin = 16, volumeSound = 0, timeInstall = "2026-12-22", isNew = false, isColourBlindMarks = true };
        d.skinStatus[16] = true;
        string first = PlayerDataJson.Serialize(d);

        // JsonObject lists its members in document order, which makes the comparison one of order
        // as well as of names.
        var members = ((JsonObject)JsonNode.Parse(first)!).Select(m => m.Key).ToArray();
        Assert.Equal(StoredOrder, members);

        var back = PlayerDataJson.TryParse(first)!;
        Assert.Equal(first, PlayerDataJson.Serialize(back));
        Assert.True(back.skinStatus[16]);
        Assert.Equal("2026-12-22", back.timeInstall);
        Assert.True(back.isColourBlindMarks);
    }

    /// <summary>
    /// Pairs stored text with a check on the loaded record. Three skin flags are padded with false
    /// to 27, thirty are cut to 27, and skin 0 ends up owned even if stored as false. Numbers are
    /// pulled into range: level 9 becomes 4, season -3 becomes 0, starRate 12 becomes 5; idSkin 27
    /// falls back to 0 while 26 stays. A member of the wrong type or a missing one takes its
    /// default without touching its neighbours, though an unreadable volume beside isSound false
    /// gives 0 and not 80.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>> Repairs => new()
    {
        { """{"skinStatus":[true,false,true]}""", d => { Assert.Equal(27, d.skinStatus.Length); Assert.True(d.skinStatus[2]); Assert.False(d.skinStatus[3]); } },
        { $$"""{"skinStatus":[{{string.Join(",", Enumerable.Repeat("true", 30))}}]}""", d => { Assert.Equal(27, d.skinStatus.Length); Assert.All(d.skinStatus, Assert.True); } },
        { """{"skinStatus":[false,true]}""", d => { Assert.True(d.skinStatus[0]); Assert.True(d.skinStatus[1]); } },
        { """{"skinStatus":null}""", d => Assert.Equal(PlayerData.NewSkinStatus(), d.skinStatus) },
        { """{"idSkin":27}""", d => Assert.Equal(0, d.idSkin) },
        { """{"idSkin":-1}""", d => Assert.Equal(0, d.idSkin) },
        { """{"idSkin":26}""", d => Assert.Equal(26, d.idSkin) },
        { """{"gold":500}""", d => { Assert.Equal(500, d.gold); Assert.True(d.isMusic); Assert.Equal(-1, d.starRate); Assert.Equal(80f, d.volumeSound); } },
        { """{"gold":"lots","level":2}""", d => { Assert.Equal(0, d.gold); Assert.Equal(2, d.level); } },
        { """{"level":9,"season":-3}""", d => { Assert.Equal(4, d.level); Assert.Equal(0, d.season); } },
        { """{"volumeSound":"NaN","isSound":false}""", d => Assert.Equal(0f, d.volumeSound) },
        { """{"starRate":12,"gold":-50}""", d => { Assert.Equal(5, d.starRate); Assert.Equal(0, d.gold); } },
        { """{"unknownFromLaterVersion":1,"season":3}""", d => Assert.Equal(3, d.season) },
        { """{"isColourBlindMarks":"yes","gold":7}""", d => { Assert.False(d.isColourBlindMarks); Assert.Equal(7, d.gold); } },
        { """{"isColourBlindMarks":1}""", d => Assert.False(d.isColourBlindMarks) },
        { """{"isColourBlindMarks":null}""", d => Assert.False(d.isColourBlindMarks) },
        { """{"isColourBlindMarks":[true]}""", d => Assert.False(d.isColourBlindMarks) },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Loading_repairs_damaged_or_out_of_range_members(string stored, Action<PlayerData> check)
    {
        using var shell = new ShellFixture();
        // Has to come before the boot, which is when the text is read and repaired.
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, stored);
        var d = shell.BootLoaded();
        check(d);
    }

    /// <summary>
    /// This member may be absent, and the text still counts as whole. That is unlike gold, whose
    /// absence DamagedStoreTests treats as damage.
    /// </summary>
    [Fact]
    public void A_record_stored_before_the_colour_blind_marks_existed_is_whole_and_reads_them_off()
    {
        var older = (JsonObject)JsonNode.Parse(PlayerDataJson.Serialize(new PlayerData { gold = 420, isNew = false }))!;
        older.Remove("isColourBlindMarks");
        string text = older.ToJsonString();
        Assert.Null(PlayerDataJson.Problem(text));

        // On disk, so that a store wrongly judged damaged would show up as a file set aside.
        using var shell = new ShellFixture(onDisk: true);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, text);
        PlayerPrefs.Save();
        var d = shell.BootLoaded();
        Assert.Equal(420, d.gold);
        Assert.False(d.isColourBlindMarks);
        Assert.Empty(Directory.GetFiles(shell.DataFolder, "*.damaged-*"));
    }

    /// <summary>
    /// The last two rows are valid JSON but not an object, so parsing alone is not enough to accept
    /// the text.
    /// </summary>
    [Theory]
    [InlineData("{{ this is not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"just a string\"")]
    public void Unreadable_text_is_kept_aside_and_the_last_good_copy_is_used(string garbage)
    {
        using var shell = new ShellFixture(onDisk: true);
        var d = shell.BootLoaded();
        // Reaches the disk through the relaunch, which saves before it runs the callback.
        d.gold = 300;
        d.level = 2;

        var restored = shell.Relaunch(() =>
        {
            PlayerPrefs.SetString(DataManager.PLAYER_DATA, garbage);
            // This save makes the garbage the newest file and turns the good one, with gold 300,
            // into the backup.
            PlayerPrefs.Save();
        });

        Assert.Equal(300, restored.gold);
        Assert.Equal(2, restored.level);
        // The store file that held it is kept aside as it was.
        var kept = Directory.GetFiles(shell.DataFolder, SettingsStore.FileName + ".damaged-*");
        Assert.Single(kept);
        // The store file is itself well-formed; the garbage is a string value in it, so it is
        // parsed out before comparing.
        Assert.Equal(garbage, JsonNode.Parse(File.ReadAllText(kept[0]))!["strings"]![DataManager.PLAYER_DATA]!.GetValue<string>());
    }

    [Fact]
    public void Unreadable_text_without_a_good_copy_starts_fresh()
    {
        using var shell = new ShellFixture();
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, "garbage");
        var d = shell.BootLoaded();
        Assert.Equal(0, d.gold);
        Assert.Equal(PlayerData.NewSkinStatus(), d.skinStatus);
        // Without a store file on disk, the text of the record alone is set aside, under its key's
        // name.
        Assert.Single(Directory.GetFiles(shell.DataFolder, "PLAYER_DATA.damaged-*"));
    }
}
