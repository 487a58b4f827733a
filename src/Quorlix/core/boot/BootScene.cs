/*
 * Registers the boot scene with its builder, along with the core screen templates. Build puts the
 * managers on one object, then creates the loading screen. GameManager's boot coroutine waits for
 * both before it fills the progress bar.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Boot;

/// <summary>
/// The boot scene: the long-lived managers and the loading screen with its first-offer panel.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Register()
    {
        SceneManager.Register(Name, Build);
        CoreScreenTemplates.Register();
    }

    static void Build()
    {
        var managers = new GameObject("Managers");
        managers.AddComponent<DataManager>();
        var sound = managers.AddComponent<SoundManager>();
        managers.AddComponent<FirebaseManager>();
        managers.AddComponent<AdsManager>();
        managers.AddComponent<MaxManager>();
        managers.AddComponent<AppOpenAdsManager>();
        managers.AddComponent<NotificationManager>();
        managers.AddComponent<UIManager>();
        var game = managers.AddComponent<GameManager>();
        ShellSounds.Assign(sound);

        var screen = LoadingScreenLayout.Build();
        // GameManager enables this component on a first launch; without it, only the offer's ads
        // would appear, not its panel.
        game.firstOfferAnimator = screen.GetComponent<FirstOfferReveal>();
    }
}
