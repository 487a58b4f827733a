using Quorlix.Minigames.Kit;
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The player's contestant on the bridge, in both ways of playing: the left/right jump onto the chosen pane, or free
/// running with a joystick and a jump button (scheme 1) or a drag that jumps by itself when it is long (scheme 2).
/// Landing on a safe pane moves it on; a breaking pane or the void makes it fall, once per life.
/// </summary>
public sealed class ManagePlayerGlass : SingletonScenelet<ManagePlayerGlass>, IShopDressable
{
    public Template[] list_skin = Array.Empty<Template>();
    public GameObject? charSkin;
    public Animator? animator;
    public GlassBody body = null!;
    public readonly JumpArc arc = new() { duration = 0.6f, height = 2f };
    public readonly GlassStick stick = new();
    public GameObject? nextGlass;
    public float moveSpeed = 4f;
    /// <summary>Free-run jump: upward and forward speed. With the scene's gravity it flies about 4 units, which clears a row's gap from anywhere on the back half of a pane and lands well inside the next.</summary>
    public float jumpUp = 7f, jumpForward = 5.7f;
    public bool canFX = true, isGameStart, isOnGround = true, canJump = true, isGoal, canJumpTest = true, canFxHint = true;
    /// <summary>Drag steering (scheme 2) rather than the joystick.</summary>
    public bool isTestUnit;
    /// <summary>Scheme 2: the drag jumps by itself.</summary>
    public bool isNewControl;
    public Vector3 revivePost, startPost;
    public float cdTime, limitTimeStay = 8f;
    public Transform? cameraTransform;
    public SoundObject? sound;
    Vector3 facing = Vector3.UnitZ;
    int skinWorn = -1;
    readonly GlassAnim anim = new();

    /// <summary>Sound entries of the player's list.</summary>
    public const int SoundFall = 0, SoundLand = 3, SoundJump = 4, SoundFloor = 9;

    protected override void Awake()
    {
        base.Awake();
        body = GetComponent<GlassBody>() ?? gameObject.AddComponent<GlassBody>();
    }

    protected override void Start()
    {
        LoadSkin();
        canJumpTest = true;
        nextGlass = GenGlass.ins?.FirstStep;
        canJump = true;
        startPost = revivePost = transform.position;
        body.PlaceAt(startPost);
        canFX = true;
        isGameStart = false;
        canFxHint = true;
        body.Landed += OnLanded;
        body.WentThrough += _ => Fall(breakable: true);
        body.LeftBridge += () => Fall(breakable: false);
        body.HitFloor += OnFloor;
        GlassGameHandle.OnGlassGameStart += OnStartGame;
        GlassGameHandle.OnGoal += OnPlayerGotGoal;
        GlassGameHandle.OnGameOver += OnGameOver;
    }

    static bool LeftRight => GlassGameHandle.ins?.isNewGamePlay ?? true;

    /// <summary>Wears the record's skin (again after a change in the shop).</summary>
    public void LoadSkin()
    {
        int id = GlassShell.Match.SkinId;
        if (id == skinWorn || list_skin.Length == 0) return;
        if (id < 0 || id >= list_skin.Length) id = 0;
        if (charSkin != null) Destroy(charSkin);
        charSkin = list_skin[id].Instantiate(transform);
        charSkin.transform.localPosition = Vector3.Zero;
        var parts = charSkin.GetComponent<CharSkin>();
        animator = parts?._animator ?? charSkin.GetComponentInChildren<Animator>(true);
        parts?.ShowMarker(true);
        skinWorn = GlassShell.Match.SkinId;
        anim.Use(animator);
        Play(CharacterClips.Idle);
    }

    public void ChangeSkin() => LoadSkin();

    /// <summary>Scheme 1 (joystick and jump button) or scheme 2 (drag with the automatic jump).</summary>
    public void SetScheme(bool scheme1)
    {
        isNewControl = !scheme1;
        isTestUnit = !scheme1;
    }

    void OnStartGame() => isGameStart = true;

