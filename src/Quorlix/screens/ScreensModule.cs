using Quorlix.Core.Game;
using Quorlix.Harness;
using Quorlix.Scenes;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Results;

namespace Quorlix.Screens;

/// <summary>Hooks the lobby, the video scene and every menu and result screen into a run (the game's modules call it).</summary>
public static class ScreensModule
{
    public static void Register()
    {
        HomeScene.Register();
        HomeSceneVideo.Register();
        ScreenTemplates.Register();
        CanvasWinAll.SeasonCompleted -= RunEvents.SeasonEnded;
        CanvasWinAll.SeasonCompleted += RunEvents.SeasonEnded;
        AutopilotRegistry.Register(Constant.SCENE_HOME, _ => new HomeAutopilot());
        ResultScreensAutopilot.Register();
    }
}
