using Quorlix.Engine;

namespace Quorlix.Scenes;

/// <summary>Registers the menus' and result screens' templates "UI/&lt;name&gt;" (the transition and blocker come with the shell).</summary>
public static class ScreenTemplates
{
    public static void Register(string folder = "UI/")
    {
        Add(folder, UIID.UICVictory, ScreenTemplatesResults.Victory);
        Add(folder, UIID.UICFail, ScreenTemplatesResults.Fail);
        Add(folder, UIID.UICRevive, ScreenTemplatesResults.Revive);
        Add(folder, UIID.UICWinAll, ScreenTemplatesResults.WinAll);
    }

    static void Add(string folder, UIID id, Func<Transform?, GameObject> build) => Templates.Register(folder + id, build);
}
