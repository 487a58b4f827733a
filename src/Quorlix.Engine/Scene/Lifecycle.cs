namespace Quorlix.Engine;

/// <summary>
/// Drives every behaviour through its life in a fixed order:
/// Awake → OnEnable → Start (before its first FixedUpdate or Update) → FixedUpdate / Update / LateUpdate
/// → OnDisable → OnDestroy. While a template or scene is being built, Awake and OnEnable wait until the
/// build ends, so builders set designer values first.
/// </summary>
internal sealed class Lifecycle
{
    readonly World world;
    readonly List<Component> deferred = new();
    readonly List<Behaviour> pendingStart = new();
    /// <summary>
    /// Holds the starts being run, so that a Start which enables other behaviours can add to
    /// pendingStart without disturbing the loop.
    /// </summary>
    readonly List<Behaviour> startBatch = new();
    int buildDepth;

    public readonly BehaviourList Updates = new(b => b.updateSlot, (b, s) => b.updateSlot = s);
    public readonly BehaviourList FixedUpdates = new(b => b.fixedSlot, (b, s) => b.fixedSlot = s);
    public readonly BehaviourList LateUpdates = new(b => b.lateSlot, (b, s) => b.lateSlot = s);

    static readonly Action<Behaviour> callUpdate = b => b.CallUpdate();
    static readonly Action<Behaviour> callFixed = b => b.CallFixedUpdate();
    static readonly Action<Behaviour> callLate = b => b.CallLateUpdate();

    public Lifecycle(World world) { this.world = world; }

    public bool Building => buildDepth > 0;
    public void BeginBuild() => buildDepth++;
    public void EndBuild()
    {
        // Nested builds wake nothing until the outermost ends: with two open, the depth goes 2, 1,
        // 0 and the flush runs at 0.
        if (--buildDepth > 0) return;
        // Components added while flushing are appended and handled in the same loop.
        for (int i = 0; i < deferred.Count; i++)
        {
            var c = deferred[i];
            if (c.IsDestroyed) continue;
            Wake(c);
        }
        deferred.Clear();
    }

    public void Attached(Component c)
    {
        if (c is Behaviour b) b.hooks = BehaviourHooks.For(b.GetType());
        if (Building) { deferred.Add(c); return; }
        Wake(c);
    }

    void Wake(Component c)
    {
        // A template built in an Awake during the flush below ends its own build and flushes the list from the
        // start: what it wakes again must not register twice (a renderer listed twice outlives its object).
        if (!c.attachedCalled)
        {
            c.attachedCalled = true;
            c.OnAttached();
        }
        if (c is not Behaviour b) return;
        if (c.gameObject.activeInHierarchy) Activate(b);
    }

    /// <summary>Awake on first activation, then OnEnable if enabled.</summary>
    void Activate(Behaviour b)
    {
        if (!b.awakened)
        {
            // Set before the call, so an Awake that changes the active state cannot cause a second
            // Awake.
            b.awakened = true;
            Guard(b, static x => x.CallAwake());
            // Awake may have destroyed or deactivated the object, in which case OnEnable must not
            // follow.
            if (b.IsDestroyed || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled) Enable(b);
    }

    void Enable(Behaviour b)
    {
        if (b.enableCalled) return;
        b.enableCalled = true;
        if (b.hooks.Update) Updates.Add(b);
        if (b.hooks.FixedUpdate) FixedUpdates.Add(b);
        if (b.hooks.LateUpdate) LateUpdates.Add(b);
        // A behaviour disabled and enabled again before its Start is queued twice; the started
        // check in RunPendingStarts drops the second entry.
        if (!b.started) pendingStart.Add(b);
        Guard(b, static x => x.CallOnEnable());
    }

    void Disable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        Updates.Remove(b);
        FixedUpdates.Remove(b);
        LateUpdates.Remove(b);
        Guard(b, static x => x.CallOnDisable());
    }

    public void ActiveChanged(GameObject go, bool active)
    {
        if (Building && active) { QueueDeferredActivation(go); return; }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (deferred.Contains(c)) continue;
            c.OnHierarchyActiveChanged(active);
            if (c is not Behaviour b) continue;
            if (active) Activate(b);
            else
            {
                Disable(b);
                // Deactivating the object stops its behaviours' coroutines; setting enabled to
                // false does not, as EnabledChanged only calls Disable.
                world.Routines.StopAll(b);
            }
        }
    }

    void QueueDeferredActivation(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !deferred.Contains(b) && !b.enableCalled) deferred.Add(b);
    }

    public void EnabledChanged(Behaviour b)
    {
        // Before Awake the new value is only stored, and Activate reads it later.
        if (!b.awakened || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Enable(b); else Disable(b);
    }

    public void Detached(Component c, bool wasActive)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // DestroyNow has already cleared the object's active state, so the earlier state comes
            // in as wasActive.
            if (wasActive) Disable(b);
            world.Routines.StopAll(b);
            // OnDestroy is paired with Awake: a behaviour that was never activated gets neither.
            if (b.awakened) Guard(b, static x => x.CallOnDestroy());
        }
        c.OnDetached();
        c.IsDestroyed = true;
    }

    /// <summary>Calls Start on every behaviour enabled since the last call, in the order they were enabled.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startBatch)
            {
                // One disabled before its turn is dropped with started still false, so its next
                // Enable queues it again.
                if (b.started || !b.isActiveAndEnabled) continue;
                b.started = true;
                Guard(b, static x => x.CallStart());
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdate() { RunPendingStarts(); FixedUpdates.ForEach(callFixed); }
    public void RunUpdate() { RunPendingStarts(); Updates.ForEach(callUpdate); }
    public void RunLateUpdate() => LateUpdates.ForEach(callLate);

    static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e, b); }
    }
}
