namespace Redline.Engine;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    // Objects made while no runtime is current count down from −1, apart from every runtime's ids.
    private static int _lastDetachedId;

    [NonSerialized] private readonly int _instanceId = EngineRuntime.CurrentOrNull?.NextInstanceId() ?? Interlocked.Decrement(ref _lastDetachedId);
    [NonSerialized] internal bool isDestroyed;
    [NonSerialized] internal bool destroyRequested;

    public abstract string name { get; set; }

    /// <summary>Unique in its runtime and increasing with creation, so it also orders objects by age.</summary>
    public int GetInstanceID() => _instanceId;

    /// <summary>False for null and for destroyed objects, so <c>if (body)</c> reads as "is it still there".</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.isDestroyed;

    /// <summary>Destroys at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.isDestroyed) return;
        EngineRuntime.Current.destroyer.Request(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.isDestroyed) return;
        EngineRuntime.Current.destroyer.DestroyNow(obj);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        TemplateCopier.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        TemplateCopier.Instantiate(original, position, rotation, null, true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        TemplateCopier.Instantiate(original, position, rotation, parent, true);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : EngineObject =>
        TemplateCopier.Instantiate(original, null, null, parent, instantiateInWorldSpace);

    /// <summary>Keeps the object's root (and so its whole tree) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.isDestroyed) return;
        EngineRuntime.Current.scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.scenes.FindFirstComponent<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.scenes.FindAllComponents<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
