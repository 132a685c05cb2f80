/*
 * Ties a component to its owning game object and forwards name, tag, transform and the component
 * searches to it, so none of that state is kept twice. GameObject constructs the component first
 * and calls Attach afterwards. A constructor or field initializer that touches the forwarded
 * members therefore throws.
 */
namespace Redline.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] private GameObject? _gameObject;

    /// <summary>
    /// Nothing clears the owner once it is attached, so a destroyed component still answers here,
    /// and teardown can name the object in its log messages.
    /// </summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform transform => gameObject.transform;

    /// <summary>
    /// Renaming a component renames its game object, and with it what the sibling components
    /// report.
    /// </summary>
    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public bool CompareTag(string tagName) => gameObject.CompareTag(tagName);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Called on the copy after <see cref="EngineObject.Instantiate{T}(T)"/> copied its fields, before it wakes.</summary>
    protected internal virtual void OnCopied(Component source) { }
}
