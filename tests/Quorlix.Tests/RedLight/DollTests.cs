/*
 * Checks the doll's light cycle and the times it hands out to bots, on a field built by
 * RedLightFixture. RunCycles plays a whole series of green and red lights frame by frame and
 * returns the measured green lengths and song pitches, which two tests compare with worked
 * figures. The others follow one red light through its events, or call the doll's draw methods
 * directly with fixed times. The sound override is static, so RunCycles has to put it back before
 * it returns.
 */
using Quorlix.Minigames.RedLight;

namespace Quorlix.Tests.RedLight;

public class DollTests
{
    /// <summary>Runs the cycle with the clock stopped and records each green phase's length and song pitch.</summary>
    static (List<float> greens, List<float> pitches, RedLightFixture f) RunCycles(bool sound, int phases)
    {
        // Stopping the clock matters: thirteen green phases alone take 39.6 s, and with the red
        // ones between them the 45 s match would time out first.
        var f = new RedLightFixture();
        RedLightShell.Match.SoundOverride = sound;
        try
        {
            f.FirstPress();
            f.m.ui.StopCountTime();
            var greens = new List<float>();
            var pitches = new List<float>();
            // The light is already green when the loop starts, so the first phase is timed from 0
            // and not from a change of state.
            float greenStart = 0f;
            var last = f.m.doll.state;
            int plays = 0;
            while (greens.Count < phases)
            {
                f.host.RunFrame();
                var s = f.m.doll.state;
                // A new play is noticed by its count, which starts at 0 here, so a song begun
                // during the first press is still recorded on the first pass.
                if (f.m.doll.musicAudio.Plays != plays) { plays = f.m.doll.musicAudio.Plays; pitches.Add(f.m.doll.musicAudio.Pitch); }
                if (s == last) continue;
                if (s == Doll_State.TurnOff) greenStart = f.Now;
                else greens.Add(f.Now - greenStart);
                last = s;
            }
            return (greens, pitches, f);
        }
        finally { RedLightShell.Match.SoundOverride = null; }
    }

    [Fact]
    public void Green_phases_shorten_by_0_2_s_to_a_floor_of_2_s_and_the_song_fits_each_one()
    {
        var (greens, pitches, _) = RunCycles(sound: true, phases: 13);
        // The first green light starts at the press; each lasts 0.2 s of head turn plus its running time.
        float[] running = { 4f, 3.8f, 3.6f, 3.4f, 3.2f, 3f, 2.8f, 2.6f, 2.4f, 2.2f, 2f, 2f, 2f };
        for (int i = 0; i < running.Length; i++)
        {
            Assert.InRange(greens[i], running[i] + 0.2f - 0.04f, running[i] + 0.2f + 0.04f);
            // Pitch times phase length stays 4.52: 4.52 / 4.2 gives 1.076 for the first phase and
            // 4.52 / 2.2 gives 2.055 at the floor.
            Assert.Equal(4.52f / (running[i] + 0.2f), pitches[i], 3);
        }
        Assert.InRange(pitches[0], 1.07f, 1.08f);
        Assert.InRange(pitches[10], 2.05f, 2.06f);
    }

    [Fact]
    public void With_sounds_off_the_song_never_plays_but_the_cycle_runs_the_same()
    {
        var (greens, pitches, f) = RunCycles(sound: false, phases: 3);
        Assert.Empty(pitches);
        Assert.False(f.m.doll.musicAudio.IsPlaying);
        Assert.InRange(greens[2], 3.76f, 3.84f);
    }

    [Fact]
    public void Red_light_turns_the_head_to_the_field_shows_the_cone_and_opens_the_window_0_3_s_later()
    {
        var f = new RedLightFixture();
        f.FirstPress();
        float red = f.TimeWhen(() => f.m.doll.state == Doll_State.TurnOn, 6f);
        Assert.True(f.m.cone.gameObject.activeSelf);
        Assert.True(f.m.redIcon!.activeSelf);
        Assert.False(f.m.greenIcon!.activeSelf);
        Assert.Equal(Doll.LabelRed, f.m.doll.txt_greenLight);
        float window = f.TimeWhen(() => f.m.doll.isCheckAndKill, 1f);
        Assert.InRange(window - red, 0.28f, 0.33f);
        // The absolute value accepts a turn to either 180 or -180 degrees, which face the same
        // way.
        Assert.Equal(180f, MathF.Abs(f.m.doll.twn_Head!.localEulerAngles.Y), 1);
        float wait = f.m.doll.timeTurnOn;
        Assert.InRange(wait, 2.6f, 3.3f);
        float closed = f.TimeWhen(() => !f.m.doll.isCheckAndKill, 4f);
        // The window stays open for the drawn wait plus 0.1 s, within 0.03 s either way.
        Assert.InRange(closed - window, wait + 0.1f - 0.03f, wait + 0.1f + 0.03f);
        Assert.Equal(Doll_State.TurnOff, f.m.doll.state);
        f.host.RunSeconds(0.25f);
        Assert.False(f.m.cone.gameObject.activeSelf);
    }

    [Fact]
    public void Bots_draw_run_and_pause_times_from_their_percentage_ranges()
    {
        var bots = Enumerable.Range(0, 60).Select(i => new System.Numerics.Vector3(i * 0.4f - 12f, 0f, -95f)).ToArray();
        var f = new RedLightFixture(bots);
        var doll = f.m.doll;
        var runPercents = new HashSet<int>();
        var idlePercents = new HashSet<int>();
        for (int round = 0; round < 5; round++)
        {
            // With both times fixed at 3 s the drawn percentage can be worked back: a run of -15%
            // is 3 * 0.85 + 0.2 = 2.75 s, and a pause of 35% is 3 * 1.35 + 0.5 = 4.55 s.
            doll.timeTurnOff = 3f;
            doll.timeTurnOn = 3f;
            doll.SetTimeRun_AIPlayers();
            doll.SetTimeIdle_AIPlayers();
            foreach (var b in f.m.bots)
            {
                runPercents.Add((int)MathF.Round(((b.timeRun_AI - 0.2f) / 3f - 1f) * 100f));
                idlePercents.Add((int)MathF.Round(((b.timeIdle_AI - 0.5f) / 3f - 1f) * 100f));
            }
        }
        // The run set is -15 to -1 plus 15 and 16, and 300 draws must hit all 17 values. The pause
        // range, 2 to 35, has 34 values, so only its two ends are required.
        var allowedRun = Enumerable.Range(-15, 15).Append(15).Append(16).ToHashSet();
        Assert.True(runPercents.SetEquals(allowedRun), string.Join(",", runPercents.Order()));
        Assert.True(idlePercents.IsSubsetOf(Enumerable.Range(2, 34)));
        Assert.Contains(2, idlePercents);
        Assert.Contains(35, idlePercents);
    }
}
