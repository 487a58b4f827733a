namespace Quorlix.Engine;

/// <summary>
/// A component with a life: Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy,
/// contact callbacks and application pause and quit. Override only what you need; the engine calls
/// per-frame methods only on types that override them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool awakened, started, enableCalled;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal BehaviourHooks hooks = null!;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!IsDestroyed) gameObject.world.Lifecycle.EnabledChanged(this);
        }
    }
    public bool isActiveAndEnabled => enabledFlag && !IsDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
    /// <summary>True when the application loses focus or is minimised, false when it comes back.</summary>
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    // Timed sequences.
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => gameObject.world.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) gameObject.world.Routines.Stop(routine); }
    public void StopAllCoroutines() => gameObject.world.Routines.StopAll(this);

    // Delayed actions bound to this object.
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time unless this object is destroyed first.</summary>
    public DelayedAction Invoke(Action action, float seconds) => gameObject.world.Delays.Schedule(this, seconds, false, action);
    /// <summary>Same, in real (unscaled) time.</summary>
    public DelayedAction InvokeRealtime(Action action, float seconds) => gameObject.world.Delays.Schedule(this, seconds, true, action);
    /// <summary>Repeats <paramref name="action"/> after <paramref name="first"/> seconds and then every <paramref name="every"/> seconds.</summary>
    public DelayedAction InvokeRepeating(Action action, float first, float every) => gameObject.world.Delays.Schedule(this, first, false, action, every);
    public void CancelInvoke() => gameObject.world.Delays.CancelAll(this);
}
