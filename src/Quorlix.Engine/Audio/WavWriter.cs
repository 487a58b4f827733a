/*
 * Produces PCM WAV output: a fixed 44-byte header followed by little-endian 16-bit samples. The
 * path overload creates the file and hands it to the stream overload, which writes the header and
 * then the samples. WriteHeader and WriteSamples can also be called separately, but the header has
 * to come first and its byte count must match the sample data that follows.
 */
using System.Buffers.Binary;

namespace Quorlix.Engine;

/// <summary>The 44-byte header of a PCM WAV file, written in front of 16-bit samples.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    /// <summary>Writes the header for <paramref name="dataBytes"/> bytes of 16-bit PCM into <paramref name="header"/>.</summary>
    public static void WriteHeader(Span<byte> header, int sampleRate, int channels, long dataBytes)
    {
        if (header.Length < HeaderSize) throw new ArgumentException("header needs 44 bytes", nameof(header));
        // Capped so that 36 + data still fits the unsigned 32-bit size field.
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - 36);
        int blockAlign = channels * 2;
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the 8 bytes of tag and size before it: 44 - 8 = 36, plus the
        // data.
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], 36 + data);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo has a blockAlign of 4, giving 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], data);
    }

    /// <summary>Writes a whole WAV file of interleaved 16-bit samples.</summary>
    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate = AudioMixer.SampleRate, int channels = AudioMixer.Channels)
    {
        using var file = File.Create(path);
        Write(file, samples, sampleRate, channels);
    }

    public static void Write(Stream stream, ReadOnlySpan<short> samples, int sampleRate = AudioMixer.SampleRate, int channels = AudioMixer.Channels)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        // Widened to long before doubling, because a very long span would overflow int.
        WriteHeader(header, sampleRate, channels, (long)samples.Length * 2);
        stream.Write(header);
        WriteSamples(stream, samples);
    }

    /// <summary>Appends samples as little-endian 16-bit values.</summary>
    public static void WriteSamples(Stream stream, ReadOnlySpan<short> samples)
    {
        // Here memory already has the file's byte order, so the whole span goes out in one write.
        if (BitConverter.IsLittleEndian)
        {
            stream.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples));
            return;
        }
        Span<byte> two = stackalloc byte[2];
        foreach (var s in samples)
        {
            BinaryPrimitives.WriteInt16LittleEndian(two, s);
            stream.Write(two);
        }
    }
}
