namespace Redline.Engine;

/// <summary>A set of root objects loaded together; templates made while it was active belong to it too.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _templateRoots = new();

    internal Scene(string name, bool live)
    {
        this.name = name;
        isLive = live;
    }

    public string name { get; }

    /// <summary>False while an asynchronous load is still building the scene: its objects are not woken yet.</summary>
    internal bool isLive { get; set; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => _roots.Count;

    internal List<GameObject> roots => _roots;

    internal List<GameObject> templateRoots => _templateRoots;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        if (go.isTemplateRoot) _templateRoots.Add(go);
        else _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (!_roots.Remove(go)) _templateRoots.Remove(go);
    }

    internal void MoveRootToTemplates(GameObject go)
    {
        _roots.Remove(go);
        _templateRoots.Add(go);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => name;
}
