/*
 * Loads scenes by running catalogue builders, and keeps the resulting object trees until a later
 * load or shutdown destroys them. Requests only record a name or queue an entry; EndOfFrame acts
 * on them, a plain load taking precedence over queued asynchronous ones. While a builder runs,
 * _construction points new objects at a scene that is not live yet, and Activate wakes them once
 * building ends. The searches cover the active scene and then the persistent one, leaving out
 * template roots and scenes still being built.
 */
using Redline.Engine.Host;

namespace Redline.Engine;

/// <summary>The runtime's scenes: the active one, the one kept across loads, and loads in progress.</summary>
internal sealed class SceneSet
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>On a real clock, how long an asynchronous load may build per frame before yielding to the next frame.</summary>
    private const double AsyncBuildBudgetSeconds = 0.008;

    private sealed class PendingAsyncLoad
    {
        public required string name;
        public required AsyncOperation operation;
        /// <summary>
        /// Null until the load reaches the head of the queue, which is when its building starts.
        /// </summary>
        public Scene? scene;
        public IEnumerator<float>? steps;
        public bool built;
    }

    private readonly EngineRuntime _runtime;
    private readonly List<PendingAsyncLoad> _asyncLoads = new();
    private string? _pendingLoad;
    /// <summary>
    /// Non-null only while a builder is running; it is cleared between the frames of an
    /// asynchronous load, so objects the game creates meanwhile join the active scene.
    /// </summary>
    private Scene? _construction;

    public SceneSet(EngineRuntime runtime)
    {
        _runtime = runtime;
        loadStepsPerFrame = runtime.options.sceneLoadStepsPerFrame;
        active = new Scene("Untitled", live: true);
        persistent = new Scene(PersistentSceneName, live: true);
    }

    public readonly SceneCatalogue catalogue = new();
    public readonly TagIndex tags = new();

    public Scene active { get; private set; }

    /// <summary>Builder steps an asynchronous load takes per frame; 0 builds for a slice of wall-clock time instead.</summary>
    public int loadStepsPerFrame { get; set; }

    /// <summary>The real time a wall-clock build slice is measured on: the loop's own clock.</summary>
    public IClock sliceClock { get; set; } = new StopwatchClock();

    public Scene persistent { get; }

    public Scene sceneForNewObjects => _construction ?? active;

    public event Action<Scene>? sceneLoaded;

    /// <summary>
    /// If several requests come in one frame, the last known name wins; an unknown one is logged
    /// and leaves an earlier request standing.
    /// </summary>
    public void RequestLoad(string name)
    {
        if (!IsKnown(name)) return;
        _pendingLoad = name;
    }

    public AsyncOperation RequestLoadAsync(string name)
    {
        var operation = new AsyncOperation();
        if (!IsKnown(name))
        {
            // Completed at once, so that code waiting on the operation does not wait for a load
            // that will never start.
            operation.Complete();
            return operation;
        }
        _asyncLoads.Add(new PendingAsyncLoad { name = name, operation = operation });
        return operation;
    }

    /// <summary>Replaces the active scene now; the old scene's objects are destroyed before the new ones are built.</summary>
    public void LoadNow(string name)
    {
        if (!IsKnown(name)) return;
        Unload(active);
        var scene = new Scene(name, live: false);
        _construction = scene;
        try
        {
            foreach (float _ in catalogue.Find(name)!()) { }
        }
        catch (Exception e)
        {
            // A builder that throws still leads to activation: the scene goes live with whatever
            // was built before the exception.
            Log.Exception(e, $"Building scene '{name}'");
        }
        finally
        {
            _construction = null;
        }
        Activate(scene);
    }

    /// <summary>Applies the loads requested during this frame.</summary>
    public void EndOfFrame()
    {
        if (_pendingLoad is not null)
        {
            string name = _pendingLoad;
            // Cleared before loading, so a load requested by an object waking in the new scene
            // survives until the next EndOfFrame.
            _pendingLoad = null;
            AbandonAsyncLoads();
            LoadNow(name);
            return;
        }
        // Only the oldest load advances, so one waiting for allowSceneActivation holds back those
        // queued behind it.
        if (_asyncLoads.Count > 0) DriveAsync(_asyncLoads[0]);
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root.sceneRef == persistent) return;
        bool wasActive = root.activeInHierarchy;
        root.sceneRef.RemoveRoot(root);
        root.transform.SetSceneRecursive(persistent);
        persistent.AddRoot(root);
        _runtime.lifecycle.ActivityMayHaveChanged(root, wasActive);
    }

    public void UnloadAll()
    {
        AbandonAsyncLoads();
        Unload(active);
        Unload(persistent);
    }

    public T? FindFirstComponent<T>(bool includeInactive) where T : class
    {
        foreach (Scene scene in LiveScenes())
        {
            foreach (GameObject root in scene.roots)
            {
                T? found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public T[] FindAllComponents<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        foreach (Scene scene in LiveScenes())
        {
            foreach (GameObject root in scene.roots) results.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return results.ToArray();
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // For "/Canvas/Panel/Ok" the parts are "Canvas", which must be an active root, and
            // "Panel/Ok", which Transform.Find resolves below it; "/Canvas" gives one part, the
            // root itself.
            string[] parts = name.TrimStart('/').Split('/', 2);
            foreach (Scene scene in LiveScenes())
            {
                foreach (GameObject root in scene.roots)
                {
                    if (root.name != parts[0] || !root.activeInHierarchy) continue;
                    Transform? t = parts.Length == 1 ? root.transform : root.transform.Find(parts[1]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            }
            return null;
        }
        foreach (Scene scene in LiveScenes())
        {
            foreach (GameObject root in scene.roots)
            {
                GameObject? found = FindByNameBelow(root.transform, name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Every live root, active scene first, for callbacks that go to all behaviours.</summary>
    public IEnumerable<GameObject> LiveRoots()
    {
        foreach (Scene scene in LiveScenes())
        {
            // The copy is taken when enumeration reaches the scene, so callbacks may add or remove
            // roots while the caller iterates.
            foreach (GameObject root in scene.roots.ToArray()) yield return root;
        }
    }

    private IEnumerable<Scene> LiveScenes()
    {
        yield return active;
        yield return persistent;
    }

    private static GameObject? FindByNameBelow(Transform node, string name)
    {
        GameObject go = node.gameObject;
        // An inactive object makes its whole subtree inactive, so nothing below it needs visiting.
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        for (int i = 0; i < node.childCount; i++)
        {
            GameObject? found = FindByNameBelow(node.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    private bool IsKnown(string name)
    {
        if (catalogue.Contains(name)) return true;
        Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene catalogue.");
        return false;
    }

    /// <summary>
    /// Advances one load by a frame's share of steps, resuming the enumerator kept in the entry.
    /// Unlike in LoadNow, the old scene stays active until the new one is fully built.
    /// </summary>
    private void DriveAsync(PendingAsyncLoad load)
    {
        if (!load.built)
        {
            load.scene ??= new Scene(load.name, live: false);
            load.steps ??= catalogue.Find(load.name)!().GetEnumerator();
            _construction = load.scene;
            double started = sliceClock.now;
            try
            {
                for (int steps = 1; ; steps++)
                {
                    if (!load.steps.MoveNext())
                    {
                        load.built = true;
                        break;
                    }
                    // Building fills the first 0.9 of the progress, so a builder yielding 0.5
                    // reports 0.45; the operation then stays at 0.9 until activation is allowed.
                    load.operation.progress = Math.Clamp(load.steps.Current, 0f, 1f) * 0.9f;
                    // The limit is tested after a step, so at least one runs per frame. With
                    // loadStepsPerFrame at 2, a builder with two yields stops after the second and
                    // is found finished on the next frame.
                    bool sliceDone = loadStepsPerFrame > 0
                        ? steps >= loadStepsPerFrame
                        : sliceClock.now - started > AsyncBuildBudgetSeconds;
                    if (sliceDone) break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Building scene '{load.name}'");
                load.built = true;
            }
            finally
            {
                _construction = null;
            }
            if (!load.built) return;
            load.operation.progress = 0.9f;
        }
        if (!load.operation.allowSceneActivation) return;
        // Dequeued before the swap, so that an exception from a sceneLoaded handler cannot make
        // the next frame activate this scene again.
        _asyncLoads.RemoveAt(0);
        Unload(active);
        Activate(load.scene!);
        load.operation.Complete();
    }

    private void AbandonAsyncLoads()
    {
        foreach (PendingAsyncLoad load in _asyncLoads)
        {
            if (load.scene is not null) Unload(load.scene);
        }
        _asyncLoads.Clear();
    }

    private void Activate(Scene scene)
    {
        active = scene;
        scene.isLive = true;
        // Waking one root can destroy or add others; the copy keeps the iteration valid and the
        // check skips those destroyed meanwhile.
        foreach (GameObject root in scene.roots.ToArray())
        {
            if (!root.isDestroyed) _runtime.lifecycle.ActivateTree(root);
        }
        sceneLoaded?.Invoke(scene);
    }

    private void Unload(Scene scene)
    {
        foreach (GameObject root in scene.roots.ToArray()) _runtime.destroyer.DestroyNow(root);
        foreach (GameObject template in scene.templateRoots.ToArray()) _runtime.destroyer.DestroyNow(template);
        scene.isLoaded = false;
        _runtime.NotifySceneUnloaded(scene);
    }
}
