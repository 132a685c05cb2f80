using System.Collections;

namespace Redline.Engine;

/// <summary>
/// A component the engine calls back: lifecycle, frames, fixed steps, routines and delayed calls.
/// Override only the callbacks you need; the loop calls only the ones a type overrides.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool startPending;
    [NonSerialized] internal bool onEnableCalled;
    [NonSerialized] private BehaviourCallbacks? _callbacks;

    internal BehaviourCallbacks callbacks => _callbacks ??= BehaviourCallbacks.For(GetType());

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            EngineRuntime.Current.lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !isDestroyed && gameObject.activeInHierarchy;

    internal void SetEnabledWithoutCallbacks(bool value) => _enabled = value;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) EngineRuntime.Current.routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => EngineRuntime.Current.routines.Stop(this, routine);

    public void StopAllCoroutines() => EngineRuntime.Current.routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => EngineRuntime.Current.delayedCalls.Schedule(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        EngineRuntime.Current.delayedCalls.Schedule(this, methodName, time, repeatRate);

    public void CancelInvoke() => EngineRuntime.Current.delayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => EngineRuntime.Current.delayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => EngineRuntime.Current.delayedCalls.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => EngineRuntime.Current.delayedCalls.IsInvoking(this, methodName);
}
