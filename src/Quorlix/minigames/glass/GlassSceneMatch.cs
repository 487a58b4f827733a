/*
 * Carries references to the parts of one bridge scene between the builders that make them. The
 * overlay stores canvas, canvasMain and btJump here and the tutorials read them back, so the
 * builders depend on their order. Fields marked null! hold null until their builder has run,
 * whatever their type says.
 */
using Quorlix.Engine;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Glass;

/// <summary>The pieces of one built bridge scene, for the autopilot and the tests.</summary>
public sealed class GlassSceneMatch
{
    public GlassGameHandle hub = null!;
    public GenGlass bridge = null!;
    public ManageUIGlass ui = null!;
    public ManagePlayerGlass player = null!;
    public ManageGenBotGlass botCount = null!;
    public readonly List<ManageBotGlass> bots = new();
    public ManageCamGlass mainCamera = null!;
    public ManageSubCamFXGlassGame fallCamera = null!;
    public ManageWonCam winCamera = null!;
    public ManageSettingControlGlassGame settings = null!;
    public ManageUITutorial tutorial = null!;
    public ManageCanvasTutorial tutorial1 = null!;
    public ManageCanvasTutorial2 tutorial2 = null!;
    public GameObject canvas = null!, canvasMain = null!, canvasSelect = null!, canvasControl = null!, canvasTutorial = null!;
    public GameObject panelSetting = null!, canvasTut1 = null!, canvasTut2 = null!;
    public Button btStart = null!, btLeft = null!, btRight = null!, btJump = null!, btHint = null!, btSetting = null!;
    public Button btControl1 = null!, btControl2 = null!, btTut1Ok = null!, btTut2Ok = null!;
    /// <summary>
    /// Declared nullable, so readers have to check these two.
    /// </summary>
    public CheatUI? cheat;
    public ShopSuporter? shop;
}
