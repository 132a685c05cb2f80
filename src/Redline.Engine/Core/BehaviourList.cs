namespace Redline.Engine;

/// <summary>
/// Behaviours that receive one per-frame callback, in the order they were enabled. Removal leaves a
/// hole that is closed after the pass, so a behaviour may disable itself or others mid-iteration.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private bool _hasHoles;

    public int count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour) => _items.Add(behaviour);

    public void Remove(Behaviour behaviour)
    {
        int index = _items.IndexOf(behaviour);
        if (index < 0) return;
        _items[index] = null;
        _hasHoles = true;
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        _items.RemoveAll(b => b is null);
        _hasHoles = false;
    }
}
