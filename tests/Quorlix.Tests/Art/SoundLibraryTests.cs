/*
 * Measures the synthesised clips directly from their samples. One theory holds every name in
 * SoundLibrary to limits on length, loudness, centring and clean ends; the facts check fixed
 * durations, lookup by name, and how SoundSynth treats tails and glides.
 */
using Quorlix.Art;

namespace Quorlix.Tests.Art;

public class SoundLibraryTests
{
    public static TheoryData<string> Names => new(SoundLibrary.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_bounded_short_and_clean_at_its_ends(string name)
    {
        var clip = SoundLibrary.Get(name)!;
        Assert.Equal(1, clip.channels);
        // The upper limit leaves just enough room for the 8 second lobby music.
        Assert.InRange(clip.length, 0.05f, 8.01f);
        float peak = clip.samples.Max(MathF.Abs);
        double rms = Math.Sqrt(clip.samples.Average(s => (double)s * s));
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
        // The mean sample should be near zero; a constant offset would waste headroom and can
        // click when playback starts or stops.
        Assert.True(Math.Abs(clip.samples.Average()) < 0.02, $"{name} is off centre");
        // A new looping sound has to be named here, or it is held to silent ends instead of a
        // smooth join.
        bool loop = name is "lobby_music" or "saw" or "footsteps";
        if (!loop)
        {
            Assert.True(MathF.Abs(clip.samples[0]) < 0.01f && MathF.Abs(clip.samples[^1]) < 0.01f, $"{name} clicks at its ends");
        }
        else
        {
            // A loop joins up: its last sample leads smoothly into its first.
            Assert.True(MathF.Abs(clip.samples[^1] - clip.samples[0]) < 0.1f, $"{name} jumps where it loops");
        }
    }

    [Fact]
    public void Fixed_lengths_the_game_relies_on()
    {
        // The doll's song is pitched by 4.52 / seconds so that it fills a green phase.
        Assert.Equal(4.52f, SoundLibrary.DollSong.length, 2);
        Assert.Equal(8f, SoundLibrary.LobbyMusic.length, 2);
        Assert.True(SoundLibrary.ReviveTick.length < 0.5f);
        Assert.Same(SoundLibrary.Click, SoundLibrary.Get("click"));
        Assert.Null(SoundLibrary.Get("no such sound"));
    }

    [Fact]
    public void The_synth_glides_and_wraps_loop_tails_to_the_start()
    {
        // The note starts at 0.9 s and lasts 0.3 s, so 0.2 s runs past the one second clip. In a
        // loop that tail lands at the start, where the first 4410 samples (0.1 s) must be loud;
        // without looping it is cut off.
        var loop = new SoundSynth(1f, loop: true).Note(0.9f, 0.3f, 440f, Waveform.Sine, 1f, 0.001f, 0f).Build("wrap", 1f);
        Assert.True(loop.samples.Take(4410).Max(MathF.Abs) > 0.5f, "the tail past the end did not wrap to the start");
        var once = new SoundSynth(1f).Note(0.9f, 0.3f, 440f, Waveform.Sine, 1f, 0.001f, 0f).Build("cut", 1f);
        Assert.True(once.samples.Take(4410).Max(MathF.Abs) < 1e-6f);
        // A glide from 200 to 800 Hz: about 20 upward zero crossings in its first tenth of a second, about 75 in its last.
        var glide = new SoundSynth(1f).Tone(0f, 1f, 200f, 800f, Waveform.Sine, 1f, 0.001f, 0f).Build("glide", 1f);
        // Counts steps from zero or below to above zero, which a sine makes once per cycle.
        int Crossings(int from, int to) => Enumerable.Range(from, to - from).Count(i => glide.samples[i] <= 0f && glide.samples[i + 1] > 0f);
        Assert.InRange(Crossings(0, 4410), 19, 23);
        // The end is one short because Crossings also reads sample i + 1: the last i is 44098, and
        // 44099 is the clip's final sample.
        Assert.InRange(Crossings(44100 - 4411, 44100 - 1), 70, 80);
    }
}
