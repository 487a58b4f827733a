using Quorlix.Core.Record;
using Quorlix.Engine;
using Xunit.Abstractions;

namespace Quorlix.Tests.Crash;

/// <summary>
/// The game killed outright at random moments, over and over, on one data folder: after every kill the store must
/// read whole (nothing set aside as damaged) and the money earned so far must still be there. Each run that is not
/// killed plays one day to lose and earns 15 at its quit save.
/// </summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    [Fact]
    public void A_few_kills_lose_nothing() => Drill(kills: 6, seed: 1);

    [LongFact]
    public void Three_hundred_kills_lose_nothing() => Drill(kills: 300, seed: 2);

    void Drill(int kills, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "quorlix-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var rand = new Random(seed);
            int gold = Finish(folder, 0), insideASave = 0;
            for (int i = 0; i < kills; i++)
            {
                var child = ChildGame.Start(folder, i, "--autoplay=lose", "--until", "season-end");
                Thread.Sleep(rand.Next(100, 900));   // a whole run takes under a second
                ChildGame.Kill(child);
                if (CaughtInsideASave(folder)) insideASave++;
                gold = CheckAfterRestart(folder, gold, $"kill {i + 1}");
            }
            Assert.True(Finish(folder, gold) > gold, "a run after the kills still plays and saves");
            output.WriteLine($"{kills} kills, {insideASave} of them leaving a save unfinished; {gold} gold kept");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    static int Finish(string folder, int gold)
    {
        using var child = ChildGame.Start(folder, 0, "--autoplay=lose", "--until", "season-end");
        Assert.True(child.WaitForExit(120_000), "an uninterrupted run ends");
        Assert.Equal(0, child.ExitCode);
        return CheckAfterRestart(folder, gold, "a whole run");
    }

    /// <summary>A temporary file left, or only the backup: the kill came between the first and the last step of a save.</summary>
    static bool CaughtInsideASave(string folder)
    {
        string store = Path.Combine(folder, SettingsStore.FileName);
        return Directory.GetFiles(folder, "*" + AtomicFile.TempSuffix).Length > 0 || (!File.Exists(store) && File.Exists(AtomicFile.BackupPath(store)));
    }

    /// <summary>Reads the folder as the next launch would; returns the stored money.</summary>
    static int CheckAfterRestart(string folder, int goldBefore, string after)
    {
        var store = SettingsStore.Open(folder);
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.damaged-*"));
        string text = store.GetString(DataManager.PLAYER_DATA);
        if (text.Length == 0)
        {
            Assert.True(goldBefore == 0, $"after {after} the record is gone");
            return 0;
        }
        Assert.Null(PlayerDataJson.Problem(text));
        int gold = PlayerDataJson.TryParse(text)!.gold;
        Assert.True(gold >= goldBefore, $"after {after} the money went from {goldBefore} to {gold}");
        return gold;
    }
}
