/*
 * Checks the component that keeps a rewarded-ad button disabled, with a spinning icon, until an ad
 * is ready. The test lets a slow load finish, takes the ad away again, then removes the component.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Services;

public class CheckAdsRewardTests
{
    static (Button button, CheckAdsReward check, Image icon) RewardButton()
    {
        var canvas = UiFactory.Canvas("Offer");
        var button = UiFactory.Button(canvas.transform, "Watch", Color.White, new Vector2(300f, 120f));
        var icon = UiFactory.Image(button.transform, "Ad icon", Color.White, new Vector2(60f, 60f));
        // The button is inactive while the component is added, so the icon is assigned before the
        // component becomes active.
        button.gameObject.SetActive(false);
        var check = button.gameObject.AddComponent<CheckAdsReward>();
        check.imgIconAds = icon;
        button.gameObject.SetActive(true);
        return (button, check, icon);
    }

    [Fact]
    public void The_button_waits_spinning_until_a_rewarded_ad_is_ready_and_remove_leaves_a_plain_button()
    {
        using var f = new ServicesFixture();
        f.Shell.BootLoaded();
        AdsNetwork.Settings.LoadDelaySeconds = 2f;
        var (button, check, icon) = RewardButton();
        Assert.NotNull(button.GetComponent<CanvasGroup>());

        f.Host.RunSeconds(0.6f);
        Assert.False(button.interactable);
        f.Host.RunSeconds(0.5f);
        Assert.NotEqual(0f, icon.transform.localEulerAngles.Z);

        Assert.True(f.Host.RunUntil(() => button.interactable, 5f));
        Assert.True(MaxManager.Ins.isRewardedVideoAvailable());
        Assert.Equal(0f, icon.transform.localEulerAngles.Z);

        AdsNetwork.Rewarded.DiscardReady();
        // Availability is checked repeatedly, so within 1.1 s the button notices that the ad is
        // gone.
        f.Host.RunSeconds(1.1f);
        Assert.False(button.interactable);
        check.Remove();
        // Removal needs frames to take effect. The button ends up enabled although no ad is ready.
        f.Host.RunFrames(2);
        Assert.True(button.interactable);
        Assert.Null(button.GetComponent<CheckAdsReward>());
        Assert.Null(button.GetComponent<CanvasGroup>());
    }
}
