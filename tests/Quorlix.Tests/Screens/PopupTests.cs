/*
 * Exercises the popups that open over the lobby or a result: settings with its controls card, the
 * rating, the offline notice and the film list. Most tests open a screen through ScreensFixture,
 * press its buttons and then read both the screen and the player record or PlayerPrefs, so a
 * change that is shown but not stored is caught. Several also check which ad is up, since a popup
 * can swap the banner for the medium rectangle and has to leave the right one behind. Waits are
 * placed just before and just after a delay to pin down its length.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Popups;
using Quorlix.Screens.Results;
using Quorlix.Screens.Video;
using Quorlix.Services;

namespace Quorlix.Tests.Screens;

public class PopupTests
{
    /// <summary>
    /// A silent clip is enough, as the tests ask only whether the background source is playing.
    /// </summary>
    static SoundInfor Music() => new(new AudioClip("music", new float[AudioMixer.SampleRate * 2]), 1f);

    [Fact]
    public void The_switches_flip_music_and_sound_save_them_and_back_closes_the_settings()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        SoundManager.ins.bgMusic = Music();
        var settings = f.Open<CanvasSetting>(UIID.UICSetting);
        Assert.True(settings.obj_onSound!.activeSelf);
        Assert.True(AdsManager.Ins.isMRECShowing);

        // Each switch is a pair of objects of which one is active. Tapping the \"on\" object turns
        // the setting off and shows the \"off\" object, which is the next one to tap.
        f.Tap(settings, "obj_onSound");
        Assert.False(d.isSound);
        Assert.Equal(0f, d.volumeSound);
        Assert.True(settings.obj_offSound!.activeSelf);
        Assert.Contains("\"isSound\":false", PlayerPrefs.GetString(DataManager.PLAYER_DATA, ""));
        f.Tap(settings, "obj_offSound");
        // Switching sound off sets the volume to 0, and switching it on again brings it to 80, so
        // the flag and the volume have to change together.
        Assert.Equal(80f, d.volumeSound);

        f.Tap(settings, "obj_onMusic");
        Assert.False(d.isMusic);
        Assert.False(SoundManager.ins.backgroundSound.isPlaying);
        f.Tap(settings, "obj_offMusic");
        Assert.True(SoundManager.ins.backgroundSound.isPlaying);

        f.PressBack();
        Assert.False(settings.gameObject.activeSelf);
        // Closing the settings must bring the banner back in place of the medium rectangle seen
        // when they opened.
        Assert.True(AdsManager.Ins.isBannerShowing);
    }

    /// <summary>The settings, opened and grown in to their resting size, so taps land where their buttons rest.</summary>
    static CanvasSetting Opened(ScreensFixture f)
    {
        var settings = f.Open<CanvasSetting>(UIID.UICSetting);
        f.Host.RunSeconds(0.5f);
        return settings;
    }

    [Fact]
    public void The_colour_blind_marks_switch_starts_off_is_saved_and_is_still_on_after_a_relaunch()
    {
        using var f = new ScreensFixture(onDisk: true);
        var d = f.InLobby();
        var settings = Opened(f);
        Assert.False(d.isColourBlindMarks);
        Assert.True(settings.obj_offColourMarks!.activeSelf);
        Assert.False(settings.obj_onColourMarks!.activeSelf);

        f.Tap(settings, "obj_offColourMarks");
        Assert.True(d.isColourBlindMarks);
        Assert.True(settings.obj_onColourMarks.activeSelf);
        Assert.Contains("\"isColourBlindMarks\":true", PlayerPrefs.GetString(DataManager.PLAYER_DATA, ""));

        // Relaunch returns a new record, and the settings are opened anew as well; the objects
        // from the first run would not show what was loaded from disk.
        d = f.Relaunch();
        Assert.True(d.isColourBlindMarks);
        settings = Opened(f);
        Assert.True(settings.obj_onColourMarks!.activeSelf);
        f.Tap(settings, "obj_onColourMarks");
        Assert.False(d.isColourBlindMarks);
    }

    [Fact]
    public void The_controls_card_lists_every_binding_and_closes_with_its_button_or_back_before_the_settings_do()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        var settings = Opened(f);
        Assert.False(settings.IsControlsShown);

        f.Tap(settings, "Btn_controls");
        f.Host.RunSeconds(0.5f);
        Assert.True(settings.IsControlsShown);
        var card = settings.obj_controls!.transform;
        for (int i = 0; i < ControlsList.Lines.Count; i++)
        {
            var line = ControlsList.Lines[i];
            Assert.Equal(line.Action, card.FindDeep("Line" + i)!.Find("Action")!.GetComponent<Text>()!.text);
            // The card puts the pad binding on a line of its own where the list joins it with a
            // dash, so the line break is turned back before comparing.
            Assert.Equal(line.Keys, card.FindDeep("Line" + i)!.Find("Keys")!.GetComponent<Text>()!.text.Replace("\npad: ", " — pad: "));
        }
        Assert.Contains(ControlsList.Lines, l => l.Action == "Back" && l.Keys.StartsWith("Escape"));

        f.Tap(settings, "Btn_closeControls");
        Assert.False(settings.IsControlsShown);
        Assert.True(settings.gameObject.activeSelf);

        f.Tap(settings, "Btn_controls");
        // Back closes the topmost layer only: the first press takes the card away and leaves the
        // settings open, and the second closes the settings.
        f.PressBack();
        Assert.False(settings.IsControlsShown);
        Assert.True(settings.gameObject.activeSelf);
        f.PressBack();
        Assert.False(settings.gameObject.activeSelf);

        // Opened again, the settings show their own switches, not the card left open last time.
        settings = Opened(f);
        f.Tap(settings, "Btn_controls");
        // Closes the settings with the card still open, so the next opening has to reset the card
        // by itself.
        settings.Close();
        settings = f.Open<CanvasSetting>(UIID.UICSetting);
        Assert.False(settings.IsControlsShown);
    }

    /// <summary>
    /// The typed day counts from one and the level from zero, so \"3\" gives 2. A day past the
    /// season ends on its last level, 99 giving 4, while text, zero and negative numbers leave
    /// level 0. Without the marketing flag the field has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, "3", 0)]
    [InlineData(true, "3", 2)]
    [InlineData(true, "x", 0)]
    [InlineData(true, "0", 0)]
    [InlineData(true, "-4", 0)]
    [InlineData(true, "99", 4)]
    public void The_day_field_of_marketing_builds_sets_the_next_day_to_play_within_the_season(bool marketing, string typed, int level)
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        // Must be set before the settings open, because opening decides whether the day field is
        // shown.
        AdsManager.Ins.isMkt = marketing;
        var settings = f.Open<CanvasSetting>(UIID.UICSetting);
        Assert.Equal(marketing, settings.obj_cheat!.activeSelf);
        settings.inputField_level!.text = typed;
        // The typed day is applied when the settings close, so the level is read only after this
        // call.
        settings.Close();
        Assert.Equal(level, d.level);
    }

    [Fact]
    public void A_day_typed_once_is_not_applied_again_when_settings_is_reopened_for_the_switches()
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        AdsManager.Ins.isMkt = true;
        var settings = f.Open<CanvasSetting>(UIID.UICSetting);
        settings.inputField_level!.text = "3";
        settings.Close();
        Assert.Equal(2, d.level);

        // Stands for play having moved on since the day was typed. If the old \"3\" were still
        // applied on the next close, the level would fall back to 2.
        d.level = 3;
        settings = f.Open<CanvasSetting>(UIID.UICSetting);
        settings.Btn_toggleMusic();
        settings.Close();
        Assert.Equal(3, d.level);
    }

    [Fact]
    public void Few_stars_close_the_rating_with_thanks_and_mark_it_done_two_seconds_later()
    {
        using var f = new ScreensFixture();
        var d = f.Booted(reviewDone: false);
        var rate = f.Open<Popup_Rate>(UIID.UICRate);
        Assert.Equal(0, d.starRate);
        Assert.True(AppOpenAdsManager.Instance.showingRate);
        // Index 1 is the second star, so a tap on it lights stars 0 and 1 and leaves index 2 dark.
        f.Tap(rate.listStar[1]!, "icon_star");
        Assert.True(rate.thanks_txt!.activeSelf);
        Assert.True(rate.listStar[1]!.obj_StarOn!.activeSelf);
        Assert.False(rate.listStar[2]!.obj_StarOn!.activeSelf);
        // A low rating is thanked but not kept in the record, so starRate stays at 0.
        Assert.Equal(0, d.starRate);
        // 1.9 seconds is just short of the two-second delay and the further 0.2 just past it, so
        // the done mark must fall between the two checks.
        f.Host.RunSeconds(1.9f);
        Assert.False(PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW));
        // The Later button would normally have appeared by now, as the next test sees it after 1.6
        // seconds; once a star is given it must stay hidden.
        Assert.False(rate.obj_BtnLater!.activeSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW));
        Assert.False(rate.gameObject.activeSelf);
        Assert.False(AppOpenAdsManager.Instance.showingRate);
    }

    [Fact]
    public void Confirming_three_stars_keeps_them_and_five_stars_open_the_store_review()
    {
        using var f = new ScreensFixture();
        var d = f.Booted(reviewDone: false);
        var rate = f.Open<Popup_Rate>(UIID.UICRate);
        f.Host.RunSeconds(1.6f);
        Assert.True(rate.obj_BtnLater!.activeSelf);
        rate.idStarRate = 3;
        rate.BtnOk();
        Assert.Equal(3, d.starRate);
        f.Host.RunSeconds(2.1f);

        // The three-star rating has already set this mark. Without deleting it, the wait at the
        // end would succeed at once and prove nothing about the five-star path.
        PlayerPrefs.DeleteKey(GameManager.KEY_DONE_REVIEW);
        // The counter is shared beyond this test, so only its increase is checked.
        int reviews = InAppReview.RequestCount;
        f.Open<Popup_Rate>(UIID.UICRate);
        // The popup is reused when opened again, so the earlier reference still points at the
        // screen being shown. Index 4 is the fifth star.
        rate.BtnStar(rate.listStar[4]!);
        f.Host.RunSeconds(0.1f);
        Assert.Equal(reviews + 1, InAppReview.RequestCount);
        Assert.True(f.Host.RunUntil(() => PlayerPrefs.HasKey(GameManager.KEY_DONE_REVIEW), 5f));
    }

    [Fact]
    public void The_first_victory_waits_for_the_rating_and_advances_the_day_once()
    {
        using var f = new ScreensFixture();
        var d = f.Booted(reviewDone: false);
        d.level = 1;
        var victory = f.Open<CanvasVictory>(UIID.UICVictory);
        // With the review not done, opening the victory brings up the rating first. The victory
        // stays hidden and the day does not advance until the rating has closed.
        Assert.False(victory.gameObject.activeSelf);
        Assert.Equal(1, d.level);
        f.Host.RunSeconds(1.2f);
        var rate = UIManager.ins.GetUI<Popup_Rate>(UIID.UICRate)!;
        Assert.True(rate.gameObject.activeSelf);
        rate.BtnClose();
        f.Host.RunSeconds(2.2f);
        // The victory comes up by itself after the rating closes. The level going from 1 to 2 and
        // the single end event show that the postponed opening did its work once.
        Assert.True(victory.gameObject.activeSelf);
        Assert.Equal(2, d.level);
        Assert.Single(f.Events, e => e.name == "g_game_end");
    }

    [Fact]
    public void The_offline_notice_covers_the_menu_until_the_network_is_back()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        Device.NetworkOverride = false;
        // Opening the menu is what triggers the network check here, so the override has to be in
        // place before it.
        UIManager.ins.OpenUI(UIID.UICMainMenu);
        var notice = UIManager.ins.GetUI<CanvasCheckInternet>(UIID.UICCheckInternet)!;
        Assert.True(notice.gameObject.activeSelf);
        Assert.True(AdsManager.Ins.isMRECShowing);
        f.Host.RunSeconds(1f);
        Assert.True(notice.gameObject.activeSelf);
        Device.NetworkOverride = true;
        f.Host.RunFrames(3);
        Assert.False(notice.gameObject.activeSelf);
        Assert.True(AdsManager.Ins.isBannerShowing);
    }

    [Fact]
    public void The_offline_notice_over_settings_leaves_the_settings_medium_rectangle_and_banner_as_they_were()
    {
        using var f = new ScreensFixture();
        f.InLobby();
        f.Open<CanvasSetting>(UIID.UICSetting);
        Assert.True(AdsManager.Ins.isMRECShowing);
        Assert.False(AdsManager.Ins.isBannerShowing);
        Device.NetworkOverride = false;
        // Calls the check directly, so the notice opens over the settings without any other screen
        // being opened.
        GameManager.ins.CheckInternet();
        var notice = UIManager.ins.GetUI<CanvasCheckInternet>(UIID.UICCheckInternet)!;
        Assert.True(notice.gameObject.activeSelf);
        Device.NetworkOverride = true;
        f.Host.RunFrames(3);
        Assert.False(notice.gameObject.activeSelf);
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICSetting));
        // The settings had the medium rectangle up and the banner down before the notice. Closing
        // the notice must restore that state, not switch to the banner as it does over the menu.
        Assert.True(AdsManager.Ins.isMRECShowing);
        Assert.False(AdsManager.Ins.isBannerShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_film_plays_with_its_sound_following_the_music_switch_and_returns_to_the_list_when_it_ends(bool music)
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        d.isMusic = music;
        f.Tap(f.Menu, "Btn_openVideo");
        Assert.True(UIManager.ins.IsOpenedUI(UIID.UICVideo));
        f.Host.RunFrames(2);
        Assert.Equal(Constant.SCENE_VIDEOPLAYER, SceneManager.ActiveSceneName);
        var video = UIManager.ins.GetUI<CanvasVideo>(UIID.UICVideo)!;
        Assert.False(UIManager.ins.IsOpenedUI(UIID.UICMainMenu));
        video.PlayVideo_Btn(1);
        f.Host.RunFrames(4);
        Assert.True(video.IsPlayingVideo);
        Assert.True(video.videoPlayerGob!.activeSelf);
        var audio = VideoShelf.ins!.audioSource[1]!;
        // The music switch mutes the film's sound instead of stopping it, so the source is playing
        // in both cases.
        Assert.Equal(!music, audio.mute);
        Assert.True(audio.isPlaying);

        video.StartStopVideo_Btn();
        Assert.False(video.CurrentVideo!.isPlaying);
        f.Host.RunSeconds(1f);
        video.StartStopVideo_Btn();
        Assert.True(video.CurrentVideo!.isPlaying);

        // Part of the film has already run, so a whole clip length plus 0.2 seconds is enough to
        // pass its end.
        f.Host.RunSeconds(video.CurrentVideo.clip!.length + 0.2f);
        Assert.False(video.videoPlayerGob.activeSelf);
        Assert.False(video.IsPlayingVideo);
        Assert.False(audio.isPlaying);
        Assert.True(video.playIconList[1]!.activeSelf);

        f.PressBack();
        // The return needs both the home scene and its menu, so the wait covers the two together
        // instead of assuming they arrive in the same frame.
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveSceneName == Constant.SCENE_HOME && UIManager.ins.IsOpenedUI(UIID.UICMainMenu), 1f));
        Assert.False(UIManager.ins.IsOpened(UIID.UICVideo));
    }
}
