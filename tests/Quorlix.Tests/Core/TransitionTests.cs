/*
 * Follows GameManager.LoadMinigame from the lobby through the loading cover to the minigame,
 * checking scene, cover, music and control on the way. Each transition test boots a ShellFixture
 * fully, sets the record's level to choose the day, starts the load and then steps the host to the
 * moment it checks. Other tests cover a launch straight into a minigame and the hiding of the
 * interface. Log.Listener and RunOptions.Current are static, so the tests that set them put them
 * back in a finally block.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Core.Transition;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Minigames.RedLight;
using Quorlix.Services;

namespace Quorlix.Tests.Core;

public class TransitionTests
{
    /// <summary>
    /// The samples are all zero: the tests read only the channel's volume, clip and playing state.
    /// Full volume matters, since a fade up is ignored while the music is loud.
    /// </summary>
    static SoundInfor Music() => new(new AudioClip("music", new float[AudioMixer.SampleRate * 2]), 1f);

    [Fact]
    public void The_transition_loads_the_days_scene_and_hands_over_control_when_the_cover_lifts()
    {
        using var shell = new ShellFixture();
        Quorlix.Minigames.RedLight.Game1Scene.Register();
        var d = shell.BootFinished();
        d.level = 0;
        // Drops the events sent during boot, so the single game start counted below belongs to
        // this transition.
        shell.Events.Clear();
        var ui = UIManager.ins;
        var menu = ui.OpenUI(UIID.UICMainMenu);

        GameManager.ins.LoadMinigame();
        // A second request during a running transition must change nothing; the single start event
        // and the one day counted at the end depend on that.
        GameManager.ins.LoadMinigame();
        Assert.False(ui.IsOpenedUI(UIID.UICMainMenu));
        Assert.False(GameManager.ins.canControll);
        shell.Host.RunFrames(2);
        Assert.Equal("Game1", SceneManager.ActiveSceneName);
        int loads = 0;
        // Subscribed after the scene is already active, so the count covers only further loads and
        // must stay 0.
        SceneManager.sceneLoaded += _ => loads++;

        shell.Host.RunSeconds(3.6f);
        Assert.False(GameManager.ins.canControll);
        Assert.True(ui.IsOpenedUI(UIID.UICLoading2));
        // The cover lifts and control arrives in the same frame, 3.8 s after the load (give or take the frames the waits round to).
        Assert.True(shell.Host.RunUntil(() => GameManager.ins.canControll, 0.5f));
        Assert.False(ui.IsOpenedUI(UIID.UICLoading2));
        Assert.Equal(0, loads);
        Assert.Single(shell.Events, e => e.name == "g_game_start");
        Assert.Equal(1, d.level_played_1stday);
    }

    [Fact]
    public void The_cover_fades_out_and_back_in_linearly()
    {
        using var shell = new ShellFixture();
        // Gives the transition a bare scene to load, without needing the real minigame.
        ShellFixture.EnsureScene("TachKeo");
        var d = shell.BootFinished();
        d.level = 1;
        GameManager.ins.LoadMinigame();
        var panel = UIManager.ins.GetUI<CanvasLoading2>(UIID.UICLoading2)!.panel!;
        // Half way through each half-second fade the cover is half opaque (within a frame's worth).
        shell.Host.RunFrames(15);
        // Fifteen frames are a quarter of a second. One frame moves the fade by 1/30, about 0.033,
        // so a tolerance of 0.05 allows for being one frame off.
        Assert.Equal(0.5f, panel.color.a, 0.05f);
        shell.Host.RunFrames(15);
        Assert.Equal(0f, panel.color.a, 0.05f);
        // This stops on the first frame in which the cover is visible again. That frame is already
        // part of the fade, so 14 more make the 15 of the half-way point.
        Assert.True(shell.Host.RunUntil(() => panel.color.a > 0f, 3.5f));
        shell.Host.RunFrames(14);
        Assert.Equal(0.5f, panel.color.a, 0.05f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 0.5f)]
    public void The_transition_fades_the_lobby_music_down_for_the_red_light_and_half_way_after_a_fade(int level, float volume)
    {
        using var shell = new ShellFixture();
        var d = shell.BootFinished();
        var sm = SoundManager.ins;
        SoundManager.PlayMusicBg(Music());
        // Silences the music first, because a fade up from a loud channel would be ignored and the
        // level 4 row could not reach 0.5.
        sm.ChangeVol(0f, 0.2f, null);
        shell.Host.RunSeconds(0.5f);
        Assert.False(sm.backgroundSound.isPlaying);
        d.level = level;
        GameManager.ins.LoadMinigame();
        shell.Host.RunSeconds(1.2f);
        Assert.Equal(volume, sm.backgroundSound.volume, 3);
        // Reaching 0.5 has to restart the stopped channel, while a target of 0 leaves it stopped.
        Assert.Equal(volume > 0f, sm.backgroundSound.isPlaying);
    }

    [Fact]
    public void Loud_music_is_left_alone_by_the_transition()
    {
        using var shell = new ShellFixture();
        var d = shell.BootFinished();
        SoundManager.PlayMusicBg(Music());
        // The music is still at 1 here, unlike in the test above, so the transition's fade must
        // leave it there.
        d.level = 2;
        GameManager.ins.LoadMinigame();
        shell.Host.RunSeconds(1.2f);
        Assert.Equal(1f, SoundManager.ins.backgroundSound.volume);
    }

    [Fact]
    public void A_minigame_missing_from_the_build_is_reported_and_the_player_is_back_in_the_lobby_menu()
    {
        using var shell = new ShellFixture();
        var d = shell.BootFinished();
        var ui = UIManager.ins;
        string before = SceneManager.ActiveSceneName;
        var screen = ui.GetUI<CanvasLoading2>(UIID.UICLoading2)!;
        // Both the minigame and the level are set to 99, a day with no scene to load.
        GameManager.ins.currentMinigame = (Minigame)99;
        d.level = 99;
        int errors = Log.ErrorCount;
        var warnings = new List<string>();
        Log.Listener = (level, message) => { if (level == "warn") warnings.Add(message); };
        try
        {
            GameManager.ins.LoadMinigame();
            shell.Host.RunSeconds(0.5f);
        }
        finally { Log.Listener = null; }
        Assert.Equal(CanvasLoading2.NotReadyNotice, screen.txt_loading!.text);
        // An unbuilt day is expected in this build: a warning, never counted as an error.
        Assert.Contains(warnings, w => w.Contains("not built"));
        Assert.Equal(errors, Log.ErrorCount);
        // The notice stays readable for a while; only after this further wait is the cover gone
        // and control returned.
        shell.Host.RunSeconds(2f);
        Assert.False(ui.IsOpenedUI(UIID.UICLoading2));
        Assert.True(GameManager.ins.canControll);
        // The player ends in the home scene if it is registered. If it is not, or the run was
        // already there, the active scene must be the one from before the attempt.
        Assert.Equal(before == Constant.SCENE_HOME || !SceneManager.IsRegistered(Constant.SCENE_HOME) ? before : Constant.SCENE_HOME,
            SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_run_can_go_straight_to_a_minigame_after_boot()
    {
        using var shell = new ShellFixture();
        Quorlix.Minigames.RedLight.Game1Scene.Register();
        var saved = RunOptions.Current;
        RunOptions.Current = new RunOptions { Start = "Game1" };
        // Stored before boot so that the data manager finds a record. One field is enough for the
        // player not to count as new.
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, """{"season":3}""");
        try
        {
            var d = shell.BootFinished();
            Assert.False(d.isNew);
            shell.Host.RunFrames(2);
            Assert.Equal("Game1", SceneManager.ActiveSceneName);
            // The transition takes about 3.8 s, so 4.2 s leaves some room.
            shell.Host.RunSeconds(4.2f);
            Assert.True(GameManager.ins.canControll);
        }
        finally { RunOptions.Current = saved; }
    }

    [Fact]
    public void Hiding_the_interface_twice_brings_every_screen_back_to_full_opacity()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        var ui = UIManager.ins;
        // The screen gets a group of its own, so the test sees HideUI change the opened screens as
        // well as the manager's group.
        var screenGroup = ui.OpenUI(UIID.UICShop).gameObject.AddComponent<CanvasGroup>();
        ui.HideUI();
        Assert.Equal(0f, ui.canvasGroup.alpha);
        Assert.Equal(0f, screenGroup.alpha);
        ui.HideUI();
        Assert.Equal(1f, ui.canvasGroup.alpha);
        Assert.Equal(1f, screenGroup.alpha);
        shell.Host.RunFrame();
        // The corner button is for marketing builds, and this run has not set that flag.
        Assert.False(ui.obj_btn_hideUI!.activeSelf);
    }

    [Fact]
    public void Marketing_builds_get_a_corner_button_that_hides_the_interface()
    {
        using var shell = new ShellFixture();
        shell.Boot();
        // The flag is set after boot and takes effect on the next frame, so one must run before
        // the button is looked up.
        AdsManager.Ins.isMkt = true;
        shell.Host.RunFrame();
        var ui = UIManager.ins;
        var button = ui.obj_btn_hideUI!.transform.FindDeep("Button")!.GetComponent<RectTransform>()!;
        Assert.True(button.gameObject.activeInHierarchy);
        shell.Host.Script.Tap(button.ScreenRect.center);
        // The scripted tap is played back as input over frames, so it needs a few to reach the
        // button.
        shell.Host.RunFrames(3);
        Assert.Equal(0f, ui.canvasGroup.alpha);
    }
}
