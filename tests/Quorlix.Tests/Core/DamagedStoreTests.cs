/*
 * Starts the game over a store file spoiled in a chosen way and checks both what the player gets
 * back and what remains in the data folder. Each case name in Damage goes to the theory, which
 * saves a good record and relaunches; inside the relaunch callback Apply spoils the newest file
 * before it is loaded again. The names are the only link between the list and the two switches, so
 * a name has to be spelled alike everywhere. The two facts cover folders with nothing damaged: a
 * first launch, and a backup without its main file.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Tests.Core;

/// <summary>
/// Start-up over a settings file that was damaged after two saves: the damage is set aside as it stands, and the
/// copy before it (season 3, day 2, 300 gold) comes back, whether or not the damaged file still parses.
/// </summary>
public class DamagedStoreTests
{
    /// <summary>
    /// These go into the first save, while the newest file holds gold 999, so a restored 300 can
    /// only have come from the backup.
    /// </summary>
    const int GoodGold = 300, GoodSeason = 3, GoodLevel = 2;

    /// <summary>Each case damages the newest store file in place (the good copy is beside it as prefs.json.bak).</summary>
    public static TheoryData<string> Damage => new()
    {
        "record member twice", "store section twice", "store key twice", "empty object", "strings null", "record null",
        "array instead of the file", "strings as an array", "int stored as text", "version unknown",
        "flipped byte in a section name", "flipped byte in a record member name", "flipped byte in a value (out of range)",
        "record value of another type", "record without a member", "record with 26 skins",
        "truncated to 0 bytes", "truncated to 1 byte", "truncated to half", "truncated by 1 byte",
        "larger than any store", "link to /dev/zero", "fifo", "folder",
    };

    /// <summary>
    /// Works on the file as the relaunch left it. Text edits go through Write, truncations use the
    /// raw bytes, and the last cases put another kind of entry under the same name.
    /// </summary>
    static void Apply(string damage, string file)
    {
        string text = File.ReadAllText(file);
        byte[] bytes = File.ReadAllBytes(file);
        // The record is JSON text inside a JSON string, so its quotes are escaped in the file and
        // a plain search for "gold":999 would miss it.
        string Record(Func<string, string> change) => ChangeRecord(text, change);
        switch (damage)
        {
            // Both copies carry the same value, so only the repetition can give the record away.
            case "record member twice": Write(Record(r => r.Replace("\"gold\":999", "\"gold\":999,\"gold\":999"))); break;
            case "store section twice": Write(Once(text, "\"floats\": {", "\"floats\": {}, \"floats\": {")); break;
            // NoAds is already stored as 0, so the inserted 1 makes two entries that disagree.
            case "store key twice": Write(Once(text, "\"ints\": {", "\"ints\": { \"NoAds\": 1,")); break;
            case "empty object": Write("{}"); break;
            case "strings null": Write(Section(text, "strings", null)); break;
            // The old record text becomes the value of a key "x", which keeps the file well-formed
            // JSON.
            case "record null": Write(Once(text, "\"PLAYER_DATA\": \"", "\"PLAYER_DATA\": null, \"x\": \"")); break;
            case "array instead of the file": Write("[]"); break;
            case "strings as an array": Write(Section(text, "strings", new JsonArray())); break;
            case "int stored as text": Write(Once(text, "\"NoAds\": 0", "\"NoAds\": \"0\"")); break;
            case "version unknown": Write(Once(text, "\"version\": 1", "\"version\": 7")); break;
            case "flipped byte in a section name": Write(Once(text, "\"strings\"", "\"strinGs\"")); break;
            case "flipped byte in a record member name": Write(Record(r => Once(r, "\"season\"", "\"seasoN\""))); break;
            // Clamping would turn 9 into 4, so the level 2 expected later shows that the backup
            // was used instead.
            case "flipped byte in a value (out of range)": Write(Record(r => Once(r, $"\"level\":{GoodLevel}", "\"level\":9"))); break;
            case "record value of another type": Write(Record(r => Once(r, "\"gold\":999", "\"gold\":\"999\""))); break;
            case "record without a member": Write(Record(r => Once(r, "\"gold\":999,", ""))); break;
            // Drops the second flag, which takes the array from 27 entries to 26.
            case "record with 26 skins": Write(Record(r => Once(r, "[true,false,", "[true,"))); break;
            case "truncated to 0 bytes": File.WriteAllBytes(file, []); break;
            case "truncated to 1 byte": File.WriteAllBytes(file, bytes[..1]); break;
            case "truncated to half": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case "truncated by 1 byte": File.WriteAllBytes(file, bytes[..^1]); break;
            // Leading spaces are legal in JSON, so the content still parses and only the size is
            // wrong: MaxBytes plus the length of the text.
            case "larger than any store": File.WriteAllText(file, new string(' ', SafeFile.MaxBytes) + text); break;
            // Reading /dev/zero never reaches an end, so a loader that read first and checked
            // later would hang here.
            case "link to /dev/zero": File.Delete(file); File.CreateSymbolicLink(file, "/dev/zero"); break;
            // Opening a fifo for reading waits for a writer, and none ever comes.
            case "fifo": File.Delete(file); MakeFifo(file); break;
            // The child folder makes the entry recognisable after it has been moved aside.
            case "folder": File.Delete(file); Directory.CreateDirectory(Path.Combine(file, "inside")); break;
            // A name without a case fails here instead of running the test on an undamaged file.
            default: throw new ArgumentException(damage);
        }
        void Write(string s) => File.WriteAllText(file, s);
    }

    /// <summary>
    /// Runs the mkfifo command and waits for it, so the pipe exists before the start-up goes on; a
    /// non-zero exit code fails the test.
    /// </summary>
    static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path)!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Replaces the first match only, and fails when there is none; otherwise a change in the
    /// file's layout would leave the case undamaged.
    /// </summary>
    static string Once(string text, string find, string replace)
    {
        int i = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(i >= 0, $"'{find}' is not in the file");
        return text[..i] + replace + text[(i + find.Length)..];
    }

    /// <summary>
    /// GetValue removes the escaping, so the change sees plain record text, and the assignment
    /// escapes it again. The result is compact JSON without the spaces that searches such as
    /// "ints": { rely on.
    /// </summary>
    static string ChangeRecord(string fileText, Func<string, string> change)
    {
        var root = JsonNode.Parse(fileText)!.AsObject();
        var strings = root["strings"]!.AsObject();
        string record = strings[DataManager.PLAYER_DATA]!.GetValue<string>();
        strings[DataManager.PLAYER_DATA] = change(record);
        return root.ToJsonString();
    }

    /// <summary>
    /// A null value is written as a JSON null; the member stays in the file.
    /// </summary>
    static string Section(string fileText, string name, JsonNode? value)
    {
        var root = JsonNode.Parse(fileText)!.AsObject();
        root[name] = value;
        return root.ToJsonString();
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damage_is_set_aside_as_it_stands_and_the_previous_copy_is_used(string damage)
    {
        using var shell = new ShellFixture(onDisk: true);
        var d = shell.BootLoaded();
        (d.gold, d.season, d.level) = (GoodGold, GoodSeason, GoodLevel);
        DataManager.ins.SaveData();
        // Not saved here: the relaunch writes 999 before it runs the callback, which pushes the
        // 300 copy into the backup.
        d.gold = 999;

        string file = Path.Combine(shell.DataFolder, SettingsStore.FileName);
        byte[]? damagedBytes = null;
        var restored = shell.Relaunch(() =>
        {
            Apply(damage, file);
            // Bytes are taken after the damage, for regular files only. Reading the link would not
            // end and reading the fifo would block; File.Exists is already false for the folder.
            if (File.Exists(file) && new FileInfo(file).LinkTarget == null && damage != "fifo") damagedBytes = File.ReadAllBytes(file);
        });

        Assert.Equal((GoodGold, GoodSeason, GoodLevel), (restored.gold, restored.season, restored.level));
        Assert.Equal(0, PlayerDataRepair.Repair(restored, quiet: true));
        // Lists entries of every kind, because the thing set aside may be a folder.
        string aside = Assert.Single(Directory.GetFileSystemEntries(shell.DataFolder, SettingsStore.FileName + ".damaged-*"));
        switch (damage)
        {
            case "link to /dev/zero": Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget); break;
            case "folder": Assert.True(Directory.Exists(Path.Combine(aside, "inside"))); break;
            // Asks only for the length, as opening the fifo would wait for a writer.
            case "fifo": Assert.Equal(0, new FileInfo(aside).Length); break;
            default: Assert.Equal(damagedBytes, File.ReadAllBytes(aside)); break;
        }

        // The next save writes a whole file again, and the one after reads it back.
        restored.gold = 444;
        DataManager.ins.SaveData();
        Assert.Equal(444, shell.Relaunch().gold);
    }

    /// <summary>
    /// A missing file must not count as damage, so nothing may be set aside.
    /// </summary>
    [Fact]
    public void A_first_launch_is_a_folder_with_no_store_file()
    {
        using var shell = new ShellFixture(onDisk: true);
        var d = shell.BootLoaded();
        Assert.True(d.isNew);
        Assert.Empty(Directory.GetFileSystemEntries(shell.DataFolder, "*.damaged-*"));
    }

    [Fact]
    public void With_only_the_backup_left_the_next_save_writes_both_files_again()
    {
        using var shell = new ShellFixture(onDisk: true);
        var d = shell.BootLoaded();
        d.gold = GoodGold;
        DataManager.ins.SaveData();
        string file = Path.Combine(shell.DataFolder, SettingsStore.FileName);

        // As a kill between the two renames of a save leaves it.
        var restored = shell.Relaunch(() => File.Move(file, AtomicFile.BackupPath(file), overwrite: true));
        Assert.Equal(GoodGold, restored.gold);
        // Starting from the backup does not recreate the main file by itself; the save below does.
        Assert.False(File.Exists(file));

        PlayerPrefs.Save();   // nothing changed since the start, and still the main file comes back
        Assert.True(File.Exists(file));
        Assert.True(File.Exists(AtomicFile.BackupPath(file)));
        // The record's own quotes are escaped in the file, so the text searched for is
        // \"gold\":300 with its backslashes.
        Assert.Contains("\\\"gold\\\":300", File.ReadAllText(file));
    }
}
