/*
 * Crosses three service files with eight kinds of damage, 24 cases in all, and checks that the
 * game still boots and repairs the file. Each case plants the damage in the data folder before
 * booting, because the boot is what reads it, then looks at the log, the folder and the file left
 * at the same path. Six kinds of damage are byte contents built by Damaged; the other two put
 * something that is no regular file at the path. The log is captured through the static
 * Log.Listener, which has to be cleared again even when an assertion fails.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

/// <summary>
/// The services' own files in the data folder, damaged every way a crash, a full disk or a curious player can: the
/// game starts all the same, says so once per file, keeps the damaged one aside and leaves a valid file behind.
/// </summary>
public class DamagedFilesFuzzTests
{
    /// <summary>
    /// A new value joins the table by itself through Enum.GetValues, once per file. It needs an arm
    /// in Damaged or a branch in the test, since the default arm yields null and there is then
    /// nothing to write.
    /// </summary>
    public enum Damage { Truncated, WrongTypes, Nulls, Huge, DeeplyNested, NotUtf8, Fifo, Directory }

    const string Notifications = NotificationsService.FileName;
    const string RemoteConfig = RemoteConfigService.FileName;
    const string UserProperties = AnalyticsService.UserPropertiesFileName;

    public static TheoryData<string, Damage> Cases()
    {
        var data = new TheoryData<string, Damage>();
        foreach (var file in new[] { Notifications, RemoteConfig, UserProperties })
            foreach (var damage in Enum.GetValues<Damage>())
                data.Add(file, damage);
        return data;
    }

    /// <summary>A valid file of each kind, whose damaged forms the table builds.</summary>
    static string Valid(string file) => file switch
    {
        Notifications => """{"channels":[{"Id":"Quorlix","Name":"someID"}],"scheduled":[{"Id":1,"ChannelId":"Quorlix","Text":"hi","FireTime":"2026-12-24T12:00:00"}]}""",
        RemoteConfig => """{"capping_inter":30,"AOA_SessionStart":false}""",
        _ => """{"days_played":"3","rw_watched":"1"}""",
    };

    /// <summary>
    /// Truncated keeps the first half: the 36 characters of the user properties become 18, ending
    /// after "3" with the object still open. Huge and DeeplyNested are well-formed JSON, so only
    /// size and depth set them apart. In NotUtf8, 0xC3 opens a two-byte sequence that 0x28 cannot
    /// continue.
    /// </summary>
    static byte[]? Damaged(string file, Damage damage) => damage switch
    {
        Damage.Truncated => Encoding.UTF8.GetBytes(Valid(file)[..(Valid(file).Length / 2)]),
        Damage.WrongTypes => Encoding.UTF8.GetBytes(file switch
        {
            Notifications => """{"channels":5,"scheduled":{"Id":"one"}}""",
            RemoteConfig => "\"capping_inter\"",
            _ => """{"days_played":3,"rw_watched":[1]}""",
        }),
        Damage.Nulls => Encoding.UTF8.GetBytes(file switch
        {
            Notifications => """{"channels":[null],"scheduled":[null]}""",
            RemoteConfig => "null",
            _ => """{"days_played":null}""",
        }),
        Damage.Huge => Encoding.UTF8.GetBytes("{\"pad\":\"" + new string('x', 3 << 20) + "\"}"),
        Damage.DeeplyNested => Encoding.UTF8.GetBytes(new string('[', 100_000) + new string(']', 100_000)),
        Damage.NotUtf8 => new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, 0xFF, 0xFE, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
        _ => null,
    };

    /// <summary>
    /// False when mkfifo cannot be started or exits with an error; the case then ends without
    /// checking anything.
    /// </summary>
    static bool MakeFifo(string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_service_file_is_kept_aside_with_one_log_line_and_replaced_by_a_valid_one(string file, Damage damage)
    {
        // No remote configuration is written by the fixture, as its file would already occupy the
        // path where the pipe or directory has to go.
        using var f = new ServicesFixture(remoteConfig: null, onDisk: true);
        string path = Path.Combine(f.Shell.DataFolder, file);
        if (damage == Damage.Fifo) { if (!MakeFifo(path)) return; }
        else if (damage == Damage.Directory) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, Damaged(file, damage)!);

        var lines = new List<string>();
        // The lock keeps the list intact should messages arrive from more than one thread.
        Log.Listener = (_, message) => { lock (lines) lines.Add(message); };
        try
        {
            var d = f.Shell.BootLoaded();
            f.Host.RunSeconds(1f);
            if (file == UserProperties) Assert.True(f.Host.RunUntil(() => FirebaseManager.Ins.userPropertyRefreshes > 0, 2f));
            Assert.True(DataManager.ins.isLoaded);
            Assert.NotNull(d);
        }
        finally { Log.Listener = null; }

        Assert.Single(lines, l => l.Contains(file) && l.Contains("kept aside"));
        // Looks at entries rather than files, because a directory set aside has to be found too.
        Assert.Single(Directory.GetFileSystemEntries(f.Shell.DataFolder, file + ".damaged-*"));
        Assert.True(File.Exists(path));
        using var valid = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(JsonValueKind.Object, valid.RootElement.ValueKind);
        switch (file)
        {
            case Notifications:
                Assert.Equal(JsonValueKind.Array, valid.RootElement.GetProperty("scheduled").ValueKind);
                break;
            case UserProperties:
                // An empty object passes as well; what counts is that no value of another type
                // remains.
                Assert.All(valid.RootElement.EnumerateObject(), p => Assert.Equal(JsonValueKind.String, p.Value.ValueKind));
                break;
        }
    }
}