    /// <summary>The player may act now: in play, alive, not at the goal, no screen or shop over the match.</summary>
    public bool Controllable
    {
        get
        {
            var hub = GlassGameHandle.ins;
            return canFX && !isGoal && hub != null && hub.InPlay && Kit.MatchShell.CanControl
                   && !GlassShell.Match.IsShopShown && GlassShell.Match.ReviveOffer == null;
        }
    }

    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        isOnGround = body.grounded && !arc.jumping;
        if (isOnGround) canJumpTest = true;
        Linger(dt);
        if (LeftRight) return;
        stick.Update(Controllable);
        if (GlassGameHandle.ins is { } hub) hub.isTouching = stick.IsTouching;
        if (Controls.ActionDown) Jump();
        if (isNewControl && stick.IsTouching && stick.dis > 0.3f && isOnGround && canJumpTest && Jump())
        {
            canJumpTest = false;
            stick.Restart();
        }
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        if (arc.jumping)
        {
            body.Step(dt, arc);
            return;
        }
        if (!LeftRight) Steer(dt);
        body.Step(dt);
        CheckGoal();
    }

    void Steer(float dt)
    {
        var v = isTestUnit ? stick.GroundDirection(cameraTransform) : ToGround(stick.Joystick);
        if (!Controllable || v == Vector3.Zero)
        {
            if (body.grounded && canFX && !isGoal) Play(CharacterClips.Idle);
            return;
        }
        facing = Vector3.Normalize(v);
        transform.rotation = QuaternionMath.LookRotation(facing, Vector3.UnitY);
        if (!body.grounded) return;
        float speed = moveSpeed * (isTestUnit ? 1.15f : 0.8f * MathF.Min(1f, v.Length() * 1.25f));
        transform.position += facing * speed * dt;
        Play(CharacterClips.Run);
    }

    Vector3 ToGround(Vector2 joystick)
    {
        if (joystick == Vector2.Zero) return Vector3.Zero;
        var fwd = cameraTransform?.forward ?? Vector3.UnitZ;
        fwd = new Vector3(fwd.X, 0f, fwd.Z);
        fwd = fwd.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(fwd);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        return right * joystick.X - fwd * joystick.Y;
    }

    /// <summary>The physics jump: only from the ground, only in play; one press makes one jump. True when it jumped.</summary>
    public bool Jump()
    {
        if (!isOnGround || !canJump || !Controllable) return false;
        isOnGround = false;
        bool moving = isTestUnit ? stick.GroundDirection(cameraTransform) != Vector3.Zero : stick.Joystick != Vector2.Zero;
        var v = Vector3.UnitY * jumpUp + (moving ? facing * jumpForward : Vector3.Zero);
        body.Launch(v);
        Play(CharacterClips.Jump, force: true);
        PlaySound(SoundJump);
        return true;
    }

    /// <summary>A pane button of the left/right mode: 1 for the left pane, 2 for the right one.</summary>
    public void OnClickSelectGlass(int num)
    {
        var hub = GlassGameHandle.ins;
        if (hub == null || !hub.canStartGame || ManageUIGlass.ins is not { canGlobalCD: true }) return;
        if (!isOnGround || !Controllable || nextGlass == null) return;
        Vector3 target;
        if (nextGlass.GetComponent<GoalGlassObj>() is { } goal) target = goal.landing?.position ?? goal.transform.position;
        else if (nextGlass.GetComponent<ManageGlassObj>()?.GetGlass(num == 1) is { } pane) target = pane.transform.position;
        else return;
        target.Y = nextGlass.transform.position.Y;
        if (!arc.Begin(transform.position, target)) return;
        isOnGround = false;
        body.carried = true;
        var d = target - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() > 1e-6f) transform.rotation = QuaternionMath.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
        PlaySound(SoundJump);
        Play(CharacterClips.Jump, force: true);
    }

    void OnLanded(GlassSurface s)
    {
        if (s.row != null && s.row != GenGlass.ins?.groundStart)
        {
            nextGlass = s.row.nextGround;
            revivePost = transform.position;
            canFxHint = true;
            PlaySound(SoundLand);
            GlassShell.Vibrate(GlassGameSetting.floatSoftVibrate);
            if (s.row.isTrigger && GlassGameHandle.ins is { canTurnOffLight: true }) GlassGameHandle.RaiseTriggerLight();
        }
        if (LeftRight) transform.rotation = Quaternion.Identity;
        if (canFX && !isGoal) Play(CharacterClips.Idle, force: true);
    }

    void CheckGoal()
    {
        var goal = GenGlass.ins?.goal;
        var hub = GlassGameHandle.ins;
        if (goal == null || hub == null || !canFX || isGoal || !hub.InPlay || !body.grounded) return;
        if (goal.InZone(transform.position)) GlassGameHandle.RaiseGoal();
    }

    /// <summary>Through a pane or off the bridge: the fall is told once per life, and never after the goal.</summary>
    void Fall(bool breakable)
    {
        if (!canFX || isGoal) return;
        canFX = false;
        canJump = false;
        arc.Cancel();
        GlassShell.Vibrate(GlassGameSetting.floatHardVibrate);
        Play(CharacterClips.Fall, force: true);
        PlaySound(SoundFall);
        var hub = GlassGameHandle.ins;
        if (hub != null && hub.canCallRevive)
        {
            hub.canCallRevive = false;
            GlassGameHandle.RaisePlayerFall();
        }
    }

    void OnFloor()
    {
        Play(CharacterClips.FallEnd, force: true);
        PlaySound(SoundFloor);
    }

    /// <summary>Back on the start platform, standing still, alive, heading for the first row again.</summary>
    public void Revive()
    {
        if (isGoal) return;
        arc.Cancel();
        nextGlass = GenGlass.ins?.FirstStep;
        canJump = true;
        body.PlaceAt(startPost);
        transform.rotation = Quaternion.Identity;
        revivePost = startPost;
        canFX = true;
        Play(CharacterClips.Idle, force: true);
        cdTime = 0f;
        GlassGameHandle.RaisePlayerReviveComplete();
    }

    void OnPlayerGotGoal()
    {
        if (isGoal) return;
        var goal = GenGlass.ins?.goal;
        if (goal?.landing is { } spot && Vector3.Distance(transform.position, spot.position) > 5f) body.PlaceAt(spot.position);
        // The bridge's own progress moves on a real day only.
        if (!MatchShell.IsPractice)
        {
            var record = UserData.Instance;
            record.currentLevel = Math.Min(record.currentLevel + 1, UserData.MaxLevel);
            record.Save();
        }
        isGoal = true;
        transform.rotation = Quaternion.Identity;
        Play(CharacterClips.Win, force: true);
    }

    void OnGameOver() => canFX = false;

    /// <summary>The test panel's immediate goal.</summary>
    public void SetPlayerWon()
    {
        if (canFX && GlassGameHandle.ins is { InPlay: true }) GlassGameHandle.RaiseGoal();
    }

    public void ResetFxHint()
    {
        canFxHint = true;
        cdTime = 0f;
    }

    /// <summary>Lingering near the last landing point (or the start) too long makes the hint button call out.</summary>
    void Linger(float dt)
    {
        if (!isGameStart) return;
        var p = transform.position;
        if (Vector3.Distance(p, revivePost) < 4f || Vector3.Distance(p, startPost) < 8f)
        {
            cdTime += dt;
            if (cdTime > limitTimeStay && canFxHint && !isGoal && canFX)
            {
                canFxHint = false;
                GlassGameHandle.RaiseOverLimitTimeStay();
            }
        }
        else cdTime = 0f;
    }

    void Play(string state, bool force = false) => anim.Play(state, force);

    void PlaySound(int entry)
    {
        if (sound != null && GlassShell.Match.IsSoundOn) sound.PlaySound(entry, -1f);
    }
}
