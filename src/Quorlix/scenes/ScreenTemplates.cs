/*
 * Links each menu and result screen's id to the method that builds it, so that screens can be
 * loaded by template path. Registration has to happen before the first such load.
 */
using Quorlix.Core.Screens;
using Quorlix.Engine;

namespace Quorlix.Scenes;

/// <summary>Registers the menus' and result screens' templates "UI/&lt;name&gt;" (the transition and blocker come with the shell).</summary>
public static class ScreenTemplates
{
    public static void Register(string folder = "UI/")
    {
        Add(folder, UIID.UICMainMenu, ScreenTemplatesMenu.MainMenu);
        Add(folder, UIID.UICFreePlay, ScreenTemplatesFreePlay.FreePlay);
        Add(folder, UIID.UICShop, ScreenTemplatesShop.Shop);
        Add(folder, UIID.UICVictory, ScreenTemplatesResults.Victory);
        Add(folder, UIID.UICFail, ScreenTemplatesResults.Fail);
        Add(folder, UIID.UICRevive, ScreenTemplatesResults.Revive);
        Add(folder, UIID.UICWinAll, ScreenTemplatesResults.WinAll);
        Add(folder, UIID.UICSetting, ScreenTemplatesPopups.Setting);
        Add(folder, UIID.UICRate, ScreenTemplatesPopups.Rate);
        Add(folder, UIID.UICCheckInternet, ScreenTemplatesPopups.CheckInternet);
        Add(folder, UIID.UICVideo, ScreenTemplatesVideo.Video);
    }

    /// <summary>
    /// The path is the folder followed by the enum member's name, such as UI/UICShop, so renaming a
    /// member changes its path. The builder receives the parent, which may be null, and returns the
    /// screen's root object.
    /// </summary>
    static void Add(string folder, UIID id, Func<Transform?, GameObject> build) => Templates.Register(folder + id, build);
}
