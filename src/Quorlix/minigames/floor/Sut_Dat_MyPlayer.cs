using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// The player on the floor: runs while the finger is down, in the direction the finger drags, and stands still when
/// it lifts. A touch on a control, the open skin shop or a match not in play leave it as it is.
/// </summary>
public sealed class Sut_Dat_MyPlayer : Sut_Dat_PlayerBase, IShopDressable
{
    public bool isCanControl;
    public Vector3 moveDirection;
    /// <summary>Seconds the finger has been down.</summary>
    public float timeMove;
    /// <summary>The skin worn, to re-dress only when the shop changed it.</summary>
    int worn = -1;
    /// <summary>The finger's press started on a control: this press neither runs nor stops the player.</summary>
    bool pressOnControl;

    public Sut_Dat_PlayerController Controls => GetComponent<Sut_Dat_PlayerController>()!;

    protected override void Start()
    {
        timeMove = 0f;
        ChangeSkin();
    }

    /// <summary>Wears the record's skin (the in-game shop calls this when it closes).</summary>
    public void ChangeSkin()
    {
        int id = FloorShell.Match.SkinId;
        var skins = Controller?.list_skin;
        if (skins == null || skins.Length == 0 || id == worn) return;
        worn = Math.Clamp(id, 0, skins.Length - 1);
        Wear(skins[worn], marker: true);
        ChangeAnim(isDie ? Constant.ANIM_DIE : Constant.ANIM_IDLE);
    }

    /// <summary>Whether this press began on a control is read where presses are seen: once a frame.</summary>
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) pressOnControl = EventSystem.IsPointerOverUI();
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        if (isCanControl && !isDie && !isFall) Steer(dt);
        Settle(dt);
        Controls.KeepOverFloor();
    }

    void Steer(float dt)
    {
        if (FloorShell.Match.IsShopShown) return;
        bool down = TouchRotateSingle.Driving(pressOnControl);
        if (!down)
        {
            timeMove = 0f;
            ChangeAnim(Constant.ANIM_IDLE);
            return;
        }
        ChangeAnim(Constant.ANIM_RUN);
        timeMove += dt;
        var steer = TouchRotateSingle.eulerRotation;
        if (steer.LengthSquared() > 1e-6f) Face(steer);
        moveDirection = Forward;
        Walk(moveDirection * speed * dt);
    }

    protected override void ReachedKillZone()
    {
        if (!isHitBySnowBall) Controller?.Landing.Sounds.Fall();
        base.ReachedKillZone();
    }

    protected override void Die()
    {
        isDie = true;
        isCanControl = false;
        Controls.Died();
    }

    /// <summary>Alive again where the revive puts it.</summary>
    public void Revive(Vector3 at)
    {
        isDie = false;
        StandAt(at);
        ChangeAnim(Constant.ANIM_IDLE);
    }

    /// <summary>Stops in a victory pose.</summary>
    public void Celebrate()
    {
        isCanControl = false;
        ChangeAnim(Constant.ANIM_WIN);
        if (tran_Rotate != null) tran_Rotate.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }
}
