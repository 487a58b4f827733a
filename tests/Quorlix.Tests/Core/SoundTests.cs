/*
 * Checks the sound manager and the small sound-playing components against the player's music and
 * sound switches. Booted starts a ShellFixture, waits for the record, then sets the switches on
 * the live record and gives the manager known clips. Each test calls the manager or a component
 * and reads the resulting AudioSource state. Fades move only while the host runs frames, so a
 * check on a fade has to follow RunSeconds or RunFrame.
 */
using Quorlix.Core.Record;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

public class SoundTests
{
    /// <summary>
    /// The length is the sample count, seconds times the sample rate cut to a whole number. The
    /// samples are a constant 0.1, since the tests look at channel state and not at what is heard.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 2f) =>
        new(name, Enumerable.Repeat(0.1f, (int)(seconds * AudioMixer.SampleRate)).ToArray());

    /// <summary>
    /// The switches are written after boot, so the tests rely on the sound code reading the record
    /// at the moment of each call. The caller owns the returned shell and must dispose it, which is
    /// why each test binds it to a using variable.
    /// </summary>
    static (ShellFixture shell, PlayerData d, SoundManager sm) Booted(bool music = true, bool sound = true)
    {
        var shell = new ShellFixture();
        var d = shell.BootLoaded();
        d.isMusic = music;
        d.isSound = sound;
        // The effect volume is a percentage: with 80, an entry of volume 0.5 plays at 0.4, and
        // with 0 it plays at 0.
        d.volumeSound = sound ? 80 : 0;
        var sm = SoundManager.ins;
        sm.bgMusic = new SoundInfor(Clip("music"), 1f);
        sm.UIClick = new SoundInfor(Clip("click", 0.1f), 0.7f);
        sm.win = new SoundInfor(Clip("win", 0.5f), 0.9f);
        return (shell, d, sm);
    }

    [Fact]
    public void With_music_off_nothing_starts_the_music_channel()
    {
        var (shell, _, sm) = Booted(music: false);
        using var _s = shell;
        SoundManager.PlayMusicBg(sm.bgMusic);
        Assert.False(sm.backgroundSound.isPlaying);
        // Down and then up is the sequence that restarts the channel when music is on, so it is
        // the one to try with music off.
        sm.ChangeVol(0f, 1f, null);
        shell.Host.RunSeconds(1.2f);
        sm.ChangeVol(0.5f, 1f, null);
        shell.Host.RunSeconds(1.2f);
        Assert.False(sm.backgroundSound.isPlaying);
        sm.ChangeSound(sm.win, 1f);
        shell.Host.RunSeconds(1.2f);
        Assert.False(sm.backgroundSound.isPlaying);
    }

    [Fact]
    public void Music_does_not_restart_when_asked_again_while_playing()
    {
        var (shell, _, sm) = Booted();
        using var _s = shell;
        SoundManager.PlayMusicBg(sm.bgMusic);
        Assert.True(sm.backgroundSound.isPlaying);
        Assert.True(sm.backgroundSound.loop);
        // A different clip is requested here, so the check below shows that a playing channel
        // keeps its clip whatever is asked for.
        SoundManager.PlayMusicBg(sm.win);
        Assert.Same(sm.bgMusic.Clip, sm.backgroundSound.clip);
    }

    [Fact]
    public void A_fade_up_while_loud_does_nothing_and_after_a_fade_out_it_resumes_in_ten_steps()
    {
        var (shell, _, sm) = Booted();
        using var _s = shell;
        SoundManager.PlayMusicBg(sm.bgMusic);
        int done = 0;
        // The target 0.5 is below the current volume of 1, yet the request is dropped: the volume
        // stays put and the callback does not run.
        sm.ChangeVol(0.5f, 1f, () => done++);
        shell.Host.RunSeconds(1.5f);
        Assert.Equal(0, done);
        Assert.Equal(1f, sm.backgroundSound.volume);

        // A fade to 0 goes through, runs its callback once and stops the channel. The low volume
        // it leaves lets the next fade up take effect.
        sm.ChangeVol(0f, 1f, () => done++);
        shell.Host.RunSeconds(1.2f);
        Assert.Equal(1, done);
        Assert.False(sm.backgroundSound.isPlaying);
        Assert.True(sm.backgroundSound.volume < 0.01f);

        var seen = new List<float>();
        // From silence the channel starts within the call itself, before a frame has run.
        sm.ChangeVol(0.5f, 1f, () => done++);
        Assert.True(sm.backgroundSound.isPlaying);
        for (int i = 0; i < 80; i++)
        {
            shell.Host.RunFrame();
            float v = sm.backgroundSound.volume;
            // Collects each distinct volume, with 1e-5 absorbing float noise. Ten levels up to 0.5
            // show that the fade moves in steps and not on each of the 80 frames.
            if (seen.Count == 0 || MathF.Abs(seen[^1] - v) > 1e-5f) seen.Add(v);
        }
        // One call from the fade out and one from this fade; the dropped first request adds none.
        Assert.Equal(2, done);
        Assert.Equal(10, seen.Count);
        Assert.Equal(0.5f, sm.backgroundSound.volume, 3);
        Assert.True(sm.backgroundSound.isPlaying);
    }

    [Fact]
    public void With_sounds_off_the_managers_effects_are_skipped_and_sound_objects_play_at_zero()
    {
        var (shell, _, sm) = Booted(sound: false);
        using var _s = shell;
        SoundManager.PlayEfxSound(sm.win, 1.2f);
        SoundManager.PlayClickUI();
        Assert.False(sm.efxSound.isPlaying);

        var (obj, source) = NewSoundObject(new Data_Sound { clip = Clip("saw"), volume = 0.5f });
        obj.PlaySound(0);
        Assert.Equal(0f, source.volume);
    }

