/*
 * Checks which events write the player record to PlayerPrefs and refresh the user properties.
 * Tests change the live record, raise an event through shell.Host and read the stored text afresh.
 * Gold gets a new amount before each event, so the stored number tells which event wrote it.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Core;

public class SaveTriggerTests
{
    static string Stored => PlayerPrefs.GetString(DataManager.PLAYER_DATA, "");
    /// <summary>
    /// Usable only after a record has been stored, since empty text has no record to take gold
    /// from.
    /// </summary>
    static int StoredGold => PlayerDataJson.TryParse(Stored)!.gold;

    [Fact]
    public void A_pause_before_the_record_is_loaded_leaves_the_stored_text_untouched()
    {
        using var shell = new ShellFixture();
        const string before = """{"gold":77}""";
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, before);
        // Without the game manager the record is never loaded. A save now would put default values
        // over the stored 77, so both the pause and the direct SaveData must write nothing.
        shell.Boot(withGameManager: false);
        shell.Host.SetPaused(true);
        shell.Host.SetPaused(false);
        DataManager.ins.SaveData();
        Assert.Equal(before, Stored);
    }

    [Fact]
    public void Boot_pause_resume_quit_and_every_money_change_write_the_record()
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        // Loading alone stores nothing; the first write comes during the 8.1 seconds of boot that
        // follow.
        Assert.Equal("", Stored);
        shell.Host.RunSeconds(8.1f);
        Assert.Equal(0, StoredGold);
        Assert.False(PlayerDataJson.TryParse(Stored)!.isNew);

        GameManager.ins.ChangeMoney(200, "reward_win", "scene_win");
        // No pause or explicit save stands in between, so the money change itself wrote the
        // record.
        Assert.Equal(200, StoredGold);

        d.gold = 300;
        shell.Host.SetPaused(true);
        Assert.Equal(300, StoredGold);
        d.gold = 500;
        shell.Host.SetPaused(false);
        Assert.Equal(500, StoredGold);
        d.gold = 650;
        shell.Host.Quit();
        Assert.Equal(650, StoredGold);
    }

    [Fact]
    public void Progress_survives_a_relaunch_on_the_same_data_folder_and_the_second_boot_is_not_a_first_launch()
    {
        using var shell = new ShellFixture(onDisk: true);
        var d = shell.BootFinished();
        d.gold = 900;
        d.idSkin = 16;
        d.skinStatus[16] = true;
        d.level = 3;

        // None of the changes above were saved by hand; the relaunch has to write them before it
        // starts again.
        var again = shell.Relaunch();
        Assert.Equal(900, again.gold);
        Assert.Equal(16, again.idSkin);
        Assert.True(again.skinStatus[16]);
        Assert.Equal(3, again.level);
        Assert.False(again.isNew);
    }

    [Fact]
    public void After_loading_and_on_pause_the_user_properties_are_refreshed()
    {
        using var shell = new ShellFixture();
        var d = shell.BootLoaded();
        d.season = 2;
        // The refresh happens in a later frame, so the season set just above is already part of
        // it.
        shell.Host.RunFrames(2);
        Assert.Equal(1, FirebaseManager.Ins.userPropertyRefreshes);
        int before = FirebaseManager.Ins.userPropertyRefreshes;
        shell.Host.SetPaused(true);
        shell.Host.RunFrames(2);
        Assert.Equal(before + 1, FirebaseManager.Ins.userPropertyRefreshes);
        // Season 2 with the day still at 0 is reported as 3.
        Assert.Equal(3, FirebaseManager.Ins.userProperties["highest_level_played"]);
    }
}
