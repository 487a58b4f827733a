using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// A red light runner: body, skin, animation, outline, shield and elimination, shared by the
/// player's runner and the bots.
/// </summary>
public class Character : Behaviour
{
    public const int LayerAlive = Constant.LAYER_CHARACTER;
    public const int LayerDead = Constant.LAYER_DIE;
    public const string TagShield = Constant.TAG_DUMMY;

    public Transform _transform = null!;
    /// <summary>Renderers of the worn skin model; their outline marks the runner red or green.</summary>
    public MeshRenderer[] _outline = Array.Empty<MeshRenderer>();
    public RunnerBody rb = null!;
    /// <summary>The skin model's transform; its orientation is the running direction.</summary>
    public Transform? skin_transform;
    /// <summary>The worn skin model.</summary>
    public GameObject? charSkin;
    /// <summary>Number of freeze poses the skin has ("pose_0" …).</summary>
    public int numAnimPose = 3;
    /// <summary>The worn skin's animation controller, if it has one.</summary>
    public Animator? _animator;
    public string currentAnim = "";
    public float timeMove;
    public Vector3 moveDirection;
    public bool isDie, isWin, stopped;
    /// <summary>The shield carried, if any.</summary>
    public GameObject? dummy;
    public Transform? dummy_transParent;
    /// <summary>True for 0.5 s after a shot hit this runner.</summary>
    public bool justKilled;

    static readonly Color OutlineRed = new(1f, 0.1f, 0.1f, 1f);
    static readonly Color OutlineGreen = new(0.1f, 1f, 0.25f, 1f);
    /// <summary>Where the colour-blind badge floats: over the head and over the player's own marker.</summary>
    static readonly Vector3 MarkAt = new(0f, 2.6f, 0f);
    const float MarkSize = 0.62f;

    /// <summary>The colour-blind badges over the head (safe and danger), made the first time one is shown.</summary>
    public GameObject? markSafe, markDanger;

    protected override void Awake()
    {
        _transform = transform;
        rb = GetComponent<RunnerBody>() ?? gameObject.AddComponent<RunnerBody>();
        SetLayer(LayerAlive);
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        Step(dt);
        rb.Step(dt);
    }

    /// <summary>One physics step of the runner's own logic, before its body moves.</summary>
    protected virtual void Step(float dt) { }

    /// <summary>Eliminate the runner, or burn its shield.</summary>
    public virtual void Killed()
    {
        if (isDie || justKilled || isWin) return;
        justKilled = true;
        Invoke(EndGrace, 0.5f);
        IngameManager.ins?.listWillKill.Remove(this);
        if (dummy)
        {
            dummy!.transform.SetParent(null);
            dummy.SetActive(false);
            dummy = null;
            return;
        }
        isDie = true;
        TurnOnOutline(false, false);
        ChangeAnim(Constant.ANIM_DIE);
        SetLayer(LayerDead);
        ShowDeath();
    }

    /// <summary>The shot runner stops where it stands, over a splash of blood; its skin's "die" animation lays it down.</summary>
    void ShowDeath()
    {
        rb.velocity = Vector3.Zero;
        var blood = IngameManager.ins?.bloodTemplate;
        if (blood == null) return;
        var splash = Instantiate(blood);
        splash.transform.position = _transform.position + new Vector3(0f, 0.02f, -0.6f);
        splash.transform.localScale = new Vector3(0.2f, 1f, 0.2f);
        splash.transform.DOScale(new Vector3(1f, 1f, 1f), 0.6f);
    }

    void EndGrace() => justKilled = false;

    public void ChangeAnim(string newAnim)
    {
        if (newAnim == currentAnim) return;
        if (currentAnim.Length > 0) SetAnimatorTrigger(currentAnim, false);
        currentAnim = newAnim;
        SetAnimatorTrigger(newAnim, true);
        if (newAnim == Constant.ANIM_RUN)
        {
            timeMove = 0f;
            stopped = false;
        }
    }

