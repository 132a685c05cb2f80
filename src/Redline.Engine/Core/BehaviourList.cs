namespace Redline.Engine;

/// <summary>
/// Behaviours that receive one per-frame callback, in creation order (instance id), so a behaviour
/// disabled and enabled again keeps its place. During a pass a removal leaves a hole and an addition
/// waits; both are settled when the pass ends, so a behaviour may disable itself or others mid-pass.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    // Room up front: a model switched on mid-pass (a bike's level of detail) must not grow it during a race.
    private readonly List<Behaviour> _waiting = new(16);
    private bool _inPass;
    private bool _hasHoles;

    public int count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        if (_inPass) _waiting.Add(behaviour);
        else Insert(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (_waiting.Remove(behaviour)) return;
        int index = _items.IndexOf(behaviour);
        if (index < 0) return;
        if (!_inPass)
        {
            _items.RemoveAt(index);
            return;
        }
        _items[index] = null;
        _hasHoles = true;
    }

    public void BeginPass() => _inPass = true;

    public void EndPass()
    {
        _inPass = false;
        if (_hasHoles)
        {
            _items.RemoveAll(static b => b is null);
            _hasHoles = false;
        }
        for (int i = 0; i < _waiting.Count; i++) Insert(_waiting[i]);
        _waiting.Clear();
    }

    private void Insert(Behaviour behaviour)
    {
        // Outside a pass the list has no holes and is sorted by id.
        int id = behaviour.GetInstanceID();
        int low = 0, high = _items.Count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_items[middle]!.GetInstanceID() < id) low = middle + 1;
            else high = middle;
        }
        _items.Insert(low, behaviour);
    }
}
