/*
 * Makes one payment per case and reads the player record back from PlayerPrefs to compare it with
 * the live one. The fixture boots to the lobby, a screen's button method is called, a few frames
 * run, and Stored parses what was written. No pause, quit or play press happens in between, so the
 * payment itself has to trigger the save.
 */
using Quorlix.Core.Boot;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Screens.Results;
using Quorlix.Screens.Shop;
using Quorlix.Tests.Core;

namespace Quorlix.Tests.Screens;

/// <summary>Money and owned skins reach storage the moment they change, not at the next pause or play press.</summary>
public class SaveOnPaymentTests
{
    /// <summary>
    /// Parses the saved text again on each read, so it never returns the live PlayerData object.
    /// </summary>
    static PlayerData Stored => PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA, ""))!;

    /// <summary>
    /// From 5000 gold, money costs 2000, a video nothing, and the rewards add 1000 and 3000. A skin
    /// of -1 skips the ownership check.
    /// </summary>
    [Theory]
    [InlineData("shop money", 3000, 7)]
    [InlineData("shop video", 5000, 7)]
    [InlineData("victory x5", 6000, -1)]
    [InlineData("season x3", 8000, -1)]
    public void A_payment_is_in_the_stored_record_as_soon_as_it_is_made(string path, int goldAfter, int skin)
    {
        using var f = new ScreensFixture();
        var d = f.InLobby();
        d.gold = 5000;
        switch (path)
        {
            case "shop money":
            case "shop video":
                f.Tap(f.Menu, "Btn_openShop");
                var shop = UIManager.ins.GetUI<CanvasShop>(UIID.UICShop)!;
                f.Tap(shop, "Card_7");
                if (path == "shop money") shop.Btn_unlockMoney(); else shop.Btn_unlockAds();
                break;
            case "victory x5":
                f.Open<CanvasVictory>(UIID.UICVictory).Btn_Getx5();
                break;
            case "season x3":
                // At level 4, opening the victory brings up the season's end screen fetched below.
                d.level = 4;
                f.Open<CanvasVictory>(UIID.UICVictory);
                UIManager.ins.GetUI<CanvasWinAll>(UIID.UICWinAll)!.Btn_getX3();
                break;
        }
        f.Host.RunFrames(3);
        Assert.Equal(goldAfter, d.gold);
        var stored = Stored;
        Assert.Equal(goldAfter, stored.gold);
        if (skin >= 0) Assert.True(stored.skinStatus[skin], $"skin {skin} bought but not stored");
    }

    [Fact]
    public void A_first_offer_skin_unlocked_by_video_is_stored_at_once()
    {
        using var shell = new ShellFixture();
        shell.BootFinished();
        LoadingScreen.ins.Btn_unlock(0);
        shell.Host.RunFrames(2);
        Assert.True(Stored.skinStatus[LoadingScreen.OfferSkinFirst]);
    }
}