    [Fact]
    public void With_sounds_on_effects_play_at_their_volume_and_pitch()
    {
        var (shell, _, sm) = Booted();
        using var _s = shell;
        SoundManager.PlayEfxSound(sm.win, 1.2f);
        Assert.True(sm.efxSound.isPlaying);
        // The clip's own 0.9 comes through unscaled, although the record's effect volume is 80.
        // Only the sound objects tested below are scaled by it.
        Assert.Equal(0.9f, sm.efxSound.volume);
        Assert.Equal(1.2f, sm.efxSound.pitch);
        // The click shares this channel, so it must be silent first for the last check to prove
        // that the click started it.
        SoundManager.StopAllEfxSound();
        Assert.False(sm.efxSound.isPlaying);
        SoundManager.PlayClickUI();
        Assert.True(sm.efxSound.isPlaying);
    }

    [Fact]
    public void Sound_objects_scale_by_the_effect_volume_and_ignore_bad_indices()
    {
        var (shell, _, _) = Booted();
        using var _s = shell;
        var (obj, source) = NewSoundObject(
            new Data_Sound { clip = Clip("a"), volume = 0.5f, pitch = 1.5f, isLoop = true },
            new Data_Sound { clip = null });
        obj.PlaySound(0);
        Assert.Equal(0.4f, source.volume, 4);
        Assert.Equal(1.5f, source.pitch);
        Assert.True(source.loop);
        // A pitch passed in the call wins over the entry's own 1.5.
        obj.PlaySound(0, 0.8f);
        Assert.Equal(0.8f, source.pitch);

        // Stopped first, so that a playing source at the end could come only from one of three bad
        // calls: index 2 is just past the two entries, -1 is below them, and entry 1 has no clip.
        source.Stop();
        obj.PlaySound(2);
        obj.PlaySound(-1);
        obj.PlaySound(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_new_fade_replaces_a_running_one_and_a_music_change_ends_on_the_new_music_playing()
    {
        var (shell, _, sm) = Booted();
        using var _s = shell;
        SoundManager.PlayMusicBg(sm.bgMusic);
        int downDone = 0;
        sm.ChangeVol(0f, 1f, () => downDone++);
        shell.Host.RunSeconds(0.5f);
        // Arrives half way through the one-second fade down. The replaced fade must neither pull
        // the volume on to 0 nor run its callback, even after its full time has passed.
        sm.ChangeVol(0.3f, 0.2f, null);
        shell.Host.RunSeconds(1.5f);
        Assert.Equal(0, downDone);
        Assert.Equal(0.3f, sm.backgroundSound.volume, 3);

        SoundManager.PlayMusicBg(sm.bgMusic);
        sm.backgroundSound.volume = 1f;
        sm.ChangeSound(sm.win, 1f);
        shell.Host.RunSeconds(1.5f);
        Assert.Same(sm.win.Clip, sm.backgroundSound.clip);
        Assert.True(sm.backgroundSound.isPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Fixed_clip_players_start_on_enable_or_start_only_with_sound_on(bool sound, bool heard)
    {
        var (shell, _, _) = Booted(music: true, sound: sound);
        using var _s = shell;
        var go = new GameObject("jingle");
        // Kept inactive while the fields are filled in, because OnEnable would otherwise run
        // inside AddComponent, before the clip and flags are set.
        go.SetActive(false);
        var player = go.AddComponent<PlaySound>();
        player.auClip = Clip("jingle");
        player.playOnEnable = true;
        player.isLoop = true;
        go.SetActive(true);
        Assert.Equal(heard, player.au!.isPlaying);
        player.au.Stop();
        player.RePlay();
        Assert.Equal(heard, player.au.isPlaying);

        // This object is active from the beginning, but playOnStart waits for Start, which comes
        // with the next frame, so setting the fields after AddComponent is early enough.
        var later = new GameObject("later").AddComponent<PlaySound>();
        later.auClip = Clip("later");
        later.playOnStart = true;
        Assert.False(later.au!.isPlaying);
        shell.Host.RunFrame();
        Assert.Equal(heard, later.au.isPlaying);

        var traps = new GameObject("traps").AddComponent<SoundActive>();
        traps.saw = traps.gameObject.AddComponent<AudioSource>();
        traps.saw.playOnAwake = false;
        traps.saw.clip = Clip("saw");
        traps.playSaw();
        Assert.Equal(heard, traps.saw.isPlaying);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_fixed_clip_player_of_background_music_follows_the_music_switch(bool music, bool sound, bool heard)
    {
        var (shell, _, _) = Booted(music: music, sound: sound);
        using var _s = shell;
        var go = new GameObject("tune");
        go.SetActive(false);
        var player = go.AddComponent<PlaySound>();
        player.auClip = Clip("tune");
        player.isBg = true;
        player.playOnEnable = true;
        go.SetActive(true);
        Assert.Equal(heard, player.au!.isPlaying);
    }

    /// <summary>
    /// Entries keep their argument order, which is the index PlaySound takes. The object is
    /// activated only once the list is set, and playOnAwake is off so that nothing but PlaySound
    /// starts the source.
    /// </summary>
    static (SoundObject obj, AudioSource source) NewSoundObject(params Data_Sound[] entries)
    {
        var go = new GameObject("noisy");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var obj = go.AddComponent<SoundObject>();
        obj.listDataSound = entries;
        go.SetActive(true);
        return (obj, source);
    }
}
