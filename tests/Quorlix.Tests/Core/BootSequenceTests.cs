/*
 * Runs the launch from the loading screen to the lobby and checks the first-launch offer, its ads
 * and skins, the lobby music and the autopilot. Each test creates a ShellFixture, prepares the
 * stored record, scene or ad behaviour it needs, and then boots, by hand or through BootFinished.
 * Progress is driven by running the host, so the timings are in simulated seconds. Outcomes are
 * read from static singletons and, for the first launch, from the stored player record.
 */
using Quorlix.Core.Boot;
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Core;

public class BootSequenceTests
{
    /// <summary>
    /// Looked up through the current loading screen at each use, so after a relaunch it gives the
    /// new screen's panel.
    /// </summary>
    static GameObject OfferPanel => LoadingScreen.ins.GetComponent<FirstOfferReveal>()!.panel!;

    [Fact]
    public void The_first_launch_reveals_the_offer_after_eight_seconds_and_stores_that_it_happened()
    {
        using var shell = new ShellFixture(onDisk: true);
        ShellFixture.EnsureScene(Constant.SCENE_HOME);
        shell.Boot();
        var bar = LoadingScreen.ins.imgProgress!;
        shell.Host.RunSeconds(1.1f);
        Assert.InRange(bar.fillAmount, 0.3f, 0.36f);
        shell.Host.RunSeconds(2f);
        Assert.InRange(bar.fillAmount, 0.65f, 0.71f);
        // This brings the total to 7.7 seconds: the bar is full but the offer still hidden.
        // Another 0.4 seconds makes 8.1, past the eight-second mark.
        shell.Host.RunSeconds(4.6f);
        Assert.False(OfferPanel.activeSelf);
        Assert.Equal(1f, bar.fillAmount, 3);
        shell.Host.RunSeconds(0.4f);
        Assert.True(OfferPanel.activeSelf);
        Assert.True(AdsManager.Ins.isMRECShowing);
        // Parses the stored text rather than the record in memory, since the next launch depends
        // on what was saved.
        Assert.False(PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA))!.isNew);

        shell.Relaunch();
        // Keeps this launch's panel, because the lobby has replaced the loading scene by the time
        // it is checked.
        var panel = OfferPanel;
        shell.Host.RunSeconds(8.5f);
        Assert.False(panel.activeSelf);
        Assert.False(AdsManager.Ins.isMRECShowing);
        Assert.Equal(Constant.SCENE_HOME, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void On_the_first_launch_the_offer_and_its_medium_rectangle_wait_for_the_launch_ad_to_be_closed()
    {
        using var shell = new ShellFixture();
        ShellFixture.EnsureScene(Constant.SCENE_HOME);
        // With automatic closing off, the launch ad stays up until CloseShowing is called, holding
        // back the offer past its usual time.
        AdsNetwork.AutoClose = false;
        shell.Boot();
        shell.Host.RunSeconds(8.5f);
        Assert.Equal(AdsFormat.AppOpen, AdsNetwork.Showing?.Info.Format);
        Assert.False(OfferPanel.activeSelf);
        Assert.False(AdsManager.Ins.isMRECShowing);

        Assert.True(AdsNetwork.CloseShowing());
        // Game time stood still under the launch ad: the loading bar finishes after it, and the offer follows.
        Assert.True(shell.Host.RunUntil(() => OfferPanel.activeSelf, 10f));
        Assert.True(AdsManager.Ins.isMRECShowing);
        Assert.False(AdsManager.Ins.isBannerShowing);
    }

    [Theory]
    [InlineData(0, 16)]
    [InlineData(1, 2)]
    public void First_offer_ad_buttons_unlock_their_skin_once_and_wearing_it_opens_the_lobby(int button, int skin)
    {
        using var shell = new ShellFixture();
        ShellFixture.EnsureScene(Constant.SCENE_HOME);
        var d = shell.BootFinished();
        var screen = LoadingScreen.ins;
        var figure = screen.transform.FindDeep($"Offer{button}")!.FindDeep("Figure")!.GetComponent<Image>()!;
        Assert.Same(Quorlix.Art.SkinAvatar.Get(skin), figure.sprite);

        // Wearing a skin that is still locked must change nothing.
        screen.Btn_Select(skin);
        Assert.Equal(0, d.idSkin);

        screen.Btn_unlock(button);
        // A second press must not unlock anything more: two skins are owned afterwards, this one
        // and the one owned from the start.
        screen.Btn_unlock(button);
        shell.Host.RunFrames(2);
        Assert.True(d.skinStatus[skin]);
        Assert.Equal(2, d.skinStatus.Count(owned => owned));
        Assert.False(screen.obj_buttonAds[button]!.activeSelf);
        Assert.True(screen.obj_buttonWear[button]!.activeSelf);
        // The index 1 - button is the other offer (1 for button 0, 0 for button 1), which must
        // stay locked.
        Assert.True(screen.obj_buttonAds[1 - button]!.activeSelf);

        screen.Btn_Select(skin);
        Assert.Equal(skin, d.idSkin);
        shell.Host.RunFrames(2);
        Assert.Equal(Constant.SCENE_HOME, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void An_offer_video_that_does_not_complete_leaves_the_skin_locked()
    {
        using var shell = new ShellFixture();
        var d = shell.BootFinished();
        // With no rewarded video available the unlock cannot complete, so the skin and its ad
        // button must stay as they were.
        AdsManager.Ins.rewardedAvailable = false;
        LoadingScreen.ins.Btn_unlock(0);
        shell.Host.RunFrames(2);
        Assert.False(d.skinStatus[16]);
        Assert.True(LoadingScreen.ins.obj_buttonAds[0]!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boot_starts_the_lobby_music_only_when_music_is_on(bool music)
    {
        using var shell = new ShellFixture();
        // Written before Boot so that the launch reads this music setting; isNew is false to make
        // it an ordinary launch.
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, $$"""{"isNew":false,"isMusic":{{(music ? "true" : "false")}}}""");
        shell.Boot();
        SoundManager.ins.bgMusic = new SoundInfor(new AudioClip("music", new float[AudioMixer.SampleRate]), 1f);
        shell.Host.RunSeconds(0.5f);
        Assert.Equal(music, SoundManager.ins.backgroundSound.isPlaying);
    }

    [Fact]
    public void The_boot_autopilot_taps_through_the_first_offer_into_the_lobby()
    {
        using var shell = new ShellFixture();
        ShellFixture.EnsureScene(Constant.SCENE_HOME);
        shell.Boot();
        var pilot = new BootAutopilot();
        // The pilot acts once after each frame, so it has to be attached before the host runs on.
        shell.Host.AfterFrame = () => pilot.Step(shell.Host);
        Assert.True(shell.Host.RunUntil(() => SceneManager.ActiveSceneName == Constant.SCENE_HOME, 10f));
        // Skin 0 is still worn, so the pilot got through the offer without putting on either
        // offered skin.
        Assert.Equal(0, DataManager.ins.playerData.idSkin);
        Assert.False(DataManager.ins.playerData.isNew);
    }
}
