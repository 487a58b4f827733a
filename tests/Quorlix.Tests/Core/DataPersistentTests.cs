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

    public sealed class OtherRecord { public int x; }

    [Fact]
    public void A_saved_record_reads_back_exactly_from_a_file_bytes_or_a_stream()
    {
        using var shell = new ShellFixture();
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

            DataPersistent.SaveData("../outside", new BridgeRecord(), true);
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(shell.DataFolder)!, "outside")));
            Assert.Null(DataPersistent.ReadDataExist<BridgeRecord>("../../etc/passwd", true));
        }
        finally { Log.Listener = null; }
    }
}
