using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The match's camera: the opening fly-over that ends on the play view with the start panel, the close-up before a
/// win, and the closing moves after a loss or a win; the win's ends by opening the victory screen. It sends the
/// small monsters after the losers and keeps the player's marker turned to it.
/// </summary>
public sealed class G8_CameraMovement : SingletonScenelet<G8_CameraMovement>
{
    /// <summary>The scene's instance, or null once it is gone.</summary>
    public static G8_CameraMovement? Ins => ins;

    public Transform? playerPointer;
    /// <summary>The player's own member, whose marker is the pointer once it is dressed.</summary>
    public G8_PlayerController? player;
    public bool outlineEffect = true;
    public Vector3 startGamePos2, startGamePos1, startGameRot1, startGamePos, startGameRot;
    public Vector3 loseGamePos, loseGameRot, winGamePosStart, winGameRot, watchPomlaPos;
    public float movingEndDuration = 1f;
    public bool moveStartGame, moveEndGame, preWin;
    public G8_GameManager? gameManager;
    public G8_MatchManager? matchManager;

    public const float IntroSeconds = 5f, WinCloseUpDelay = 1f, WinFinalDelay = 6.5f, LoseCloseUpDelay = 2f;


    protected override void Start()
    {
        startGamePos2 = new Vector3(-40f, 45f, 18f);
        startGamePos1 = new Vector3(-5.15f, 20.5f, -3f);
        startGameRot1 = new Vector3(22f, 24.25f, -0.315f);
        startGamePos = new Vector3(-5f, 20f, 15f);
        startGameRot = new Vector3(55f, 65f, 0f);
        loseGamePos = new Vector3(-5f, 20f, 14f);
        loseGameRot = new Vector3(55f, 65f, 0f);
        winGamePosStart = new Vector3(0.85f, 33f, 14f);
        winGameRot = new Vector3(45f, 180f, 0f);
        watchPomlaPos = new Vector3(-9f, 3f, 15f);
        movingEndDuration = 1f;
        gameManager ??= G8_GameManager.Ins;
        matchManager ??= G8_MatchManager.Ins;
    }

    protected override void Update()
    {
        var gm = gameManager;
        if (gm == null) return;
        if (!moveStartGame && !gm.isStartGame && MatchShell.CanControl) StartGameMoving();
        if (moveEndGame) return;
        if (gm.isLose)
        {
            foreach (var g in gm.listGrumbo) g.HunterLose();
            moveEndGame = true;
            LoseGameMoving();
        }
        else if (gm.isWin && G8_Guillotine.Ins is { finishGuillotine: true })
        {
            foreach (var g in gm.listGrumbo) g.Hunter();
            moveEndGame = true;
            Invoke(MoveToPomla, WinCloseUpDelay);
            Invoke(WinGameMoving, WinFinalDelay);
        }
    }

    public void StartGameMoving()
    {
        moveStartGame = true;
        transform.DOMove(startGamePos2, IntroSeconds).OnComplete(WaitAndRotate);
    }

    /// <summary>The fly-over has arrived: a cut to the play view, and the start panel comes up.</summary>
    public void WaitAndRotate()
    {
        transform.DORotate(startGameRot1, 0.0001f).OnComplete(() =>
        {
            transform.position = startGamePos1;
            var gm = gameManager;
            gm?.ShowStartPanel();
            if (gm?.gamePlayPanel != null) gm.gamePlayPanel.SetActive(true);
            LookAtCam();
        });
    }

    /// <summary>The close-up before a win (once per match, however it was won).</summary>
    public void PreWinMoving()
    {
        if (preWin || moveEndGame) return;
        preWin = true;
        transform.DOMove(startGamePos, 1f);
        transform.DORotate(startGameRot, 1f);
        LookAtCam();
        outlineEffect = false;
        if (player?.charSkin != null)
            foreach (var r in player.charSkin._outline) r.outline = false;
    }

    public void LoseGameMoving()
    {
        transform.DOKill();
        transform.DOMove(loseGamePos, movingEndDuration);
        transform.DORotate(loseGameRot, movingEndDuration);
        Invoke(MoveToPomla, LoseCloseUpDelay);
    }

    public void MoveToPomla() => transform.DOMove(watchPomlaPos, 2f);

    public void WinGameMoving()
    {
        LookAtCam();
        transform.DORotate(winGameRot, 1f);
        transform.DOMove(winGamePosStart, 1f).OnComplete(() =>
        {
            LookAtCam();
            TugShell.Match.OpenVictory();
        });
    }

    /// <summary>The player's marker faces the camera.</summary>
    public void LookAtCam()
    {
        var pointer = playerPointer ?? player?.charSkin?.obj_mark?.transform;
        if (pointer == null) return;
        var p = pointer.position;
        var c = transform.position;
        var flat = new Vector3(c.X, p.Y, c.Z);
        if (Vector3.DistanceSquared(flat, p) > 1e-4f) pointer.LookAt(flat);
    }
}
