/*
 * Checks that files in the data folder are read and written without following symbolic links or
 * hanging on special files. Each test plants a link or other entry inside a TempDataFolder, points
 * links at a file outside it, calls the storage code and then checks that the outside file still
 * holds its text. The same rule is tried at three levels: DataFolderFiles itself, the analytics
 * event file and the settings store. The outside files are not part of the temporary folder, so
 * each test deletes its own in a finally block.
 */
using System.Diagnostics;
using System.Text;

namespace Quorlix.Engine.Tests.Storage;

public class DataFolderFilesTests
{
    /// <summary>A FIFO made by the system's mkfifo; false where there is none.</summary>
    internal static bool MakeFifo(string path)
    {
        // Process.Start throws Win32Exception when the program cannot be started, which is how a
        // system without mkfifo ends up as false.
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public enum Entry { Regular, Link, DanglingLink, Fifo, Directory, TooLarge }

    [Theory]
    [InlineData(Entry.Regular, DataFolderReadStatus.Read)]
    [InlineData(Entry.Link, DataFolderReadStatus.Refused)]
    [InlineData(Entry.DanglingLink, DataFolderReadStatus.Refused)]
    [InlineData(Entry.Fifo, DataFolderReadStatus.Refused)]
    [InlineData(Entry.Directory, DataFolderReadStatus.Refused)]
    [InlineData(Entry.TooLarge, DataFolderReadStatus.Refused)]
    public async Task Only_a_regular_file_within_the_size_limit_is_read_and_a_fifo_never_blocks(Entry kind, DataFolderReadStatus expected)
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, "state.json");
        string outside = Path.Combine(folder.Path, "..", "outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "secret");
        try
        {
            switch (kind)
            {
                case Entry.Regular: File.WriteAllText(path, "{}"); break;
                case Entry.Link: File.CreateSymbolicLink(path, outside); break;
                case Entry.DanglingLink: File.CreateSymbolicLink(path, outside + "-gone"); break;
                // Where no FIFO can be made the case ends here and counts as passed; the finally
                // block still removes the outside file.
                case Entry.Fifo: if (!MakeFifo(path)) return; break;
                case Entry.Directory: Directory.CreateDirectory(path); break;
                // One byte over the 2048 allowed below, so the limit is tested at its edge.
                case Entry.TooLarge: File.WriteAllBytes(path, new byte[2049]); break;
            }
            // Opening a FIFO for reading normally waits for a writer, and none ever comes here.
            // Reading on another thread with a five second limit turns such a hang into a failed
            // test instead of a stuck run.
            var result = await Task.Run(() => DataFolderFiles.Read(path, maxBytes: 2048)).WaitAsync(TimeSpan.FromSeconds(5));
            Assert.Equal(expected, result.Status);
            if (expected == DataFolderReadStatus.Read) Assert.Equal("{}", Encoding.UTF8.GetString(result.Content));
            else Assert.Contains("state.json", result.Problem);
            // An absent file has a status of its own, so callers can tell it from one that was
            // refused.
            Assert.Equal(DataFolderReadStatus.Missing, DataFolderFiles.Read(path + ".none").Status);
        }
        finally { File.Delete(outside); }
    }

    [Fact]
    public void Writes_never_go_through_a_link_planted_in_the_data_folder()
    {
        using var folder = new TempDataFolder();
        string outside = Path.Combine(Path.GetTempPath(), "outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "secret");
        try
        {
            string appended = Path.Combine(folder.Path, "events.jsonl");
            File.CreateSymbolicLink(appended, outside);
            Assert.Throws<IOException>(() => DataFolderFiles.Append(appended, "line\n"));

            string replaced = Path.Combine(folder.Path, "state.json");
            // Links sit at both the temporary name and the final name, so Replace must avoid
            // writing through either. Afterwards the final name has no link target: the link was
            // replaced by a regular file and not followed.
            File.CreateSymbolicLink(replaced + AtomicFile.TempSuffix, outside);
            File.CreateSymbolicLink(replaced, outside);
            DataFolderFiles.Replace(replaced, "{}"u8);
            Assert.Equal("secret", File.ReadAllText(outside));
            Assert.Null(new FileInfo(replaced).LinkTarget);
            Assert.Equal("{}", File.ReadAllText(replaced));

            // Keeping aside acts on the link itself: its name becomes free and the outside file is
            // untouched.
            string? aside = DataFolderFiles.KeepAside(appended);
            Assert.NotNull(aside);
            Assert.False(DataFolderFiles.Exists(appended));
            Assert.Equal("secret", File.ReadAllText(outside));
        }
        finally { File.Delete(outside); }
    }

    [Fact]
    public void The_event_files_refuse_a_planted_link_and_say_so_once()
    {
        using var folder = new TempDataFolder();
        string outside = Path.Combine(Path.GetTempPath(), "outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "");
        try
        {
            var file = new AnalyticsEventFile("analytics.jsonl");
            File.CreateSymbolicLink(file.Path, outside);
            // Unlike DataFolderFiles.Append, this Append does not throw on a link. Two refused
            // events leave only one log line, so a bad path cannot flood the log.
            file.Append("""{"event":"a"}""");
            file.Append("""{"event":"b"}""");
            Assert.Equal("", File.ReadAllText(outside));
            Assert.Single(folder.Lines, l => l.message.Contains("analytics.jsonl"));
        }
        finally { File.Delete(outside); }
    }

    [Fact]
    public void The_settings_store_never_writes_through_a_link_planted_at_its_temporary_file()
    {
        using var folder = new TempDataFolder();
        string outside = Path.Combine(Path.GetTempPath(), "outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "secret");
        try
        {
            File.CreateSymbolicLink(folder.StoreFile + AtomicFile.TempSuffix, outside);
            var store = SettingsStore.Open(folder.Path);
            store.SetInt("level", 3);
            Assert.True(store.Save());
            Assert.Equal("secret", File.ReadAllText(outside));
            // Opening the folder again proves the save really reached the store's file and did not
            // just skip the planted link.
            Assert.Equal(3, SettingsStore.Open(folder.Path).GetInt("level"));
        }
        finally { File.Delete(outside); }
    }
}
