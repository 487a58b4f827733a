using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.RedLight;

/// <summary>The player's runner: runs while the finger is down, steers by dragging, freezes when it lifts.</summary>
public sealed class Player : Character
{
    public static Player? ins;

    static Player() => StaticState.OnReset(static () => ins = null);

    public bool isCanControl;
    public float localEulerAnglesY;
    /// <summary>The one revive of the match is used, or refused by the time-out.</summary>
    public bool revived;
    /// <summary>A death is being handled.</summary>
    public bool killedP;

    int currentSkin = -1;
    bool resultPending;

    protected override void Awake()
    {
        base.Awake();
        ins = this;
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    protected override void Start()
    {
        ActiveSkin();
        isCanControl = false;
    }

    /// <summary>Wear the skin chosen in the record (again after a change in the shop).</summary>
    public void ActiveSkin()
    {
        int id = RedLightShell.Match.SkinId;
        if (currentSkin == id) return;
        var skins = IngameManager.ins?.list_skin;
        if (skins == null || id < 0 || id >= skins.Length) return;
        WearSkin(Instantiate(skins[id], transform), showMark: true);
        currentSkin = id;
    }

    public bool IsPointerOverUIObject() => RedLightShell.IsPointerOverUi;

    protected override void Step(float dt)
    {
        if (!isCanControl && MatchShell.CanControl) isCanControl = true;
        var match = IngameManager.ins;
        if (match == null || isDie || isWin || match.timedOut) return;
        // The line is checked every step, whatever holds the input: a runner sliding over it with the finger on a button still wins.
        if (_transform.position.Z > match.zMax)
        {
            CrossLine();
            return;
        }
        if (RedLightShell.Match.IsShopShown) return;
        bool keys = TouchRotateSingle.KeysDrive;
        if (!keys && IsPointerOverUIObject()) return;
        if ((keys || Input.GetMouseButton(0)) && isCanControl)
        {
            if (!match.startGame) match.StartGame();
            ChangeAnim(Constant.ANIM_RUN);
            var drag = TouchRotateSingle.eulerRotation;
            if (drag.X != 0f || drag.Z != 0f)
            {
                localEulerAnglesY = FoldHeading(HeadingOf(drag));
                (skin_transform ?? _transform).localEulerAngles = new Vector3(0f, localEulerAnglesY, 0f);
            }
            timeMove += dt;
            var d = SkinForward();
            moveDirection = d;
            float k = MathF.Min(timeMove * 520f, 620f) + 300f;
            RunWith(d, k);
        }
        else Freeze();
    }

    void CrossLine()
    {
        Celebrate();
        UI_ingame.ins?.StopCountTime();
        Doll.ins?.StopDoll();
        Invoke(OpenVictoryIfAlive, 1.5f);
    }

    void OpenVictoryIfAlive()
    {
        if (!isDie) RedLightShell.Match.OpenVictory();
    }

    /// <summary>Heading in degrees, 0 to 360, of a direction on the ground plane (0 = +z, 90 = +x).</summary>
    public static float HeadingOf(Vector3 d)
    {
        float a = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>Fold a heading into the forward half, within 80° of straight ahead; backward headings are mirrored.</summary>
    public static float FoldHeading(float a)
    {
        if (a < 90f) return MathF.Min(a, 80f);
        if (a < 180f) return 180f - Mathf.Clamp(a, 100f, 180f);
        if (a < 270f) return 540f - Mathf.Clamp(a, 180f, 260f);
        return Mathf.Clamp(a, 280f, 360f);
    }

    public override void Killed()
    {
        base.Killed();
        if (killedP) return;
        killedP = true;
        Invoke(ClearKilledLatch, 0.5f);
        if (isDie) Invoke(DecideAfterDeath, 1.5f);
    }

    /// <summary>The time-out's last shot: no shield or grace saves the player from it.</summary>
    public void KilledByTimeOut()
    {
        if (dummy) { dummy!.SetActive(false); dummy = null; }
        justKilled = false;
        killedP = false;
        Killed();
    }

    void ClearKilledLatch() => killedP = false;

    void DecideAfterDeath()
    {
        if (resultPending) return;
        var match = IngameManager.ins;
        float zMax = match?.zMax ?? float.MaxValue;
        if (!revived && _transform.position.Z < zMax)
        {
            revived = true;
            Doll.ins?.musicAudio.Pause();
            RedLightShell.Match.OpenRevive(Revive, Defeat);
            return;
        }
        Defeat();
    }

    void Defeat()
    {
        if (resultPending) return;
        resultPending = true;
        if (IngameManager.ins != null) IngameManager.ins.endgame = true;
        RedLightShell.Match.OpenFail();
        Engine.Time.timeScale = 0f;
    }

    /// <summary>The revive screen's revive: back on the field where the runner fell, standing.</summary>
    public void Revive()
    {
        // A match already over cannot be rejoined: the answer then ends it as a defeat.
        if (IngameManager.ins is { endgame: true })
        {
            Defeat();
            return;
        }
        Doll.ins?.musicAudio.Resume();
        SetLayer(LayerAlive);
        isDie = false;
        ChangeAnim(Constant.ANIM_IDLE);
        IngameManager.ins?.listWillKill.Remove(this);
    }
}
