/*
 * Converts between raw RGBA pixels and PNG files held in memory. Encode writes the signature, then
 * a header, one compressed data chunk and an end chunk through WriteChunk. Decode walks the
 * chunks, checks each checksum, gathers the compressed data and inflates it, then Unfilter
 * rebuilds the bytes of each row and ToRgba widens them to four channels. Both directions share
 * Crc and its table, which is built once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorlix.Engine;

/// <summary>
/// PNG encoding and decoding of RGBA pixels (row-major, top row first). Writes 8-bit RGBA; reads 8-bit
/// greyscale, grey+alpha, RGB and RGBA, non-interlaced, with every row filter. Anything else is refused.
/// </summary>
public static class PngCodec
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    static readonly uint[] crcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The buffer must be exactly four bytes per pixel with no row padding: a 2 by 3 image
        // needs 24 bytes.
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
        using var png = new MemoryStream();
        png.Write(Signature);
        // Bytes 10 to 12 stay zero, which PNG reads as the standard compression and filter methods
        // and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(png, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, because that writes its last
            // block and checksum; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                {
                    // Each row starts with its filter number; 0 means the bytes that follow are
                    // stored unchanged.
                    z.WriteByte(0);
                    z.Write(rgba.Slice(y * stride, stride));
                }
            }
            WriteChunk(png, "IDAT", raw.ToArray());
        }
        WriteChunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>Decodes <paramref name="png"/> into RGBA pixels; throws <see cref="InvalidDataException"/> on a damaged or unsupported file.</summary>
    public static (int width, int height, byte[] rgba) Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colourType = -1;
        using var compressed = new MemoryStream();
        int at = 8;
        // Twelve bytes is the smallest chunk: length, type and checksum, four each, around empty
        // data. A 13-byte header chunk at 8 puts the next one at 33.
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // A length with its top bit set reads as negative and is refused along with one that
            // runs past the end.
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("truncated chunk");
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            // The checksum covers the type and the data but not the length field.
            if (Crc(png.Slice(at + 4, 4 + length)) != BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]))
                throw new InvalidDataException("chunk checksum mismatch");
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                colourType = data[9];
                // Colour type 3, the palette, is left out of the accepted set because nothing here
                // looks colours up.
                if (data[8] != 8 || data[12] != 0 || colourType is not (0 or 2 or 4 or 6))
                    throw new InvalidDataException("only 8-bit non-interlaced grey, RGB and RGBA images are read");
                // The product is taken as long so that it cannot wrap before the comparison. The
                // limit is 67,108,864 pixels, so 8192 by 8192 just passes. Checking here keeps a
                // false header from causing a huge allocation below.
                if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("bad image size");
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            // Chunks of other types are stepped over once their checksum has matched. Data chunks
            // are joined in file order, since one compressed stream may be split across several.
            at += 12 + length;
        }
        // Still -1 when no header chunk was met.
        if (colourType < 0) throw new InvalidDataException("no image header");
        int channels = colourType switch { 0 => 1, 2 => 3, 4 => 2, _ => 4 };
        int stride = width * channels;
        // One extra byte per row holds the filter number.
        var rows = new byte[(stride + 1) * height];
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            // A read may return fewer bytes than asked for, so it repeats until the rows are full
            // or the stream ends.
            int read = 0, n;
            while (read < rows.Length && (n = z.Read(rows, read, rows.Length - read)) > 0) read += n;
            if (read < rows.Length) throw new InvalidDataException("image data is short");
        }
        var pixels = Unfilter(rows, stride, height, channels);
        return (width, height, ToRgba(pixels, width * height, channels));
    }

    /// <summary>
    /// Undoes the row filters from top to bottom and left to right, because each prediction uses
    /// bytes already rebuilt in outp. The bpp argument is the number of bytes per pixel, so a byte
    /// is compared with the same channel of its neighbours.
    /// </summary>
    static byte[] Unfilter(byte[] rows, int stride, int height, int bpp)
    {
        var outp = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = rows[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride, up = dst - stride;
            for (int x = 0; x < stride; x++)
            {
                // Left, above and above-left; neighbours outside the image count as zero.
                int a = x >= bpp ? outp[dst + x - bpp] : 0;
                int b = y > 0 ? outp[up + x] : 0;
                int c = x >= bpp && y > 0 ? outp[up + x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The sum wraps at 256, as the filters require: a stored 250 with predictor 10
                // gives 4.
                outp[dst + x] = (byte)(rows[src + x] + predictor);
            }
        }
        return outp;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b; the format fixes
    /// that order. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and b is
    /// chosen.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] ToRgba(byte[] px, int count, int channels)
    {
        // Four-channel input is returned as the same array, not a copy.
        if (channels == 4) return px;
        var rgba = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            int s = i * channels, d = i * 4;
            switch (channels)
            {
                case 1: rgba[d] = rgba[d + 1] = rgba[d + 2] = px[s]; rgba[d + 3] = 255; break;
                // Grey is repeated in three channels and the second byte becomes alpha: (100, 50)
                // gives (100, 100, 100, 50). Types without alpha get 255.
                case 2: rgba[d] = rgba[d + 1] = rgba[d + 2] = px[s]; rgba[d + 3] = px[s + 1]; break;
                default: rgba[d] = px[s]; rgba[d + 1] = px[s + 1]; rgba[d + 2] = px[s + 2]; rgba[d + 3] = 255; break;
            }
        }
        return rgba;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum needs type and data together, hence the
    /// joined array. The type must be at least four ASCII characters, of which four are written.
    /// </summary>
    static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeAndData = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typeAndData[i] = (byte)type[i];
        data.CopyTo(typeAndData, 4);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeAndData));
        png.Write(word);
    }

    /// <summary>
    /// Standard CRC-32, one table step per byte; both the all-ones start and the final inversion
    /// are needed to match other PNG software.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight single-bit steps worked out ahead for each byte value. For n = 128, seven
            // shifts leave 1 and the eighth step gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