    public void TurnOnOutline(bool isOn, bool isRed)
    {
        var color = isRed ? OutlineRed : OutlineGreen;
        foreach (var r in _outline)
        {
            if (!r) continue;
            r.outline = isOn;
            if (isOn) r.outlineColor = color;
        }
        ShowColourMark(isOn, isRed);
    }

    /// <summary>With colour-blind marks on, a badge over the head says what the outline's colour says: a tick or a cross.</summary>
    void ShowColourMark(bool isOn, bool isRed)
    {
        if (markSafe == null || markDanger == null)
        {
            if (!isOn || IngameManager.ins is not { colourMarks: true }) return;
            // Standing up, facing the camera behind the runners.
            var stand = new Vector3(-90f, 0f, 0f);
            markSafe = ColourMarkBuilder.Add(transform, "markSafe", true, MarkAt, MarkSize, stand);
            markDanger = ColourMarkBuilder.Add(transform, "markDanger", false, MarkAt, MarkSize, stand);
        }
        markSafe.SetActive(isOn && !isRed);
        markDanger.SetActive(isOn && isRed);
    }

    /// <summary>Whether the outline is shown (red or green).</summary>
    public bool IsOutlined => _outline.Length > 0 && _outline[0] && _outline[0].outline;

    public override void OnTriggerEnter(Collider other)
    {
        if (dummy || !other.CompareTag(TagShield) || isDie) return;
        dummy = other.gameObject;
        Carry(dummy);
    }

    void Carry(GameObject shield)
    {
        shield.transform.SetParent(dummy_transParent ?? _transform, false);
        shield.transform.localPosition = Vector3.Zero;
        shield.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
    }

    public void SetLayer(int layer) => gameObject.layer = layer;

    /// <summary>Play a freeze pose once when the runner stops.</summary>
    protected void Freeze()
    {
        if (stopped) return;
        stopped = true;
        ChangeAnim(Constant.ANIM_POSE + Rand.Range(0, Math.Max(1, numAnimPose)));
    }

    /// <summary>Turn the skin to face the camera and cheer.</summary>
    protected void Celebrate()
    {
        SetLayer(LayerDead);
        isWin = true;
        ChangeAnim(Constant.ANIM_WIN);
        (skin_transform ?? _transform).DOLocalRotate(new Vector3(0f, 180f, 0f), 0.3f, RotateMode.FastBeyond360);
    }

    /// <summary>Wear a new skin model under the runner; <paramref name="showMark"/> shows the player's own marker.</summary>
    protected void WearSkin(GameObject model, bool showMark)
    {
        // A carried shield moves over to the new model before the old one goes.
        if (dummy) dummy!.transform.SetParent(null);
        if (charSkin) Destroy(charSkin);
        charSkin = model;
        skin_transform = model.transform;
        var parts = model.GetComponent<CharSkin>();
        if (parts != null)
        {
            _outline = parts._outline;
            numAnimPose = parts.numAnimPose;
            dummy_transParent = parts.backSlot;
            if (parts.obj_mark) parts.ShowMarker(showMark);
        }
        else _outline = model.GetComponentsInChildren<MeshRenderer>(true);
        if (dummy) Carry(dummy!);
        _animator = model.GetComponentInChildren<Animator>(true);
        currentAnim = "";
    }

    /// <summary>Set or reset a trigger on the skin's animation controller.</summary>
    void SetAnimatorTrigger(string name, bool on)
    {
        if (_animator == null) return;
        if (on) _animator.SetTrigger(name);
        else _animator.ResetTrigger(name);
    }

    /// <summary>The forward direction of the skin on the ground plane.</summary>
    protected Vector3 SkinForward()
    {
        var f = (skin_transform ?? _transform).forward;
        f.Y = 0f;
        return f.Normalized();
    }

    /// <summary>Horizontal velocity for one step of running with "strength" k.</summary>
    protected void RunWith(Vector3 d, float k)
    {
        float dt = Engine.Time.fixedDeltaTime;
        rb.velocity = new Vector3(d.X * dt * k / 1.5f, rb.velocity.Y, d.Z * dt * k / 1.5f);
    }
}
