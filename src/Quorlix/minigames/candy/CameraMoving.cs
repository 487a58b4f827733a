using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The camera of the candy scene: the opening flight down the hall to above the boxes, the move to the chosen
/// box, the hand-over to the close view of the candy, and the pull back up for the ending.
/// </summary>
public sealed class CameraMoving : SingletonScenelet<CameraMoving>
{
    public static CameraMoving? Ins => ins;

    public GameObject[] boxCo = Array.Empty<GameObject>();
    public GameObject? chooseBoxInstruction;
    public GameObject? time;
    public GameObject? instruction;
    public GameObject? tachkeoController;
    public GameObject? countdown;
    /// <summary>The camera that frames the candy once the box is open (the candies lie apart from the hall).</summary>
    public Camera? candyView;
    /// <summary>Height of the candy view over the candy.</summary>
    public float candyViewHeight = 5.2f;

    public Vector3 startGamePos0, startGamePos1, startGamePos2, startGamePos, startGameRot;
    public Vector3 Box1Pos, Box2Pos, Box3Pos, Box4Pos;
    public float movingStartDuration = 1f;
    public bool moveCamStartGame, moveCam, isReady;

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }

    protected override void Start()
    {
        startGamePos0 = new Vector3(-1.5f, 2.8f, -71.17f);
        startGamePos1 = new Vector3(-1.7f, 2.8f, -11.1f);
        startGamePos2 = new Vector3(1.5f, 5.26f, -7.56f);
        startGamePos = new Vector3(1.5f, 12f, -1f);
        startGameRot = new Vector3(90f, 0f, 0f);
        Box1Pos = new Vector3(0f, 3.2f, 0f);
        Box2Pos = new Vector3(3f, 3.2f, 0f);
        Box3Pos = new Vector3(0f, 3.2f, -2.5f);
        Box4Pos = new Vector3(3f, 3.2f, -2.5f);
        if (candyView != null) candyView.enabled = false;
    }

    protected override void Update()
    {
        if (!moveCamStartGame && MatchShell.CanControl)
        {
            moveCamStartGame = true;
            FlyIn();
        }
        var choice = ChooseBox.ins;
        if (!moveCam && choice != null && choice.boxChecked)
        {
            moveCam = true;
            MoveToBox(choice.ChosenBox);
        }
    }

    void FlyIn()
    {
        var t = transform;
        var seq = DOTween.Sequence();
        seq.Append(t.DOMove(startGamePos0, movingStartDuration - 0.75f));
        seq.Append(t.DOMove(startGamePos1, movingStartDuration + 1f));
        seq.Append(t.DOMove(startGamePos2, movingStartDuration - 0.5f));
        seq.AppendCallback(() => Show(chooseBoxInstruction, true));
        seq.Append(t.DOMove(startGamePos, movingStartDuration - 0.25f));
        seq.Join(t.DORotate(startGameRot, movingStartDuration - 0.25f));
    }

    void MoveToBox(int chosen)
    {
        var post = chosen switch { 2 => Box2Pos, 3 => Box3Pos, 4 => Box4Pos, _ => Box1Pos };
        transform.DOMove(post, movingStartDuration);
        Show(chooseBoxInstruction, false);
        foreach (var go in boxCo) Show(go, false);
        Invoke(() => Ready(chosen), 1f);
    }

    /// <summary>The box is reached: the clock, the instruction and the cutting game come up over the candy.</summary>
    void Ready(int chosen)
    {
        isReady = true;
        if (candyView != null)
        {
            var place = Dovra_GameController_TachKeo.CandyPlaces[Math.Clamp(chosen - 1, 0, 3)];
            candyView.transform.position = place + new Vector3(0f, candyViewHeight, 0f);
            candyView.transform.eulerAngles = new Vector3(90f, 0f, 0f);
            candyView.enabled = true;
        }
        Show(time, true);
        Show(instruction, true);
        Show(tachkeoController, true);
        Show(countdown, true);
    }

    /// <summary>Where the ending is watched from: low in front of the player and to one side, so the monster behind them shows.</summary>
    public Vector3 endPos = new(3.3f, 2.5f, -0.9f), endRot = new(17f, -21f, 0f);

    /// <summary>The ending: the camera swings round from over the boxes to face the player and the monster behind them.</summary>
    public void MoveCameraEnd()
    {
        if (candyView != null) candyView.enabled = false;
        transform.DOMove(endPos, 0.6f);
        transform.DORotate(endRot, 0.6f);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
