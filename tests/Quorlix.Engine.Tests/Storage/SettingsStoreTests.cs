/*
 * Checks that SettingsStore keeps typed values across reopening and survives damaged files,
 * interrupted writes and folders it cannot use. The store works with a main file, a backup holding
 * the previous save, and a temporary file that new contents go to first. Tests usually call
 * SaveValues once or twice to set up those files, harm them directly on disk, then open a new
 * store and compare with AssertValues. TempDataFolder supplies the paths, the files kept aside as
 * damaged and the captured log lines.
 */
using System.Text;

namespace Quorlix.Engine.Tests.Storage;

public class SettingsStoreTests
{
    /// <summary>
    /// Opens the folder afresh and saves once, so a second call moves the first call's values into
    /// the backup. The returned store is still usable and holds the saved values.
    /// </summary>
    static SettingsStore SaveValues(string folder, string name, int coins, float volume)
    {
        var store = SettingsStore.Open(folder);
        store.SetString("name", name);
        store.SetInt("coins", coins);
        store.SetFloat("volume", volume);
        Assert.True(store.Save());
        return store;
    }

    static void AssertValues(SettingsStore store, string name, int coins, float volume)
    {
        Assert.Equal(name, store.GetString("name"));
        Assert.Equal(coins, store.GetInt("coins"));
        Assert.Equal(volume, store.GetFloat("volume"));
    }

