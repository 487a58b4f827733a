/*
 * Checks playback, mixing and voice lifetime of audio sources, mostly by pulling samples straight
 * from the world's mixer and sometimes by letting the host run frames. A GameHost is built first
 * because the helpers create objects without naming a world, yet that host's mixer hears them.
 * Constant-level clips make the expected output simple arithmetic, and mixing an exact number of
 * frames moves the playback position by a known time, with 4410 frames being 0.1 s.
 */
namespace Quorlix.Engine.Tests.Audio;

public class AudioSourceTests
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// A constant level makes a sample's value independent of its position in the clip, so sums can
    /// be checked at any sounding frame.
    /// </summary>
    static AudioClip Dc(float level, float seconds) => AudioClip.Synthesize("dc", seconds, _ => level);

    /// <summary>
    /// The clip is assigned after the component has been added to an active object, so tests start
    /// playback explicitly.
    /// </summary>
    static AudioSource NewSource(AudioClip? clip = null)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    /// <summary>Mixes <paramref name="frames"/> frames and returns the left channel as floats.</summary>
    static float[] MixLeft(AudioMixer mixer, int frames)
    {
        // The mixer fills interleaved stereo, two shorts per frame, so left samples sit at even
        // indices.
        var buf = new short[frames * 2];
        mixer.Mix(buf);
        var left = new float[frames];
        for (int i = 0; i < frames; i++) left[i] = buf[2 * i] / (float)short.MaxValue;
        return left;
    }

    /// <summary>
    /// Counts frames wherever they lie, so a gap in the sound shows up as a lower total and not as
    /// a position.
    /// </summary>
    static int SoundingFrames(float[] left) => left.Count(v => MathF.Abs(v) > 1e-3f);

    [Fact]
    public void Sources_sum_linearly_below_the_knee_and_bend_smoothly_above_it()
    {
        var host = new GameHost();
        var a = NewSource(Dc(0.3f, 1f)); a.Play();
        var b = NewSource(Dc(0.3f, 1f)); b.Play();
        Assert.Equal(0.6f, MixLeft(host.World.Audio, 64)[10], 3);

        // The three sources sum to 0.3 + 0.3 + 0.6 = 1.2, past full scale. The last assertion ties
        // the mixed result to SoftClip applied to that sum.
        var c = NewSource(Dc(0.6f, 1f)); c.Play();
        float loud = MixLeft(host.World.Audio, 64)[10];
        Assert.InRange(loud, 0.9f, 1f);
        Assert.True(loud < 1f, "soft clipping must not reach full scale at 1.2");
        Assert.Equal(AudioMixer.SoftClip(1.2f), loud, 3);
    }

    /// <summary>
    /// The first two levels must come through unchanged, so the curve has to stay linear up to at
    /// least 0.8 in both directions. The large inputs only need to round to full scale at three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f)]
    [InlineData(5f, 1f)]
    [InlineData(-50f, -1f)]
    public void Soft_clip_keeps_quiet_sound_and_never_passes_full_scale(float input, float expected)
        => Assert.Equal(expected, AudioMixer.SoftClip(input), 3);

    [Fact]
    public void Soft_clip_is_monotonic_and_continuous_at_the_knee()
    {
        // Starting below any clipped value lets the first comparison pass, and the prev < -1f test
        // waives the jump limit for that step alone. Afterwards an input step of 0.01 may raise
        // the output by less than 0.02.
        float prev = -2f;
        for (float x = 0f; x < 4f; x += 0.01f)
        {
            float y = AudioMixer.SoftClip(x);
            Assert.True(y >= prev);
            Assert.True(y - prev < 0.02f || prev < -1f, $"jump at {x}");
            prev = y;
        }
    }

    [Fact]
    public void Pitch_two_plays_the_clip_in_half_the_time()
    {
        var host = new GameHost();
        var s = NewSource(Dc(0.5f, 0.5f));
        s.pitch = 2f;
        s.Play();
        var left = MixLeft(host.World.Audio, Rate);
        // Half a second is 22050 clip frames; read at double speed they last 11025 output frames,
        // a quarter of the rate.
        Assert.InRange(SoundingFrames(left), Rate / 4 - 2, Rate / 4 + 2);
        Assert.False(s.isPlaying);

        // Headless frames without a recorder only move positions; the clip must end at the same time.
        s.Play();
        // The clip lasts 0.25 s at this pitch, so it is still playing after 0.2 s and over after
        // 0.27 s.
        host.RunSeconds(0.2f);
        Assert.True(s.isPlaying);
        host.RunSeconds(0.07f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var host = new GameHost();
        var shot = Dc(0.25f, 0.01f); // 441 frames
        var s = NewSource(Dc(0.1f, 1f));
        s.Play();
        s.PlayOneShot(shot);
        // The first call mixes frames 0 to 199 and the second 200 to 799. Index 100 of the second
        // is therefore frame 300, with both shots sounding; index 300 is frame 500, after the
        // first shot; index 550 is frame 750, after the second shot ended at 641.
        var first = MixLeft(host.World.Audio, 200);
        s.PlayOneShot(shot, 0.5f);
        var second = MixLeft(host.World.Audio, 600);
        Assert.Equal(0.35f, first[100], 3);
        Assert.Equal(0.1f + 0.25f + 0.125f, second[100], 3);   // both shots and the main clip
        Assert.Equal(0.1f + 0.125f, second[300], 3);            // the first shot ended at 441
        Assert.Equal(0.1f, second[550], 3);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void A_pitch_change_reaches_one_shots_already_sounding()
    {
        var host = new GameHost();
        // No main clip is set, so the one-shot has to sound without one.
        var s = NewSource();
        s.PlayOneShot(Dc(0.5f, 1f));
        MixLeft(host.World.Audio, 4410);      // 0.1 s at normal pitch
        s.pitch = 2f;
        var rest = MixLeft(host.World.Audio, Rate);
        // 44100 - 4410 = 39690 clip frames remain, and at pitch 2 they take 19845 output frames.
        Assert.InRange(SoundingFrames(rest), 19845 - 2, 19845 + 2); // the remaining 0.9 s in 0.45 s
    }

    [Fact]
    public void Delayed_play_waits_in_real_time_and_counts_as_playing()
    {
        var host = new GameHost();
        var s = NewSource(Dc(0.5f, 1f));
        s.PlayDelayed(0.1f);
        Assert.True(s.isPlaying);
        var left = MixLeft(host.World.Audio, 8820);
        // The threshold lies between silence and the clip's level of 0.5, so the index found is
        // the first frame after the delay: 0.1 s * 44100 = 4410.
        int firstSound = Array.FindIndex(left, v => v > 0.1f);
        Assert.Equal(4410, firstSound);
    }

    [Fact]
    public void Game_time_scale_does_not_slow_sound()
    {
        var host = new GameHost();
        Engine.Time.timeScale = 0f;
        var s = NewSource(Dc(0.5f, 0.5f));
        s.Play();
        host.RunSeconds(0.6f);
        Assert.False(s.isPlaying);
        // With game time stopped, the mixer's clock must still advance by the 0.6 s that the host
        // ran.
        Assert.InRange(host.World.Audio.SecondsMixed, 0.59, 0.61);
        Engine.Time.timeScale = 1f;
    }

    /// <summary>
    /// These names must match the switch cases below. A name without a case would leave the looping
    /// source playing and fail the test.
    /// </summary>
    public static TheoryData<string> Silencers => new() { "destroy object", "destroy source", "deactivate", "disable" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void Sources_on_destroyed_or_inactive_objects_stop(string how)
    {
        var host = new GameHost();
        var s = NewSource(Dc(0.5f, 1f));
        // Looping keeps the main voice from ending by itself, and the one-shot is far longer than
        // the 256 frames mixed, so silence can come only from the chosen action.
        s.loop = true;
        s.Play();
        s.PlayOneShot(Dc(0.2f, 1f));
        Assert.Equal(2, host.World.Audio.VoiceCount);
        switch (how)
        {
            case "destroy object": EngineObject.Destroy(s.gameObject); break;
            case "destroy source": EngineObject.Destroy(s); break;
            case "deactivate": s.gameObject.SetActive(false); break;
            case "disable": s.enabled = false; break;
        }
        // No host frame runs after the action, so even Destroy must silence the source by the next
        // mix. Voices are counted after that mix, which leaves the mixer free to drop them while
        // mixing.
        Assert.Equal(0, SoundingFrames(MixLeft(host.World.Audio, 256)));
        Assert.Equal(0, host.World.Audio.VoiceCount);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Play_on_awake_restarts_the_clip_when_the_object_comes_back()
    {
        var host = new GameHost();
        var go = new GameObject("speaker");
        // The object is inactive while the component is added and given its clip, so activation is
        // what starts playback; Play is not called.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Dc(0.5f, 1f);
        Assert.False(s.isPlaying);
        go.SetActive(true);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        var host = new GameHost();
        var s = NewSource(Dc(0.5f, 1f));
        s.Play();
        MixLeft(host.World.Audio, 4410);
        s.Pause();
        Assert.False(s.isPlaying);
        // Mixing while paused shows that the mixer's progress does not move the held position,
        // which stays at 0.1 s.
        Assert.Equal(0, SoundingFrames(MixLeft(host.World.Audio, 4410)));
        Assert.Equal(0.1f, s.time, 3);
        s.UnPause();
        Assert.True(s.isPlaying);
        MixLeft(host.World.Audio, 4410);
        Assert.Equal(0.2f, s.time, 3);
        s.Pause();
        s.Play();                              // play on a paused clip resumes it (the music channel relies on it)
        MixLeft(host.World.Audio, 4410);
        Assert.Equal(0.3f, s.time, 3);
    }

    [Fact]
    public void Looping_clip_wraps_and_stop_silences_everything()
    {
        var host = new GameHost();
        var s = NewSource(Dc(0.5f, 0.01f));
        s.loop = true;
        s.Play();
        // The clip has 441 frames, so 2000 frames take more than four passes. A full count means
        // no silent frame at any wrap.
        Assert.Equal(2000, SoundingFrames(MixLeft(host.World.Audio, 2000)));
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0, SoundingFrames(MixLeft(host.World.Audio, 100)));
    }

    [Fact]
    public void Mute_and_listener_volume_scale_the_output()
    {
        var host = new GameHost();
        var s = NewSource(Dc(0.5f, 1f));
        s.Play();
        AudioListener.volume = 0.5f;
        Assert.Equal(0.25f, MixLeft(host.World.Audio, 16)[8], 3);
        s.mute = true;
        Assert.Equal(0f, MixLeft(host.World.Audio, 16)[8], 3);
        // A muted source keeps playing; mute affects its level and not its state.
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Steady_mixing_allocates_nothing()
    {
        var host = new GameHost();
        var clip = Dc(0.1f, 0.05f);
        var sources = Enumerable.Range(0, 8).Select(_ => NewSource(clip)).ToArray();
        var buf = new short[2048];
        // Each mix covers 1024 frames and the clip has 2205, so a shot spans three mixes. The
        // warm-up thus reaches 24 voices at once, more than the counted loop needs with one new
        // shot per mix.
        for (int warm = 0; warm < 4; warm++) { foreach (var s in sources) s.PlayOneShot(clip); host.World.Audio.Mix(buf); }
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                sources[i % 8].PlayOneShot(clip);
                host.World.Audio.Mix(buf);
            }
        }));
    }
}
