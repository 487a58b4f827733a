/*
 * Drives a one-second run of the engine with a recorder attached to the audio mixer, then parses
 * the resulting WAV file byte by byte. The recorder is attached before the source plays, and the
 * file is read after Quit, so the header sizes are checked against the finished length. A unique
 * temporary path keeps parallel runs apart, and the finally block deletes it even when an
 * assertion fails.
 */
using System.Buffers.Binary;

namespace Quorlix.Engine.Tests.Audio;

public class AudioRecorderTests
{
    [Fact]
    public void Recording_a_run_writes_a_valid_wav_of_the_right_length()
    {
        string path = Path.Combine(Path.GetTempPath(), $"quorlix-rec-{Guid.NewGuid():N}.wav");
        try
        {
            var host = new GameHost();
            host.World.Audio.Recorder = new AudioRecorder(path);
            var s = new GameObject("speaker").AddComponent<AudioSource>();
            s.clip = AudioClip.Synthesize("tone", 0.5f, t => 0.5f * MathF.Sin(2 * MathF.PI * 440 * t));
            s.Play();
            host.RunSeconds(1f);
            host.Quit();

            var bytes = File.ReadAllBytes(path);
            var h = bytes.AsSpan();
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            Assert.Equal("fmt ", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
            Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[20..]));      // PCM
            Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(h[22..]));      // stereo
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(h[24..]));
            Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(h[28..]));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(h[34..]));
            int data = BinaryPrimitives.ReadInt32LittleEndian(h[40..]);
            Assert.Equal(bytes.Length - 44, data);
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(h[4..]));
            // A stereo 16-bit frame takes 4 bytes, so one second is 44100 frames or 176400 data
            // bytes; two frames of rounding are tolerated.
            Assert.InRange(data / 4, 44100 - 2, 44100 + 2);

            // The tone is in the first half second and silence after it.
            short peakEarly = 0, peakLate = 0;
            for (int f = 0; f < data / 4; f++)
            {
                short v = Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(h[(44 + f * 4)..]));
                // The tone ends at frame 22050. Frames 20000 to 23000 are skipped so that its
                // exact end does not matter.
                if (f < 20000) peakEarly = Math.Max(peakEarly, v); else if (f > 23000) peakLate = Math.Max(peakLate, v);
            }
            // Half of full scale is 0.5 * 32767, about 16383.
            Assert.InRange(peakEarly, 16000, 16500);
            Assert.Equal(0, peakLate);
        }
        finally { File.Delete(path); }
    }
}
