using Quorlix.Engine;

namespace Quorlix.Tests.Core;

public class BootSequenceTests
{
    sealed class OfferReveal : Behaviour { }

    static OfferReveal AttachOffer()
    {
        var reveal = new GameObject("first offer").AddComponent<OfferReveal>();
        reveal.enabled = false;
        GameManager.ins.firstOfferAnimator = reveal;
        return reveal;
    }

    [Fact]
    public void The_first_launch_reveals_the_offer_after_eight_seconds_and_stores_that_it_happened()
    {
        using var shell = new ShellFixture(onDisk: true);
        var stages = new List<(float to, float time)>();
        GameManager.BootProgress = (to, time) => stages.Add((to, time));
        try
        {
            shell.Boot();
            var reveal = AttachOffer();
            shell.Host.RunSeconds(7.8f);
            Assert.False(reveal.enabled);
            shell.Host.RunSeconds(0.4f);
            Assert.True(reveal.enabled);
            Assert.True(AdsManager.Ins.isMRECShowing);
            Assert.Equal(new[] { (0.35f, 1f), (0.45f, 1f), (0.7f, 1f), (1f, 4.5f) }, stages);
            Assert.False(PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA))!.isNew);
        }
        finally { GameManager.BootProgress = null; }

        shell.Relaunch();
        var again = AttachOffer();
        shell.Host.RunSeconds(8.5f);
        Assert.False(again.enabled);
        Assert.False(AdsManager.Ins.isMRECShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boot_starts_the_lobby_music_only_when_music_is_on(bool music)
    {
        using var shell = new ShellFixture();
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, $$"""{"isNew":false,"isMusic":{{(music ? "true" : "false")}}}""");
        shell.Boot();
        SoundManager.ins.bgMusic = new SoundInfor(new AudioClip("music", new float[AudioMixer.SampleRate]), 1f);
        shell.Host.RunSeconds(0.5f);
        Assert.Equal(music, SoundManager.ins.backgroundSound.isPlaying);
    }
}
