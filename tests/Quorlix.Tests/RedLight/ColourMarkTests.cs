/*
 * Checks the colour marks of the red light match: a shape and a word on the lights, a tick or a
 * cross on seen runners. Field builds a match with the setting forced on or off, and the first
 * test marks and clears two runners by hand. The second test takes the other way in, through a
 * damaged save file and a full harness run.
 */
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;
using Quorlix.Tests.Harness;

namespace Quorlix.Tests.RedLight;

public class ColourMarkTests
{
    static Game1SceneMatch Field(bool marks)
    {
        // The reset comes before the override, so that it cannot undo it, and the override comes
        // before the scene loads, so that the lights are built with it.
        StaticState.ResetAll();
        var host = new GameHost(seed: 9);
        RedLightShell.Match.ColourMarksOverride = marks;
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        host.RunFrames(2);
        return Game1Scene.Current!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lights_carry_a_shape_and_a_word_and_seen_runners_a_tick_or_a_cross_only_with_the_marks_on(bool marks)
    {
        var m = Field(marks);
        try
        {
            Assert.Equal(2, m.ui.colourMarks.Length);
            Assert.Equal(marks, m.greenIcon!.transform.Find("colourMark")!.gameObject.activeInHierarchy);
            // Shows the red light first: a mark under a hidden icon would not be active in the
            // hierarchy even with the setting on.
            m.ui.TurnOnOffLight(true);
            Assert.Equal(marks, m.redIcon!.transform.Find("colourMark")!.gameObject.activeInHierarchy);
            Assert.Equal("STOP", m.redIcon.transform.FindDeep("word")!.GetComponent<Text>()!.text);

            Bot moving = m.bots[0], still = m.bots[1];
            m.manager.UpdateListWillKill(moving);
            m.manager.UpdateListCanLive(still);
            Assert.True(moving.IsOutlined && still.IsOutlined);
            // The pattern is false for a missing mark as well as for a hidden one, so it fits both
            // settings.
            Assert.Equal(marks, moving.markDanger is { activeSelf: true });
            Assert.Equal(marks, still.markSafe is { activeSelf: true });
            Assert.False(moving.markSafe is { activeSelf: true } || still.markDanger is { activeSelf: true });
            // With the setting off the marks are not merely hidden, they are never made.
            if (!marks) Assert.True(moving.markDanger == null && still.markSafe == null);

            // The marks go with the outlines: at the next green light, and when a runner is shot.
            moving.Killed();
            Assert.False(moving.markDanger is { activeSelf: true });
            m.manager.ClearMarks();
            Assert.False(still.markSafe is { activeSelf: true });
        }
        finally { StaticState.ResetAll(); }
    }

    [Theory]
    [InlineData("\"yes\"")]
    [InlineData("2")]
    [InlineData("null")]
    public void A_bad_saved_marks_value_reads_as_off_and_the_match_plays_to_its_end(string stored)
    {
        using var run = new HarnessFixture();
        // The value is swapped in the JSON text because PlayerData could not hold a string, a
        // number or null there. The replacement takes hold as long as Serialize writes the field
        // in exactly this form, without a space.
        var record = PlayerDataJson.Serialize(new PlayerData { isNew = false })
            .Replace("\"isColourBlindMarks\":false", "\"isColourBlindMarks\":" + stored);
        Directory.CreateDirectory(run.DataDir);
        // The record goes into the run's own data directory before Run, which is where the game
        // will load it from.
        PlayerPrefs.Open(run.DataDir);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, record);
        PlayerPrefs.Save();

        Assert.Equal(0, run.Run("--headless", "--start", "Game1", "--autoplay", "--until", "day-end", "--seed", "3"));
        var summary = run.Summary();
        // The damaged record is reported in the log (set aside, read member by member); nothing throws.
        Assert.Equal(0, summary.GetProperty("exceptions").GetInt32());
        Assert.Equal("win", summary.GetProperty("outcomes")[0].GetProperty("result").GetString());
        Assert.False(Game1Scene.Current!.manager.colourMarks);
    }
}
