/*
 * Turns sound names into audio clips that are synthesised in code. recipes maps each name to a
 * method that lays tones, notes and noise on a SoundSynth and builds the clip, and made keeps the
 * finished ones. The named properties and WarmUp go through Get, which makes a missing clip under
 * a lock and gives the same one to later callers. Make runs a recipe without touching that store.
 * Times in the recipes are in seconds, and pitches are either plain frequencies or semitones from
 * A4 passed through Pitch.
 */
using Quorlix.Engine;
using static Quorlix.Art.SoundSynth;

namespace Quorlix.Art;

/// <summary>
/// Every sound of the game, synthesised on first use and then shared. <see cref="WarmUp"/> makes them all
/// at once (the boot does this while the loading bar fills).
/// </summary>
public static class SoundLibrary
{
    // Notes as semitones from A4.
    const int C4 = -9, D4 = -7, E4 = -5, F4 = -4, G4 = -2, A4 = 0, B4 = 2, C5 = 3, D5 = 5, E5 = 7, F5 = 8, G5 = 10, A5 = 12, B5 = 14, C6 = 15, E6 = 19;

    /// <summary>
    /// Finished clips by name. Get reads and writes it only while holding the lock on it.
    /// </summary>
    static readonly Dictionary<string, AudioClip> made = new();
    /// <summary>
    /// The one list of what can be made: Names and WarmUp follow its keys. A new sound needs an
    /// entry here as well as its method, and a property if code is to reach it without the string.
    /// </summary>
    static readonly Dictionary<string, Func<AudioClip>> recipes = new()
    {
        ["click"] = MakeClick,
        ["laser"] = MakeLaser,
        ["doll_song"] = MakeDollSong,
        ["head_turn"] = MakeHeadTurn,
        ["fail"] = MakeFail,
        ["win"] = MakeWin,
        ["season_complete"] = MakeSeasonComplete,
        ["revive_tick"] = MakeReviveTick,
        ["red_light"] = MakeRedLight,
        ["green_light"] = MakeGreenLight,
        ["lobby_music"] = MakeLobbyMusic,
        ["glass_break"] = MakeGlassBreak,
        ["jump"] = MakeJump,
        ["land"] = MakeLand,
        ["saw"] = MakeSaw,
        ["hammer"] = MakeHammer,
        ["push"] = MakePush,
        ["coin"] = MakeCoin,
        ["whoosh"] = MakeWhoosh,
        ["hit"] = MakeHit,
        ["fall"] = MakeFall,
        ["footsteps"] = MakeFootsteps,
        ["beep"] = MakeBeep,
        ["go"] = MakeGo,
    };

    /// <summary>Names of every sound the library can make.</summary>
    public static IEnumerable<string> Names => recipes.Keys;

