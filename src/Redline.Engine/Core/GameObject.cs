/*
 * Holds one node's components, name, tag, layer and active flag, while its Transform holds the
 * place in the tree. Construction needs a current runtime: it picks the scene, links the Transform
 * to a parent or the scene's roots, then enters the object in the tag index. AddComponent and
 * SetActive change the state first and then tell the lifecycle dispatcher. The searches read the
 * component list here or climb and descend the transforms, passing over destroyed components.
 * Activity is worked out from the ancestors at each query, not stored.
 */
namespace Redline.Engine;

/// <summary>A named node of a scene: a transform plus components, with a tag, a layer and an active flag.</summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// The constructor puts the Transform at index 0 and AddComponent refuses another. The rest
    /// follow in the order they were attached, which decides which match GetComponent returns.
    /// </summary>
    [NonSerialized] private readonly List<Component> _components = new();

    /// <summary>Grows whenever a component is added or removed, so what is found among them can be kept until then.</summary>
    [NonSerialized] internal int componentsVersion;
    [NonSerialized] internal Scene sceneRef;
    /// <summary>
    /// Set on the root alone; objects below it learn of it by climbing, as isTemplate and
    /// activeInHierarchy do.
    /// </summary>
    [NonSerialized] internal bool isTemplateRoot;
    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        _name = name;
        EngineRuntime runtime = EngineRuntime.Current;
        // A child joins its parent's scene, whichever scene the runtime currently uses for new
        // objects.
        sceneRef = parent is not null ? parent.gameObject.sceneRef : runtime.scenes.sceneForNewObjects;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (parent is null) sceneRef.AddRoot(this);
        else transform.AttachToParentOnCreation(parent);
        runtime.scenes.tags.Added(this);
    }

    /// <summary>A template root: kept outside the scene, never woken, drawn or found; copied by Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, template: true);

    /// <summary>
    /// Builds an ordinary root first and then moves it to the scene's templates, so the parent must
    /// be null, as CreateTemplate passes it.
    /// </summary>
    private GameObject(string name, Transform? parent, bool template) : this(name, parent)
    {
        if (!template) return;
        isTemplateRoot = true;
        sceneRef.MoveRootToTemplates(this);
    }

    public Transform transform { get; }

    public override string name
    {
        get => _name;
        set => _name = value;
    }

    public string tag
    {
        get => _tag;
        set
        {
            // Null and empty both become Untagged. The tag index is given the old and the new tag
            // so that lookups follow the change.
            string newTag = string.IsNullOrEmpty(value) ? Untagged : value;
            if (newTag == _tag) return;
            EngineRuntime.Current.scenes.tags.Changed(this, _tag, newTag);
            _tag = newTag;
        }
    }

    public int layer { get; set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            // Climbs to the root and fails at the first node that is switched off or destroyed.
            // The root settles the rest: with A over B over C, all switched on, C is active only
            // if A is not a template root and A's scene is live.
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                GameObject go = t.gameObject;
                if (!go._activeSelf || go.isDestroyed) return false;
                if (t.parent is null) return !go.isTemplateRoot && go.sceneRef.isLive;
            }
            return false;
        }
    }

    public bool isTemplate => transform.root.gameObject.isTemplateRoot;

    public Scene scene => sceneRef;

    internal IReadOnlyList<Component> components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        // Must be read before the flag flips, as the dispatcher is given the former state. Under
        // an inactive parent the flag changes but activeInHierarchy is false both before and
        // after.
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        EngineRuntime.Current.lifecycle.ActivityMayHaveChanged(this, wasActive);
    }

    /// <summary>
    /// Bypasses the dispatcher, so behaviours are not told of the change.
    /// </summary>
    internal void SetActiveWithoutCallbacks(bool value) => _activeSelf = value;

    public bool CompareTag(string tagName) => _tag == tagName;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (type == typeof(Transform)) throw new ArgumentException("A game object has exactly one Transform", nameof(type));
        // The constructor may be private but must take no parameters, or CreateInstance throws.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        // Comes after attaching, so that the dispatcher receives a behaviour whose gameObject
        // already works.
        if (component is Behaviour behaviour) EngineRuntime.Current.lifecycle.ComponentAdded(behaviour);
        return component;
    }

    /// <summary>
    /// Does not tell the dispatcher about the component; AddComponent does that itself.
    /// </summary>
    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        componentsVersion++;
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component)) componentsVersion++;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            // T may be an interface, as it is only constrained to be a class. The destroyed check
            // matters during teardown, when flagged components are still in the list.
            if (c is T match && !c.isDestroyed) return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.isDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        // Null when the method returns false, despite the non-null type, so callers must test the
        // result first.
        component = found!;
        return found is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (Component c in _components)
        {
            if (c is T match && !c.isDestroyed) results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        FindInChildren<T>(transform, includeInactive);

    /// <summary>
    /// Searches depth first: the node's own components, then each child's subtree in sibling order,
    /// stopping at the first match. An inactive node ends its whole branch, since nothing below it
    /// can be active.
    /// </summary>
    private static T? FindInChildren<T>(Transform node, bool includeInactive) where T : class
    {
        GameObject go = node.gameObject;
        if (!includeInactive && !go.activeInHierarchy) return null;
        T? own = go.GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < node.childCount; i++)
        {
            T? found = FindInChildren<T>(node.GetChild(i), includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Includes this object's own components. The result is empty, not null, when nothing matches
    /// or when this object is inactive and inactive ones are not wanted.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(transform, includeInactive, results);
        return results.ToArray();
    }

    private static void CollectInChildren<T>(Transform node, bool includeInactive, List<T> results) where T : class
    {
        GameObject go = node.gameObject;
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (Component c in go._components)
        {
            if (c is T match && !c.isDestroyed) results.Add(match);
        }
        for (int i = 0; i < node.childCount; i++) CollectInChildren(node.GetChild(i), includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            // Skips the node but keeps climbing, because a switched-off child can have an active
            // parent whose components still count.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            T? found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Lists the nearest first: this object's own matches, then those of each ancestor up to the
    /// root.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            foreach (Component c in t.gameObject._components)
            {
                if (c is T match && !c.isDestroyed) results.Add(match);
            }
        }
        return results.ToArray();
    }

    /// <summary>The first active object with this name, or the object at a "parent/child" path.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.scenes.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.scenes.tags.First(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Current.scenes.tags.All(tag);
}
