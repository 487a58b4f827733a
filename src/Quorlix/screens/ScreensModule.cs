using System.Runtime.CompilerServices;
using Quorlix.Harness;
using Quorlix.Scenes;

namespace Quorlix;

/// <summary>Hooks the lobby, the video scene and every menu and result screen into a run.</summary>
public static class ScreensModule
{
#pragma warning disable CA2255 // the menus add themselves to the run's registrations when the game's code loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Join() => GameRegistry.Add("screens", Register);

    public static void Register()
    {
        HomeScene.Register();
        HomeSceneVideo.Register();
        ScreenTemplates.Register();
        CanvasWinAll.SeasonCompleted -= RunEvents.SeasonEnded;
        CanvasWinAll.SeasonCompleted += RunEvents.SeasonEnded;
        AutopilotRegistry.Register(Constant.SCENE_HOME, _ => new HomeAutopilot());
    }
}