    /// <summary>The sound called <paramref name="name"/>, made on first use; null for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        // The lock is held while the clip is being made, so two threads that ask for the same new
        // sound get one clip. The price is that a request for any other sound waits as well.
        lock (made)
        {
            if (made.TryGetValue(name, out var clip)) return clip;
            if (!recipes.TryGetValue(name, out var make)) return null;
            clip = make();
            // Stored only once the recipe has finished. If it throws, nothing is kept and the next
            // call tries again.
            made[name] = clip;
            return clip;
        }
    }

    /// <summary>Makes the sound called <paramref name="name"/> afresh, bypassing the cache (for measuring).</summary>
    internal static AudioClip? Make(string name) => recipes.TryGetValue(name, out var make) ? make() : null;

    /// <summary>Makes every sound now.</summary>
    public static void WarmUp()
    {
        // Get adds to made and leaves recipes alone, so the keys can be walked safely here. Sounds
        // that exist already are just looked up.
        foreach (var name in recipes.Keys) Get(name);
    }

    /// <summary>
    /// The ! in these properties only quiets the compiler. Get returns null for an unknown name, so
    /// each string must match a key in recipes exactly.
    /// </summary>
    public static AudioClip Click => Get("click")!;
    public static AudioClip Laser => Get("laser")!;
    /// <summary>The doll's phrase: 4.52 s at pitch 1, so a pitch of 4.52 / seconds fits it into any green phase.</summary>
    public static AudioClip DollSong => Get("doll_song")!;
    public static AudioClip HeadTurn => Get("head_turn")!;
    public static AudioClip Fail => Get("fail")!;
    public static AudioClip Win => Get("win")!;
    public static AudioClip SeasonComplete => Get("season_complete")!;
    public static AudioClip ReviveTick => Get("revive_tick")!;
    public static AudioClip RedLight => Get("red_light")!;
    public static AudioClip GreenLight => Get("green_light")!;
    /// <summary>Eight seconds of lobby music that loops without a seam.</summary>
    public static AudioClip LobbyMusic => Get("lobby_music")!;
    public static AudioClip GlassBreak => Get("glass_break")!;
    public static AudioClip Jump => Get("jump")!;
    public static AudioClip Land => Get("land")!;
    /// <summary>A buzzing saw that loops.</summary>
    public static AudioClip Saw => Get("saw")!;
    public static AudioClip Hammer => Get("hammer")!;
    public static AudioClip Push => Get("push")!;
    public static AudioClip Coin => Get("coin")!;
    public static AudioClip Whoosh => Get("whoosh")!;
    public static AudioClip Hit => Get("hit")!;
    public static AudioClip Fall => Get("fall")!;
    /// <summary>Running feet that loop.</summary>
    public static AudioClip Footsteps => Get("footsteps")!;
    public static AudioClip Beep => Get("beep")!;
    public static AudioClip Go => Get("go")!;

    /// <summary>
    /// Layers in a recipe sound together: both start at 0 here, a falling tone for the body and 15
    /// ms of noise for the tick.
    /// </summary>
    static AudioClip MakeClick() => new SoundSynth(0.07f)
        .Tone(0f, 0.07f, 1400f, 900f, Waveform.Sine, 1f, 0.001f, 60f)
        .Noise(0f, 0.015f, 0.3f, 2000f, 2000f, 9000f, 9000f, 0.0005f, 200f)
        .Build("click", 0.6f);

    /// <summary>
    /// Two tones fall side by side, the lower one starting at half the frequency and ending sooner,
    /// with a short burst of noise over the start.
    /// </summary>
    static AudioClip MakeLaser() => new SoundSynth(0.32f)
        .Tone(0f, 0.32f, 2200f, 180f, Waveform.SoftSquare, 0.7f, 0.002f, 9f)
        .Tone(0f, 0.25f, 1100f, 140f, Waveform.Sine, 0.5f, 0.002f, 10f)
        .Noise(0f, 0.08f, 0.35f, 800f, 300f, 8000f, 3000f, 0.001f, 30f)
        .Build("laser", 0.75f);

    static AudioClip MakeDollSong()
    {
        // Our own little music-box phrase in a major pentatonic, 4.52 s long.
        int[] notes = { E5, G5, G5, A5, G5, E5, D5, E5, G5, E5, D5, C5 };
        // One entry per note, so both arrays must keep the same length. The beats add up to 15.
        float[] beats = { 1, 1, 1, 1, 2, 1, 1, 1, 1, 1, 1, 3 };
        float total = 0f;
        foreach (var b in beats) total += b;
        // The remark on DollSong tells callers to derive the playback pitch from 4.52, so a new
        // length here has to be changed there too.
        const float length = 4.52f;
        // Holds back 0.35 s for the last note to ring out. A beat is 4.17 / 15 = 0.278 s, so the
        // last note starts at 3.336 s and ends at 4.47 s, inside the clip.
        float beat = (length - 0.35f) / total;
        var s = new SoundSynth(length);
        float t = 0f;
        for (int i = 0; i < notes.Length; i++)
        {
            float d = beats[i] * beat;
            // Rings 0.3 s past its own slot, so that notes run into each other as on a music box;
            // t still advances by d alone.
            s.Note(t, d + 0.3f, Pitch(notes[i]), Waveform.Bell, 0.8f, 0.004f, 3.5f);
            // The same tune an octave lower, since 12 semitones halve the frequency, and much
            // quieter.
            s.Note(t, d + 0.2f, Pitch(notes[i] - 12), Waveform.Sine, 0.18f, 0.01f, 4f);
            t += d;
        }
        return s.Build("doll_song", 0.7f);
    }

    /// <summary>
    /// The turning sound lasts until 0.38 s and the low thud starts at 0.36 s, so there is no gap
    /// before the stop. The thud ends exactly with the clip.
    /// </summary>
    static AudioClip MakeHeadTurn() => new SoundSynth(0.5f)
        .Noise(0f, 0.4f, 0.6f, 300f, 600f, 1500f, 2500f, 0.03f, 3f)
        .Tone(0f, 0.38f, 160f, 260f, Waveform.SoftSaw, 0.35f, 0.03f, 2f)
        .Tone(0.36f, 0.14f, 110f, 70f, Waveform.Sine, 0.9f, 0.002f, 25f)
        .Build("head_turn", 0.7f);

    static AudioClip MakeFail()
    {
        var s = new SoundSynth(1.3f);
        // Four notes going down by one semitone each, from -2 to -5.
        int[] notes = { G4, G4 - 1, F4, E4 };
        float[] starts = { 0f, 0.28f, 0.56f, 0.84f };
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.28 s apart and last 0.3 s, so they just overlap. The last one fills
            // the rest of the clip, from 0.84 s to 1.3 s.
            float d = i == notes.Length - 1 ? 0.46f : 0.3f;
            float f = Pitch(notes[i]);
            // The last note also sags to 92 percent of its frequency, nearly one and a half
            // semitones, and wavers more than the others.
            s.Tone(starts[i], d, f, i == notes.Length - 1 ? f * 0.92f : f, Waveform.Triangle, 0.8f, 0.02f, 2.5f, vibrato: i == notes.Length - 1 ? 0.4f : 0.1f);
        }
        return s.Build("fail", 0.7f);
    }

    static AudioClip MakeWin()
    {
        var s = new SoundSynth(1.2f);
        int[] notes = { C5, E5, G5, C6 };
        for (int i = 0; i < notes.Length; i++)
        {
            // The notes climb 0.11 s apart, which puts the fourth at 0.33 s. The held notes below
            // use that same start, so a new spacing must be carried over to them.
            float start = i * 0.11f;
            s.Note(start, i == 3 ? 0.85f : 0.3f, Pitch(notes[i]), Waveform.Bell, 0.8f, 0.003f, i == 3 ? 3f : 8f);
        }
        // With G5 and E5 underneath, the long top C turns into a full major chord. It ends at 1.18
        // s, just within the clip.
        s.Note(0.33f, 0.85f, Pitch(G5), Waveform.Triangle, 0.25f, 0.01f, 3f);
        s.Note(0.33f, 0.85f, Pitch(E5), Waveform.Triangle, 0.25f, 0.01f, 3f);
        s.Noise(0.33f, 0.6f, 0.12f, 5000f, 7000f, 12000f, 12000f, 0.01f, 6f);
        return s.Build("win", 0.75f);
    }

    static AudioClip MakeSeasonComplete()
    {
        var s = new SoundSynth(2.4f);
        // Adding 12 lifts a note one octave, for pitches that have no constant of their own: F4 +
        // 12 is F5.
        int[][] chords = { new[] { C5, E5, G5 }, new[] { F4 + 12, A5, C6 }, new[] { G4 + 12, B5, D5 + 12 }, new[] { C5, E5, G5, C6 } };
        float[] starts = { 0f, 0.3f, 0.6f, 0.95f };
        for (int c = 0; c < chords.Length; c++)
        {
            float d = c == chords.Length - 1 ? 1.4f : 0.34f;
            foreach (int n in chords[c]) s.Note(starts[c], d, Pitch(n), Waveform.SoftSquare, 0.22f, 0.01f, c == chords.Length - 1 ? 1.8f : 5f, vibrato: 0.08f);
            // The bass doubles the chord's first note two octaves down, so that note has to be the
            // root.
            s.Note(starts[c], d, Pitch(chords[c][0] - 24), Waveform.Triangle, 0.4f, 0.01f, 3f);
        }
        // Sparkles over the last chord: i % 3 runs through 0, 1, 2 twice, giving semitones 15, 19,
        // 23, 15, 19, 23. The start of 0.95 s is that of the last chord.
        for (int i = 0; i < 6; i++) s.Note(0.95f + i * 0.07f, 0.3f, Pitch(C6 + (i % 3) * 4), Waveform.Bell, 0.18f, 0.002f, 9f);
        return s.Build("season_complete", 0.75f);
    }

    /// <summary>
    /// The second note has twice the frequency, an octave up, and is over in less than half the
    /// time, so it only brightens the start.
    /// </summary>
    static AudioClip MakeReviveTick() => new SoundSynth(0.12f)
        .Note(0f, 0.12f, 1650f, Waveform.Sine, 1f, 0.001f, 45f)
        .Note(0f, 0.05f, 3300f, Waveform.Sine, 0.3f, 0.0005f, 90f)
        .Build("revive_tick", 0.6f);

    static AudioClip MakeRedLight()
    {
        // Two low, firm tones stepping down: stop.
        var s = new SoundSynth(0.8f);
        // The upper voice drops from 5 to -2, seven semitones. The sine notes below follow it
        // exactly an octave lower, so the two pairs must be changed together.
        s.Note(0f, 0.3f, Pitch(D5), Waveform.SoftSquare, 0.7f, 0.008f, 2f);
        s.Note(0.32f, 0.45f, Pitch(A4 - 2), Waveform.SoftSquare, 0.7f, 0.008f, 2.5f);
        s.Note(0f, 0.3f, Pitch(D4), Waveform.Sine, 0.4f, 0.008f, 2f);
        s.Note(0.32f, 0.45f, Pitch(G4 - 12), Waveform.Sine, 0.4f, 0.008f, 2.5f);
        return s.Build("red_light", 0.75f);
    }

    static AudioClip MakeGreenLight()
    {
        // Three bright tones stepping up: go.
        var s = new SoundSynth(0.8f);
        s.Note(0f, 0.2f, Pitch(C5), Waveform.Bell, 0.8f, 0.004f, 5f);
        s.Note(0.16f, 0.2f, Pitch(E5), Waveform.Bell, 0.8f, 0.004f, 5f);
        // The first two notes last 0.2 s but start 0.16 s apart, so they flow together. This one
        // is held to 0.78 s, with the first note's pitch under it.
        s.Note(0.32f, 0.46f, Pitch(G5), Waveform.Bell, 0.9f, 0.004f, 3.5f);
        s.Note(0.32f, 0.46f, Pitch(C5), Waveform.Triangle, 0.3f, 0.01f, 3f);
        return s.Build("green_light", 0.75f);
    }

    static AudioClip MakeLobbyMusic()
    {
        // 120 bpm, four bars of I - V - vi - IV; tails wrap to the start so the loop is seamless.
        const float beat = 0.5f;
        // Four bars of four beats at 0.5 s fill exactly 8 s. A change to the tempo or the number
        // of bars must change this length as well, or the loop would gain a gap or lose its end.
        var s = new SoundSynth(8f, loop: true);
        // Each chord starts with its root, which the bass below takes an octave down.
        int[][] chords = { new[] { C4, E4, G4 }, new[] { G4 - 12, B4 - 12, D4 }, new[] { A4 - 12, C4, E4 }, new[] { F4 - 12, A4 - 12, C4 } };
        // Four notes per bar, read as bar * 4 + k, so the array needs 16 entries.
        int[] melody = { E5, G5, A5, G5, D5, G5, B5, A5, C5, E5, A5, G5, C5, D5, E5, D5 };
        for (int bar = 0; bar < 4; bar++)
        {
            float bt = bar * 4 * beat;
            var chord = chords[bar];
            s.Note(bt, beat * 1.8f, Pitch(chord[0] - 12), Waveform.Triangle, 0.55f, 0.01f, 1.5f);
            s.Note(bt + beat * 2f, beat * 1.8f, Pitch(chord[0] - 12), Waveform.Triangle, 0.5f, 0.01f, 1.5f);
            // Eight half-beat notes cycle through the three chord tones as 0, 1, 2, 0, 1, 2, 0, 1,
            // an octave up. The very last starts at 7.75 s and lasts 0.3 s, so 0.05 s of it runs
            // past the end.
            for (int k = 0; k < 8; k++)
                s.Note(bt + k * beat * 0.5f, beat * 0.6f, Pitch(chord[k % 3] + 12), Waveform.Bell, 0.16f, 0.003f, 7f);
            for (int k = 0; k < 4; k++)
            {
                s.Note(bt + k * beat, beat * 0.9f, Pitch(melody[bar * 4 + k]), Waveform.Triangle, 0.3f, 0.01f, 3f, vibrato: 0.06f);
                // A tick of noise halfway between beats, at 0.25 s, 0.75 s and so on.
                s.Noise(bt + k * beat + beat * 0.5f, 0.05f, 0.12f, 6000f, 6000f, 14000f, 14000f, 0.001f, 60f);
            }
        }
        return s.Build("lobby_music", 0.6f);
    }

    static AudioClip MakeGlassBreak()
    {
        var s = new SoundSynth(0.9f);
        s.Noise(0f, 0.5f, 1f, 2500f, 4000f, 14000f, 9000f, 0.0005f, 9f);
        s.Noise(0f, 0.1f, 0.6f, 200f, 200f, 2000f, 1000f, 0.0005f, 30f);
        float[] pings = { 3150f, 4420f, 2630f, 5270f, 3890f, 6120f, 4710f };
        // The shards ring one after another, 45 ms apart, in an uneven order of frequencies that
        // does not sound like a tune. The seventh starts at 0.28 s and ends at 0.73 s, well inside
        // the clip.
        for (int i = 0; i < pings.Length; i++) s.Note(0.01f + i * 0.045f, 0.45f, pings[i], Waveform.Sine, 0.25f, 0.001f, 10f + i);
        return s.Build("glass_break", 0.8f);
    }

    /// <summary>
    /// The pitch rises for a jump, while the recipes for landing and falling let it drop.
    /// </summary>
    static AudioClip MakeJump() => new SoundSynth(0.22f)
        .Tone(0f, 0.22f, 320f, 780f, Waveform.Triangle, 0.8f, 0.005f, 9f)
        .Noise(0f, 0.1f, 0.15f, 1000f, 3000f, 6000f, 8000f, 0.005f, 20f)
        .Build("jump", 0.6f);

    static AudioClip MakeLand() => new SoundSynth(0.22f)
        .Tone(0f, 0.2f, 140f, 55f, Waveform.Sine, 1f, 0.002f, 18f)
        .Noise(0f, 0.12f, 0.5f, 80f, 80f, 1200f, 500f, 0.001f, 25f)
        .Build("land", 0.7f);

    static AudioClip MakeSaw()
    {
        var s = new SoundSynth(1f, loop: true);
        // Twenty short buzzes a second make the teeth. Each lasts 0.06 s against a spacing of 0.05
        // s, so they overlap, and the last runs 0.01 s past the end of the loop.
        for (int i = 0; i < 20; i++) s.Tone(i * 0.05f, 0.06f, 180f, 150f, Waveform.SoftSaw, 0.5f, 0.004f, 8f);
        // Fills exactly the whole second, so the hiss has no pause at the join.
        s.Noise(0f, 1f, 0.35f, 1500f, 1500f, 6000f, 6000f, 0f, 0f);
        return s.Build("saw", 0.5f);
    }

    /// <summary>
    /// The two ringing notes for the metal come in 5 ms after the thud and outlast it.
    /// </summary>
    static AudioClip MakeHammer() => new SoundSynth(0.45f)
        .Tone(0f, 0.3f, 120f, 45f, Waveform.Sine, 1f, 0.001f, 14f)
        .Noise(0f, 0.15f, 0.7f, 100f, 100f, 2500f, 800f, 0.0005f, 25f)
        .Note(0.005f, 0.4f, 820f, Waveform.Bell, 0.2f, 0.001f, 12f)
        .Note(0.005f, 0.35f, 1270f, Waveform.Sine, 0.12f, 0.001f, 14f)
        .Build("hammer", 0.8f);

    /// <summary>
    /// The thump starts at 0.12 s, while the rush of noise is still going, so the push is heard
    /// before it lands.
    /// </summary>
    static AudioClip MakePush() => new SoundSynth(0.35f)
        .Noise(0f, 0.3f, 0.7f, 200f, 800f, 1500f, 3000f, 0.04f, 6f)
        .Tone(0.12f, 0.2f, 180f, 80f, Waveform.Sine, 0.8f, 0.002f, 16f)
        .Build("push", 0.7f);

    /// <summary>
    /// Two notes, the second five semitones higher. It comes in at 0.07 s, just before the first
    /// ends at 0.08 s, and runs to the end of the clip.
    /// </summary>
    static AudioClip MakeCoin() => new SoundSynth(0.45f)
        .Note(0f, 0.08f, Pitch(B5), Waveform.SoftSquare, 0.5f, 0.001f, 6f)
        .Note(0.07f, 0.38f, Pitch(E6), Waveform.SoftSquare, 0.5f, 0.001f, 7f)
        .Note(0.07f, 0.38f, Pitch(E6 + 12), Waveform.Sine, 0.15f, 0.001f, 9f)
        .Build("coin", 0.6f);

    static AudioClip MakeWhoosh() => new SoundSynth(0.45f)
        .Noise(0f, 0.45f, 1f, 300f, 1200f, 1200f, 5000f, 0.15f, 4f)
        .Build("whoosh", 0.6f);

    static AudioClip MakeHit() => new SoundSynth(0.3f)
        .Noise(0f, 0.12f, 0.8f, 400f, 200f, 4000f, 1500f, 0.001f, 22f)
        .Tone(0f, 0.25f, 220f, 90f, Waveform.Sine, 1f, 0.001f, 14f)
        .Build("hit", 0.75f);

    static AudioClip MakeFall() => new SoundSynth(0.9f)
        .Tone(0f, 0.9f, 1400f, 250f, Waveform.Sine, 0.7f, 0.02f, 1.2f, vibrato: 0.3f)
        .Build("fall", 0.55f);

    static AudioClip MakeFootsteps()
    {
        // Two steps 0.25 s apart in a 0.5 s loop keep the pace even across the join, at four steps
        // a second. Another spacing needs a loop of twice that length.
        var s = new SoundSynth(0.5f, loop: true);
        for (int i = 0; i < 2; i++)
        {
            s.Noise(i * 0.25f, 0.08f, 0.7f, 150f, 150f, 1800f, 900f, 0.001f, 35f);
            s.Tone(i * 0.25f, 0.07f, 110f, 70f, Waveform.Sine, 0.6f, 0.001f, 40f);
        }
        return s.Build("footsteps", 0.45f);
    }

    static AudioClip MakeBeep() => new SoundSynth(0.2f)
        .Note(0f, 0.2f, Pitch(A5), Waveform.SoftSquare, 0.6f, 0.003f, 8f)
        .Build("beep", 0.55f);

    /// <summary>
    /// An octave above the beep and three times as long, so it stands out after a row of beeps; the
    /// beep's own pitch sounds underneath.
    /// </summary>
    static AudioClip MakeGo() => new SoundSynth(0.6f)
        .Note(0f, 0.6f, Pitch(A5 + 12), Waveform.SoftSquare, 0.6f, 0.003f, 3.5f)
        .Note(0f, 0.6f, Pitch(A5), Waveform.Triangle, 0.4f, 0.003f, 3.5f)
        .Build("go", 0.6f);
}
