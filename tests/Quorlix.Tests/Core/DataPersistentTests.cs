/*
 * Writes records and a picture through DataPersistent into the fixture's data folder and reads
 * them back by name, as bytes and from a stream. A last argument of true takes the name relative
 * to that folder, while false takes a full path. Input that cannot be used comes back as null and
 * not as an exception, which the second test provokes case by case.
 */
using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

public class DataPersistentTests
{
    public sealed class BridgeRecord
    {
        public int season;
        public List<int> safeSide = new();
        public string? note;
    }

    /// <summary>
    /// Shares no field with BridgeRecord, so its file is well-formed but foreign to a reader
    /// expecting the other type.
    /// </summary>
    public sealed class OtherRecord { public int x; }

    [Fact]
    public void A_saved_record_reads_back_exactly_from_a_file_bytes_or_a_stream()
    {
        using var shell = new ShellFixture();
        // The braces after safeSide add to the list the field already holds, so that field must
        // not start as null.
        var saved = new BridgeRecord { season = 3, safeSide = { 0, 1, 1, 0 }, note = "ok" };
        DataPersistent.SaveData("dataGlass2", saved, true);

        var back = DataPersistent.ReadDataExist<BridgeRecord>("dataGlass2", true)!;
        Assert.Equal(3, back.season);
        Assert.Equal(new[] { 0, 1, 1, 0 }, back.safeSide);
        Assert.Equal("ok", back.note);

        string full = Path.Combine(shell.DataFolder, "dataGlass2");
        Assert.Equal(3, DataPersistent.ReadDataExist<BridgeRecord>(File.ReadAllBytes(full))!.season);
        var stream = File.OpenRead(full);
        Assert.Equal(3, DataPersistent.ReadDataExist<BridgeRecord>(stream)!.season);
        // The reader closes the stream it is given, so the caller neither disposes it nor can use
        // it again.
        Assert.False(stream.CanRead);
        Assert.Equal(3, DataPersistent.ReadDataExist<BridgeRecord>(full, false)!.season);

        DataPersistent.ClearData("dataGlass2", true);
        Assert.False(File.Exists(full));
    }

    [Fact]
    public void Missing_foreign_damaged_or_escaping_files_read_as_nothing_and_a_null_record_writes_nothing()
    {
        using var shell = new ShellFixture();
        var lines = new List<string>();
        // The listener is static, so the finally block clears it; otherwise later tests would go
        // on writing to this list.
        Log.Listener = (_, m) => lines.Add(m);
        try
        {
            DataPersistent.SaveData<BridgeRecord>("nothing", null, true);
            Assert.False(File.Exists(Path.Combine(shell.DataFolder, "nothing")));

            Assert.Null(DataPersistent.ReadDataExist<BridgeRecord>("missing", true));
            Assert.NotEmpty(lines);

            DataPersistent.SaveData("other", new OtherRecord { x = 1 }, true);
            Assert.Null(DataPersistent.ReadDataExist<BridgeRecord>("other", true));

            File.WriteAllText(Path.Combine(shell.DataFolder, "broken"), "\u0001\u0002 binary junk");
            Assert.Null(DataPersistent.ReadDataExist<BridgeRecord>("broken", true));

            // The name points one level above the data folder, and the save must leave nothing
            // there.
            DataPersistent.SaveData("../outside", new BridgeRecord(), true);
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(shell.DataFolder)!, "outside")));
            Assert.Null(DataPersistent.ReadDataExist<BridgeRecord>("../../etc/passwd", true));
        }
        finally { Log.Listener = null; }
    }

    [Fact]
    public void A_picture_saved_as_png_reads_back_pixel_for_pixel_and_a_wrong_size_reads_as_nothing()
    {
        using var shell = new ShellFixture();
        var pic = new Sprite("pic", 5, 3);
        // The divisors spread each varying channel over 0 to 1: pixel (0,0) has alpha 0 and pixel
        // (4,2) has red, green and alpha 1. Blue must survive even where the pixel is fully
        // transparent.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++) pic.SetPixel(x, y, new Color(x / 4f, y / 2f, 0.5f, (x + y) / 6f));
        DataPersistent.SaveTexture2D("shot.png", pic, true);
        var bytes = File.ReadAllBytes(Path.Combine(shell.DataFolder, "shot.png"));
        // The first four bytes of the PNG signature: 137, then the letters P, N and G.
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, bytes[..4]);

        var back = DataPersistent.ReadTexture2D("shot.png", 5, 3, true)!;
        Assert.Equal(pic.rgba, back.rgba);
        // A 4 by 4 request does not fit the 5 by 3 picture, and it is refused, not scaled.
        Assert.Null(DataPersistent.ReadTexture2D("shot.png", 4, 4, true));
        Assert.Null(DataPersistent.ReadTexture2D("absent.png", 5, 3, true));
    }
}