    [Fact]
    public void Values_come_back_with_their_types_after_reopening()
    {
        using var dir = new TempDataFolder();
        var store = SaveValues(dir.Path, "Ann \"the\" ünïcode ✓", int.MinValue, 0.1f);
        // The key is deleted after it has already been saved, so the second save must drop it from
        // the file as well as from memory.
        store.DeleteKey("coins");
        // JSON has no number for NaN, so the store needs its own way to write it and read it back
        // as a float.
        store.SetFloat("nan", float.NaN);
        store.Save();

        var again = SettingsStore.Open(dir.Path);
        Assert.Equal("Ann \"the\" ünïcode ✓", again.GetString("name"));
        Assert.False(again.HasKey("coins"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        // A value keeps the type it was stored with: asked as another type it gives the default.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.Equal("x", again.GetString("volume", "x"));
        Assert.DoesNotContain(dir.Lines, l => l.level == "error");
    }

    [Theory]
    [InlineData("string")]
    [InlineData("int")]
    [InlineData("float")]
    public void Missing_keys_give_the_defaults(string kind)
    {
        using var dir = new TempDataFolder();
        var store = SettingsStore.Open(dir.Path);
        switch (kind)
        {
            case "string": Assert.Equal("", store.GetString("nope")); Assert.Equal("d", store.GetString("nope", "d")); break;
            case "int": Assert.Equal(0, store.GetInt("nope")); Assert.Equal(-3, store.GetInt("nope", -3)); break;
            case "float": Assert.Equal(0f, store.GetFloat("nope")); Assert.Equal(2.5f, store.GetFloat("nope", 2.5f)); break;
        }
        Assert.False(store.HasKey("nope"));
        Assert.False(File.Exists(dir.StoreFile)); // reading creates no file
    }

    /// <summary>The ways a write can be cut off, as the files on disk look afterwards.</summary>
    public static TheoryData<string> CutOffs => new() { "temp file half written", "old file moved to backup, new not yet in place", "main file truncated" };

    [Theory]
    [MemberData(nameof(CutOffs))]
    public void A_write_cut_off_midway_leaves_the_previous_contents_readable(string cut)
    {
        using var dir = new TempDataFolder();
        SaveValues(dir.Path, "first", 1, 1f);
        SaveValues(dir.Path, "second", 2, 2f);   // main: second, backup: first
        byte[] good = File.ReadAllBytes(dir.StoreFile);
        // Both names have six letters, so the new contents are as long as the old and differ only
        // in the name. If a leftover temporary file were ever loaded, "third!" would show up.
        byte[] next = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("second", "third!"));

        switch (cut)
        {
            case "temp file half written":
                File.WriteAllBytes(dir.StoreFile + AtomicFile.TempSuffix, next[..(next.Length / 2)]);
                break;
            case "old file moved to backup, new not yet in place":
                // The backup now holds "second", the main file is gone and the temporary file is
                // complete. The expected values are still "second", so opening takes the backup
                // and not the unfinished save.
                File.Move(dir.StoreFile, dir.BackupFile, overwrite: true);
                File.WriteAllBytes(dir.StoreFile + AtomicFile.TempSuffix, next);
                break;
            case "main file truncated":
                // Half a file cannot be parsed, so the main file is given up and the backup from
                // the save before, "first", is used.
                File.WriteAllBytes(dir.StoreFile, next[..(next.Length / 2)]);
                break;
        }

        var store = SettingsStore.Open(dir.Path);
        if (cut == "main file truncated") AssertValues(store, "first", 1, 1f);   // the copy before the damaged one
        else AssertValues(store, "second", 2, 2f);

        // And the store carries on: the next save is whole and reads back.
        store.SetInt("coins", 5);
        Assert.True(store.Save());
        Assert.Equal(5, SettingsStore.Open(dir.Path).GetInt("coins"));
    }

    /// <summary>
    /// Contents that must each count as damage. Several are valid JSON with the wrong shape: no
    /// sections at all, a null section, a key given twice, a section name in the wrong letter case,
    /// a root that is not an object, or text where a number belongs. Parsing without error is
    /// therefore not enough for a file to be accepted.
    /// </summary>
    public static TheoryData<byte[]> DamagedContents => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("{}"),
        Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":null,\"ints\":{},\"floats\":{}}"),
        Encoding.UTF8.GetBytes("{\"version\":1,\"strings\":{},\"ints\":{\"a\":1,\"a\":2},\"floats\":{}}"),
        Encoding.UTF8.GetBytes("{\"version\":1,\"strinGs\":{},\"ints\":{},\"floats\":{}}"),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("[1,2,3]"),
        Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":\"many\"}}"),
        new byte[] { 0xFF, 0xFE, 0x00, 0x7B },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_logged_kept_aside_and_the_store_starts_empty(byte[] content)
    {
        using var dir = new TempDataFolder();
        File.WriteAllBytes(dir.StoreFile, content);

        var store = SettingsStore.Open(dir.Path);

        // There is no backup in this folder, so the store has nothing to fall back on and starts
        // empty.
        Assert.Equal(0, store.Count);
        Assert.True(dir.Logged("error", "damaged"), string.Join("\n", dir.Lines));
        var aside = Assert.Single(dir.DamagedFiles);
        // The damaged file is kept byte for byte under another name, and its old name is free for
        // the next save.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(dir.StoreFile));
        store.SetString("k", "v");
        Assert.True(store.Save());
        Assert.Equal("v", SettingsStore.Open(dir.Path).GetString("k"));
    }

    /// <summary>
    /// Taken from the enum itself, so a step added there is tested without a change here.
    /// </summary>
    public static TheoryData<AtomicFile.Step> WriteSteps => new(Enum.GetValues<AtomicFile.Step>());

    [Theory]
    [MemberData(nameof(WriteSteps))]
    public void A_save_stopped_after_any_step_leaves_the_old_or_the_new_values(AtomicFile.Step stop)
    {
        using var dir = new TempDataFolder();
        SaveValues(dir.Path, "first", 1, 1f);
        var store = SaveValues(dir.Path, "second", 2, 2f);
        store.SetString("name", "third");
        // The hook is static and would break saves in other tests if left set, so the finally
        // block clears it. Throwing an IOException right after the chosen step stops the save
        // there, and Save reports it as false.
        AtomicFile.AfterStep = (_, step) => { if (step == stop) throw new IOException("the power went at " + step); };
        try { Assert.False(store.Save()); }
        finally { AtomicFile.AfterStep = null; }

        var again = SettingsStore.Open(dir.Path);
        // The comparison relies on the enum listing the steps in the order they happen. Stopped
        // before NewInPlace the old values are read; from that step on the new ones are, even
        // though Save returned false.
        Assert.Equal(stop >= AtomicFile.Step.NewInPlace ? "third" : "second", again.GetString("name"));
        Assert.Empty(dir.DamagedFiles);
    }

    [Fact]
    public void Values_that_the_caller_finds_damaged_fall_back_to_the_previous_copy()
    {
        using var dir = new TempDataFolder();
        SaveValues(dir.Path, "first", 1, 1f);
        SaveValues(dir.Path, "second", 2, 2f);
        byte[] newest = File.ReadAllBytes(dir.StoreFile);

        var store = SettingsStore.Open(dir.Path);
        // The file itself parses well; it is the caller who rejects its values. FallBack then
        // keeps the newest file aside, logs the given reason and loads the backup into this same
        // store.
        Assert.True(store.FallBack("the name is wrong"));
        AssertValues(store, "first", 1, 1f);
        Assert.Equal(newest, File.ReadAllBytes(Assert.Single(dir.DamagedFiles)));
        Assert.True(dir.Logged("error", "the name is wrong"));

        // No older copy: the values stay, and the next save writes them whole.
        Assert.False(store.FallBack("still wrong"));
        AssertValues(store, "first", 1, 1f);
        Assert.True(store.Save());
        AssertValues(SettingsStore.Open(dir.Path), "first", 1, 1f);
    }

    [Fact]
    public void A_damaged_file_with_a_good_backup_uses_the_backup()
    {
        using var dir = new TempDataFolder();
        SaveValues(dir.Path, "first", 1, 1f);
        SaveValues(dir.Path, "second", 2, 2f);
        File.WriteAllText(dir.StoreFile, "{ \"strings\": { \"name\": ");

        // The text breaks off inside an object, so it cannot be parsed. The damaged file is kept
        // aside just as when there is no backup, but the log also tells that the previous copy was
        // used.
        AssertValues(SettingsStore.Open(dir.Path), "first", 1, 1f);
        Assert.Single(dir.DamagedFiles);
        Assert.True(dir.Logged("info", "previous copy"));
    }

    [Fact]
    public void An_unusable_data_folder_gives_a_store_in_memory_with_a_log_line()
    {
        using var dir = new TempDataFolder();
        string blocked = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(blocked, "");

        // A folder cannot be made beneath a regular file, so creating it must fail whatever rights
        // the tests run with.
        var store = SettingsStore.Open(Path.Combine(blocked, "data"));

        // A null FilePath marks a store that lives only in memory. Its Save still returns true, so
        // callers need no special case for it.
        Assert.Null(store.FilePath);
        store.SetInt("n", 1);
        Assert.True(store.Save());
        Assert.Equal(1, store.GetInt("n"));
        Assert.True(dir.Logged("error", "cannot create the data folder"));
    }

    [Fact]
    public void A_failed_write_reports_false_and_keeps_the_values_to_retry()
    {
        using var dir = new TempDataFolder();
        var store = SaveValues(dir.Path, "first", 1, 1f);
        store.SetInt("coins", 9);
        Directory.CreateDirectory(dir.StoreFile + AtomicFile.TempSuffix); // the temporary file cannot be created

        Assert.False(store.Save());
        Assert.True(dir.Logged("error", "could not write"));
        // The failed save left the main file alone: disk still holds 1 while the open store holds
        // 9.
        Assert.Equal(1, SettingsStore.Open(dir.Path).GetInt("coins"));

        Directory.Delete(dir.StoreFile + AtomicFile.TempSuffix);
        // The same store saves again without the value being set a second time, so a failed save
        // must not mark its changes as written.
        Assert.True(store.Save());
        Assert.Equal(9, SettingsStore.Open(dir.Path).GetInt("coins"));
    }
}
