/*
 * TachKeoScene.Build creates one instance and fills it step by step, so the null! fields hold real
 * objects only once their step has run.
 */
using Quorlix.Engine;
using Quorlix.Minigames.Candy;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Candy;

/// <summary>The pieces of one built candy hall, for the autopilot and the tests.</summary>
public sealed class TachKeoSceneMatch
{
    public Dovra_GameController_TachKeo controller = null!;
    public CountDownv2 clock = null!;
    public ChooseBox choice = null!;
    public CameraMoving cameraMoving = null!;
    public TachKeo_LoadSkin figures = null!;
    /// <summary>
    /// Index 0 is box 1; the clock shares this same array.
    /// </summary>
    public readonly GameObject[] boxes = new GameObject[4];
    public GameObject warning = null!, instruction = null!, clockRoot = null!, chooseBoxInstruction = null!, blood = null!;
    public Text timer = null!;
    public GameObject canvas = null!, chooseBoxHint = null!;
    public Button shopButton = null!;
    /// <summary>
    /// Stays null when the hall is built without props.
    /// </summary>
    public ShopSuporter? shop;
    public CandyNeedle needle = null!;
}
