/*
 * Queues destroy requests until the frame ends or their delay has passed, then takes the objects
 * apart. EndOfFrame moves ripe delayed entries into the main queue and drains it through
 * DestroyNow, which can also be called directly. A game object is deactivated as a whole, torn
 * down children first, and detached last; a lone component is disabled, ended and removed from its
 * owner. A behaviour is flagged destroyed only after its OnDestroy has run.
 */
namespace Redline.Engine;

/// <summary>Destroys objects at the end of the frame (or after a delay) and tears them down in order.</summary>
internal sealed class Destroyer
{
    private readonly EngineRuntime _runtime;
    private readonly List<EngineObject> _endOfFrame = new();
    private readonly List<(EngineObject target, double due)> _delayed = new();
    private readonly List<EngineObject> _batch = new();

    public Destroyer(EngineRuntime runtime) => _runtime = runtime;

    public void Request(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((obj, _runtime.time.time + delay));
            return;
        }
        // Only undelayed requests set this flag, so one made while a delayed request is pending
        // still goes through; the later one then finds the object destroyed and does nothing.
        if (obj.destroyRequested) return;
        obj.destroyRequested = true;
        _endOfFrame.Add(obj);
    }

    public void EndOfFrame()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (!TimeState.HasReached(_runtime.time.time, _delayed[i].due)) continue;
            _endOfFrame.Add(_delayed[i].target);
            _delayed.RemoveAt(i);
        }
        // Callbacks may request further destruction while a batch runs. Those requests land in
        // _endOfFrame, not in the list being enumerated, and the loop repeats until none are left.
        while (_endOfFrame.Count > 0)
        {
            _batch.AddRange(_endOfFrame);
            _endOfFrame.Clear();
            foreach (EngineObject obj in _batch) DestroyNow(obj);
            _batch.Clear();
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                Log.Error($"Destroying the Transform of '{t.gameObject.name}' is not allowed; destroy the game object instead");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.isDestroyed = true;
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go.activeInHierarchy) _runtime.lifecycle.DeactivateTree(go);
        TearDown(go);
        go.transform.DetachForDestroy();
    }

    private void TearDown(GameObject go)
    {
        List<Transform> children = go.transform.children;
        // Children and components go last to first, so the Transform, the first component, is
        // flagged after the behaviours beside it have ended.
        for (int i = children.Count - 1; i >= 0; i--) TearDown(children[i].gameObject);
        IReadOnlyList<Component> components = go.components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            Component c = components[i];
            if (c is Behaviour b) EndBehaviour(b);
            c.isDestroyed = true;
        }
        _runtime.scenes.tags.Removed(go);
        go.isDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.onEnableCalled) _runtime.lifecycle.DisableNow(b);
            EndBehaviour(b);
        }
        c.isDestroyed = true;
        c.gameObject.RemoveComponent(c);
    }

    private void EndBehaviour(Behaviour b)
    {
        _runtime.routines.StopAll(b);
        _runtime.delayedCalls.Cancel(b, null);
        // A behaviour that never awoke gets no OnDestroy, though its routines and delayed calls
        // are stopped all the same.
        if (!b.awoken || !b.callbacks.onDestroy) return;
        try
        {
            b.OnDestroy();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.OnDestroy on '{b.gameObject.name}'");
        }
    }
}
