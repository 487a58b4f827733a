/*
 * Opens screens in a booted game and compares the screen rectangles of their buttons with the
 * rectangle of the box ad. Each test boots a fresh ScreensFixture, brings up its screen and runs
 * frames before it measures, so positions are read from a running layout. AssertClearOfBoxAd makes
 * the ad comparison for the result screens and for the first offer. The home button test measures
 * against the card and the sibling buttons instead.
 */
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

    [Theory]
    [InlineData(UIID.UICVictory)]
    [InlineData(UIID.UICFail)]
    public void The_home_button_of_a_result_screen_says_home_and_stands_apart_from_its_neighbour(UIID id)
    {
        using var f = new ScreensFixture();
        f.Booted();
        var screen = UIManager.ins.OpenUI(id);
        f.Host.RunFrames(120);
        var card = screen.transform.FindDeep("Card")!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var home in screen.GetComponentsInChildren<Button>().Where(b => b.gameObject.name == "Btn_home"))
        {
            var label = home.GetComponentsInChildren<Text>().SingleOrDefault();
            Assert.True(label != null && label.text == "Home", "the home button carries no \"Home\" label");
            Assert.Equal("home", (home.transform.FindDeep("icon_home")?.GetComponent<Image>()?.sprite)?.name);
            var r = home.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(r.xMin >= card.xMin && r.xMax <= card.xMax && r.yMax <= card.yMax, $"home at {r} leaves the card {card}");
            foreach (var other in home.transform.parent!.GetComponentsInChildren<Button>().Where(b => b != home))
            {
                var o = other.GetComponent<RectTransform>()!.ScreenRect;
                // Two rectangles overlap only if they cross on both axes. The comparisons are
                // strict, so buttons that merely touch pass: with r.xMax at 100 and o.xMin at 100,
                // r.xMax > o.xMin is false.
                bool overlaps = r.xMin < o.xMax && r.xMax > o.xMin && r.yMin < o.yMax && r.yMax > o.yMin;
                Assert.False(overlaps, $"home at {r} overlaps {other.gameObject.name} at {o}");
            }
        }
    }

    [Fact]
    public void The_first_offer_waits_for_the_launch_ad_and_keeps_its_buttons_clear_of_the_box_ad()
    {
        using var f = new ScreensFixture();
        f.Booted(firstLaunch: true);
        var reveal = LoadingScreen.ins.GetComponent<FirstOfferReveal>()!;
        Assert.True(f.Host.RunUntil(() => reveal.panel!.activeInHierarchy, 20f));
        // Checked in the very frame the panel turns active, so an offer revealed while a
        // full-screen ad is still up fails here.
        Assert.False(AdsNetwork.IsFullScreenShowing);
        f.Host.RunFrames(60);

        AssertClearOfBoxAd(reveal.panel!);
    }

    /// <summary>
    /// Call this while the box ad should be up. A missing ad or a screen without buttons fails the
    /// test, because otherwise the loop would have nothing to compare and would pass.
    /// </summary>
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
