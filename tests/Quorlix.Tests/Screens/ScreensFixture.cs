using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Scenes;
using Quorlix.Screens.Menu;
using Quorlix.Tests.Core;

namespace Quorlix.Tests.Screens;

/// <summary>The shell fixture with the real menu and result screens in place of the stand-ins.</summary>
sealed class ScreensFixture : IDisposable
{
    public readonly ShellFixture Shell;
    public GameHost Host => Shell.Host;
    public List<(string name, IReadOnlyList<KeyValuePair<string, object>> values)> Events => Shell.Events;

    public ScreensFixture(bool onDisk = false)
    {
        Shell = new ShellFixture(onDisk);
        RegisterAll();
    }

    static void RegisterAll()
    {
        ScreenTemplates.Register(ShellFixture.Folder);
        HomeScene.Register();
        HomeSceneVideo.Register();
    }

    /// <summary>Boots all the way into the lobby (a returning player: no first offer).</summary>
    public PlayerData InLobby()
    {
        var d = Booted();
        Assert.True(Host.RunUntil(() => SceneManager.ActiveSceneName == Constant.SCENE_HOME && UIManager.ins.IsOpenedUI(UIID.UICMainMenu), 2f));
        Host.RunFrames(2);
        return d;
    }

    public CanvasMainMenu Menu => UIManager.ins.GetUI<CanvasMainMenu>(UIID.UICMainMenu)!;

    /// <summary>Quits and launches again on the same data folder, with the real screens.</summary>
    public PlayerData Relaunch()
    {
        var d = Shell.Relaunch();
        RegisterAll();
        return d;
    }

    /// <summary>Boots with the record loaded and the rating popup already done, so victories show at once.</summary>
    public PlayerData Booted(bool reviewDone = true, bool firstLaunch = false)
    {
        if (reviewDone) PlayerPrefs.SetInt(GameManager.KEY_DONE_REVIEW, 1);
        if (!firstLaunch && !PlayerPrefs.HasKey(DataManager.PLAYER_DATA)) PlayerPrefs.SetString(DataManager.PLAYER_DATA, """{"isNew":false}""");
        var d = Shell.BootLoaded();
        Host.RunSeconds(8.2f);
        Events.Clear();
        return d;
    }

    public T Open<T>(UIID id) where T : UICanvas => UIManager.ins.OpenUI<T>(id)!;

    /// <summary>Taps the centre of the element called <paramref name="name"/> under <paramref name="screen"/> and runs two frames.</summary>
    public void Tap(Component screen, string name)
    {
        var target = screen.transform.FindDeep(name)?.GetComponent<RectTransform>()
                     ?? throw new InvalidOperationException($"no element {name} under {screen.gameObject.name}");
        Host.Script.Tap(target.ScreenRect.center);
        Host.RunFrames(2);
    }

    /// <summary>Taps the system back key (Escape) and runs two frames.</summary>
    public void PressBack()
    {
        Host.Script.TapKey(Key.Escape);
        Host.RunFrames(2);
    }

    public int Count(string eventName) => Events.Count(e => e.name == eventName);

    public void Dispose() => Shell.Dispose();
}
