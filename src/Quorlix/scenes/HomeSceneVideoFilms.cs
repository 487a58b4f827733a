/*
 * Generates the video scene's clips and tunes from arithmetic instead of loading assets. Film and
 * Tune return cached results by index, and call Paint or Score on the first request. Both derive
 * their length from Frames and FrameRate, so picture and sound last the same 3 seconds.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Scenes;

/// <summary>The short films of the video scene, painted and scored in code: a bouncing ball over rolling stripes.</summary>
internal static class HomeSceneVideoFilms
{
    public const int Count = 3;
    public const int Width = 108, Height = 192;
    public const int Frames = 36;
    public const float FrameRate = 12f;

    static readonly Color[][] palettes =
    {
        new[] { Color.Hex("#FF3E8A"), Color.Hex("#FFC93C"), Color.Hex("#FFF7EC") },
        new[] { Color.Hex("#2ED3A0"), Color.Hex("#3C8DFF"), Color.Hex("#FFF7EC") },
        new[] { Color.Hex("#7B61FF"), Color.Hex("#FF9F1C"), Color.Hex("#FFF7EC") },
    };
    static readonly VideoClip?[] films = new VideoClip?[Count];
    static readonly AudioClip?[] tunes = new AudioClip?[Count];

    public static VideoClip Film(int i)
    {
        // The lock is held while painting, so a second caller waits and gets the same clip. An
        // index outside 0 to Count - 1 throws.
        lock (films) return films[i] ??= Paint(i);
    }

    public static AudioClip Tune(int i)
    {
        lock (tunes) return tunes[i] ??= Score(i);
    }

    static VideoClip Paint(int index)
    {
        var colors = palettes[index % palettes.Length];
        var frames = new Sprite[Frames];
        for (int f = 0; f < Frames; f++)
        {
            // Runs from 0 to 35/36 and never reaches 1, so the loop does not show its first
            // picture twice. The ball is at its lowest every 9 frames.
            float t = f / (float)Frames;
            var s = new Sprite($"film{index}_{f}", Width, Height);
            // The ball bounces twice per loop; the stripes roll by one period.
            float ballY = 40f + 90f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f));
            // Pixel rows count down from the top here, so the height is flipped: ballY 40 gives
            // row 152.
            var ball = new Vector2(Width * 0.5f, Height - ballY);
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Bands are 12 pixels wide, so the pattern repeats every 24. The shift of 48 per
                // loop is a whole number of repeats, which keeps the seam invisible.
                bool stripe = ((int)((x + y + t * 48f) / 12f) & 1) == 0;
                var c = stripe ? colors[0] : Mix(colors[0], colors[2], 0.35f);
                // Order matters: the ground strip paints over the stripes, and the ball below
                // paints over both.
                if (y > Height - 30) c = Mix(colors[1], Color.Black, 0.2f);
                float d = Vector2.Distance(new Vector2(x, y), ball);
                // Distances above 13 and under 16 form the ball's black outline.
                if (d < 16f) c = d > 13f ? Color.Black : colors[1];
                s.SetPixel(x, y, c);
            }
            s.MarkChanged();
            frames[f] = s;
        }
        return new VideoClip("film" + index, frames, FrameRate);
    }

    static Color Mix(Color a, Color b, float k) => new(a.r + (b.r - a.r) * k, a.g + (b.g - a.g) * k, a.b + (b.b - a.b) * k);

    /// <summary>A plucked four-note figure over the film's length.</summary>
    static AudioClip Score(int index)
    {
        int rate = AudioMixer.SampleRate;
        float seconds = Frames / FrameRate;
        var samples = new float[(int)(rate * seconds)];
        float[] notes = { 261.6f, 329.6f, 392f, 523.3f };
        // Eight beats of 0.375 seconds, so the four notes play twice.
        float beat = seconds / 8f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            int step = (int)(t / beat);
            // Time since the current beat began; it restarts the decay so that each note sounds
            // plucked.
            float local = t - step * beat;
            // The index shifts the starting note and raises the pitch by an eighth per film: film
            // 1 opens at 329.6 * 1.125 = 370.8 Hz.
            float freq = notes[(step + index) % notes.Length] * (1f + 0.125f * index);
            samples[i] = 0.25f * MathF.Sin(2f * MathF.PI * freq * t) * MathF.Exp(-local * 6f);
        }
        return new AudioClip("film_tune" + index, samples);
    }
}
