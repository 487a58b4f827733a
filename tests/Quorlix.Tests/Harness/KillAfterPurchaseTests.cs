using System.Diagnostics;
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Screens.Shop;
using Quorlix.Tests.Screens;

namespace Quorlix.Tests.Harness;

/// <summary>
/// A real game process buys a skin in the lobby through scripted taps and is killed (no quit, no pause) right after
/// the purchase; a second launch on the same data folder still has the skin and the money as they were paid.
/// </summary>
public class KillAfterPurchaseTests
{
    const int Skin = 7;

    [Theory]
    [InlineData("obj_buttonMoney", "bought for", 3000)]
    [InlineData("obj_buttonAds", "unlocked by video", 5000)]
    public void A_purchase_survives_the_process_being_killed_right_after_it(string buyButton, string logged, int goldAfter)
    {
        var taps = TapPoints(buyButton);
        string dir = Path.Combine(Path.GetTempPath(), "quorlix-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            Seed(dir, gold: 5000);
            var args = new List<string> { "--headless", "--seconds", "100000", "--data-dir", dir };
            // The lobby is up at about 11 s: the 8 s boot, after the 3 s launch ad under which game time stands still.
            float at = 12.5f;
            foreach (var p in taps) { args.Add("--tap"); args.Add($"{at}:{p.X:0},{p.Y:0}"); at += 1f; }

            using (var game = Launch(args))
            {
                bool seen = WaitForLine(game, $"shop: skin {Skin} {logged}", TimeSpan.FromSeconds(60));
                // Killed a moment after the purchase: no quit, no pause, nothing else gets a chance to save.
                Thread.Sleep(Random.Shared.Next(0, 20));
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
                Assert.True(seen, "the scripted purchase did not happen");
            }

            using (var again = Launch(new List<string> { "--headless", "--seconds", "1", "--data-dir", dir }))
            {
                string output = again.StandardOutput.ReadToEnd();
                again.WaitForExit();
                Assert.Equal(0, again.ExitCode);
                Assert.Contains($"\"gold\":{goldAfter}", output);
            }
            var stored = StoredRecord(dir);
            Assert.True(stored.skinStatus[Skin], "the bought skin was lost");
            Assert.Equal(goldAfter, stored.gold);
        }
        finally
        {
            PlayerPrefs.OpenInMemory();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Where the shop button, card 7 and the buy button are, on the 1080x1920 reference canvas, found in the real layout.</summary>
    static List<Vector2> TapPoints(string buyButton)
    {
        using var f = new ScreensFixture();
        f.InLobby();
        var points = new List<Vector2> { Reference(f.Menu, "Btn_openShop") };
        f.Tap(f.Menu, "Btn_openShop");
        f.Host.RunSeconds(1f);
        var shop = UIManager.ins.GetUI<CanvasShop>(UIID.UICShop)!;
        points.Add(Reference(shop, "Card_" + Skin));
        f.Tap(shop, "Card_" + Skin);
        points.Add(Reference(shop, buyButton));
        return points;
    }

    static Vector2 Reference(Component screen, string name)
    {
        var c = screen.transform.FindDeep(name)!.GetComponent<RectTransform>()!.ScreenRect.center;
        return new Vector2(c.X / Screen.width * ScheduledTap.ReferenceWidth, c.Y / Screen.height * ScheduledTap.ReferenceHeight);
    }

    static void Seed(string dir, int gold)
    {
        Directory.CreateDirectory(dir);
        PlayerPrefs.Open(dir);
        PlayerPrefs.SetString(DataManager.PLAYER_DATA, $$"""{"isNew":false,"gold":{{gold}}}""");
        PlayerPrefs.SetInt(GameManager.KEY_DONE_REVIEW, 1);
        PlayerPrefs.Save();
        PlayerPrefs.OpenInMemory();
    }

    static PlayerData StoredRecord(string dir)
    {
        PlayerPrefs.Open(dir);
        var record = PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA, ""));
        PlayerPrefs.OpenInMemory();
        Assert.NotNull(record);
        return record!;
    }

    static Process Launch(List<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Reads the game's log until a line holds <paramref name="text"/>; standard output is drained on the side.</summary>
    static bool WaitForLine(Process game, string text, TimeSpan limit)
    {
        _ = game.StandardOutput.ReadToEndAsync();
        var found = new ManualResetEventSlim();
        game.ErrorDataReceived += (_, e) => { if (e.Data?.Contains(text) == true) found.Set(); };
        game.BeginErrorReadLine();
        return found.Wait(limit);
    }
}
