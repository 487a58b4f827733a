using Quorlix.Core.Boot;
using Quorlix.Core.Screens;
using Quorlix.Engine;

namespace Quorlix.Tests.Screens;

/// <summary>The screens shown together with the box ad keep every button clear of it.</summary>
public class AdLayoutTests
{
    [Theory]
    [InlineData(UIID.UICVictory)]
    [InlineData(UIID.UICFail)]
    [InlineData(UIID.UICRevive)]
    [InlineData(UIID.UICRate)]
    public void No_button_of_a_result_screen_lies_under_the_box_ad(UIID id)
    {
        using var f = new ScreensFixture();
        f.Booted();
        var screen = UIManager.ins.OpenUI(id);
        f.Host.RunFrames(120);

        AssertClearOfBoxAd(screen.gameObject);
    }

    [Fact]
    public void The_first_offer_waits_for_the_launch_ad_and_keeps_its_buttons_clear_of_the_box_ad()
    {
        using var f = new ScreensFixture();
        f.Booted(firstLaunch: true);
        var reveal = LoadingScreen.ins.GetComponent<FirstOfferReveal>()!;
        Assert.True(f.Host.RunUntil(() => reveal.panel!.activeInHierarchy, 20f));
        Assert.False(AdsNetwork.IsFullScreenShowing);
        f.Host.RunFrames(60);

        AssertClearOfBoxAd(reveal.panel!);
    }

    static void AssertClearOfBoxAd(GameObject screen)
    {
        var ad = GameObject.Find("House MREC")?.GetComponent<RectTransform>();
        Assert.True(ad != null, "the box ad is not on screen");
        var box = ad!.ScreenRect;
        var buttons = screen.GetComponentsInChildren<Button>();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.GetComponent<RectTransform>()!.ScreenRect;
            bool overlaps = r.xMin < box.xMax && r.xMax > box.xMin && r.yMin < box.yMax && r.yMax > box.yMin;
            Assert.False(overlaps, $"{b.gameObject.name} at {r} lies under the box ad at {box}");
        }
    }
}
