using BenchmarkDotNet.Attributes;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>One frame's worth of sound (1/60 s) mixed from a number of looping sources at assorted pitches.</summary>
[MemoryDiagnoser]
public class AudioMixBench
{
    [Params(8, 32)]
    public int Voices;

    GameHost host = null!;
    readonly short[] frame = new short[735 * 2];

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        var tone = AudioClip.Synthesize("tone", 2f, t => 0.05f * MathF.Sin(2 * MathF.PI * 440 * t));
        for (int i = 0; i < Voices; i++)
        {
            var s = new GameObject("speaker").AddComponent<AudioSource>();
            s.clip = tone;
            s.loop = true;
            s.pitch = 0.8f + 0.01f * i;
            s.Play();
        }
    }

    [Benchmark]
    public void MixOneFrame() => host.World.Audio.Mix(frame);

    /// <summary>What a headless frame costs when nothing records: positions only.</summary>
    [Benchmark]
    public void AdvanceOneFrameSilently() => host.World.Audio.Advance(1f / 60f);
}
