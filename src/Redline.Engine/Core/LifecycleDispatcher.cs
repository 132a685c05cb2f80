/*
 * Moves each behaviour through Awake, OnEnable, Start and OnDisable, and keeps the three lists of
 * behaviours that take part in the update phases. Activation and component adding go through Wake
 * to EnableNow, which queues a first-time behaviour in _pendingStarts; RunPendingStarts later
 * moves it into the lists. DisableNow undoes either stage. Progress is held in flags on the
 * behaviour itself, and since callbacks can re-enter this class, flags are set before a callback
 * and checked again after it. Exceptions from callbacks are logged, so one failing behaviour does
 * not stop the rest.
 */
namespace Redline.Engine;

/// <summary>Wakes, enables, starts and disables behaviours as objects are created, activated and destroyed.</summary>
internal sealed class LifecycleDispatcher
{
    private readonly EngineRuntime _runtime;
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<Behaviour> _startBatch = new();

    public readonly BehaviourList fixedUpdates = new();
    public readonly BehaviourList updates = new();
    public readonly BehaviourList lateUpdates = new();

    public LifecycleDispatcher(EngineRuntime runtime) => _runtime = runtime;

    public void ComponentAdded(Behaviour behaviour)
    {
        if (behaviour.gameObject.activeInHierarchy) Wake(behaviour);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        if (behaviour.isDestroyed || !behaviour.gameObject.activeInHierarchy) return;
        if (behaviour.enabled && !behaviour.onEnableCalled) EnableNow(behaviour);
        else if (!behaviour.enabled && behaviour.onEnableCalled) DisableNow(behaviour);
    }

    /// <summary>
    /// The caller must read wasActive before it makes the change, as the comparison here is what
    /// decides between waking, disabling and doing nothing.
    /// </summary>
    public void ActivityMayHaveChanged(GameObject go, bool wasActive)
    {
        bool isActive = go.activeInHierarchy;
        if (isActive == wasActive) return;
        if (isActive) ActivateTree(go);
        else DeactivateTree(go);
    }

    /// <summary>Awake and OnEnable for every component of a tree that has just become active, parents first.</summary>
    public void ActivateTree(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.isDestroyed) Wake(b);
            // A callback may have deactivated this object; going on would wake components and
            // children of an inactive tree.
            if (!go.activeInHierarchy) return;
        }
        List<Transform> children = go.transform.children;
        // An index loop, because a callback that adds or removes a child would make a foreach over
        // this List throw.
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (child.activeSelf) ActivateTree(child);
        }
    }

    /// <summary>OnDisable for every enabled behaviour of a tree that has just become inactive; its routines stop.</summary>
    public void DeactivateTree(GameObject go)
    {
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (b.onEnableCalled) DisableNow(b);
            // Runs for disabled behaviours too, since losing the active object ends routines
            // whatever the enabled flag says.
            _runtime.routines.StopAll(b);
        }
        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            // A child with activeSelf off was already inactive before its parent changed, so it
            // has nothing to undo.
            if (child.activeSelf && !child.isDestroyed) DeactivateTree(child);
        }
    }

    public void DisableNow(Behaviour b)
    {
        // Cleared before OnDisable runs, so a change of enabled inside that callback does not
        // disable the behaviour a second time.
        b.onEnableCalled = false;
        if (b.startPending)
        {
            // Disabled before its Start: the behaviour leaves the queue, and if it is already in
            // the running batch, the cleared flag makes the batch skip it.
            b.startPending = false;
            _pendingStarts.Remove(b);
        }
        if (b.started) RemoveFromLists(b);
        if (!b.callbacks.onDisable) return;
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.OnDisable on '{b.gameObject.name}'");
        }
    }

    public void RunPendingStarts()
    {
        // Behaviours enabled by a Start call land in _pendingStarts and are started by the next
        // pass of this same call. Swapping to a batch lets the queue grow while the foreach runs.
        while (_pendingStarts.Count > 0)
        {
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (Behaviour b in _startBatch)
            {
                // Guards against double starts. If A's Start disables and re-enables B, B sits in
                // both batch and queue; the batch entry clears the flag and the queued one is
                // skipped here.
                if (!b.startPending) continue;
                b.startPending = false;
                if (b.isDestroyed || !b.onEnableCalled) continue;
                // Marked and listed before Start, so a behaviour that disables itself inside Start
                // is taken out of the lists by DisableNow.
                b.started = true;
                AddToLists(b);
                if (!b.callbacks.start) continue;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{b.GetType().Name}.Start on '{b.gameObject.name}'");
                }
            }
            _startBatch.Clear();
        }
    }

    private void Wake(Behaviour b)
    {
        if (!b.awoken)
        {
            // Set first, so Awake runs once even when it throws or re-enters.
            b.awoken = true;
            if (b.callbacks.awake)
            {
                try
                {
                    b.Awake();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{b.GetType().Name}.Awake on '{b.gameObject.name}'");
                }
            }
        }
        // Awake may have disabled, destroyed or deactivated the behaviour, or already enabled it,
        // so the conditions are read afresh.
        if (b.enabled && !b.onEnableCalled && !b.isDestroyed && b.gameObject.activeInHierarchy) EnableNow(b);
    }

    private void EnableNow(Behaviour b)
    {
        b.onEnableCalled = true;
        if (b.callbacks.onEnable)
        {
            try
            {
                b.OnEnable();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b.GetType().Name}.OnEnable on '{b.gameObject.name}'");
            }
        }
        // OnEnable may have disabled the behaviour again; adding it now would leave a disabled one
        // queued or updating.
        if (!b.onEnableCalled) return;
        // A behaviour that has started rejoins the lists at once; otherwise it waits for Start
        // before its first update.
        if (b.started) AddToLists(b);
        else if (!b.startPending)
        {
            b.startPending = true;
            _pendingStarts.Add(b);
        }
    }

    private void AddToLists(Behaviour b)
    {
        BehaviourCallbacks c = b.callbacks;
        if (c.fixedUpdate) fixedUpdates.Add(b);
        if (c.update) updates.Add(b);
        if (c.lateUpdate) lateUpdates.Add(b);
    }

    private void RemoveFromLists(Behaviour b)
    {
        BehaviourCallbacks c = b.callbacks;
        if (c.fixedUpdate) fixedUpdates.Remove(b);
        if (c.update) updates.Remove(b);
        if (c.lateUpdate) lateUpdates.Remove(b);
    }
}
