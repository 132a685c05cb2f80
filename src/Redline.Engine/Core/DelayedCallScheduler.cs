/*
 * Keeps a list of pending calls, each a delegate bound to a behaviour and due at a moment of game
 * time. Schedule appends entries, Cancel only marks them, and RunDue fires the due ones and then
 * removes the marked ones. Because nothing is removed during the walk, a called method may
 * schedule or cancel freely. Due calls run in the order they were scheduled, not by due time.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine;

/// <summary>Calls methods by name after a delay of game time, once or repeatedly.</summary>
internal sealed class DelayedCallScheduler
{
    private sealed class Entry
    {
        public required Behaviour owner;
        public required string name;
        public required Action call;
        public double due;
        public float rate;
        public bool cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly EngineRuntime _runtime;
    private readonly List<Entry> _entries = new();

    public DelayedCallScheduler(EngineRuntime runtime) => _runtime = runtime;

    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        // A failed lookup is cached as null too, so a wrong name costs the search once but logs an
        // error every time.
        MethodInfo? method = Methods.GetOrAdd((owner.GetType(), methodName), key => Resolve(key.Item1, key.Item2));
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        _entries.Add(new Entry
        {
            owner = owner,
            name = methodName,
            call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method),
            due = _runtime.time.time + Math.Max(0f, delay),
            rate = repeatRate,
        });
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (Entry e in _entries)
        {
            if (e.owner == owner && (methodName is null || e.name == methodName)) e.cancelled = true;
        }
    }

    public bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (Entry e in _entries)
        {
            if (!e.cancelled && e.owner == owner && (methodName is null || e.name == methodName)) return true;
        }
        return false;
    }

    public void RunDue()
    {
        double now = _runtime.time.time;
        // Entries added by the calls lie beyond this count and wait for the next pass, so a method
        // that reschedules itself with no delay cannot keep the loop going.
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            Entry e = _entries[i];
            if (e.cancelled || !TimeState.HasReached(now, e.due)) continue;
            if (e.owner.isDestroyed)
            {
                e.cancelled = true;
                continue;
            }
            // Steps from the old due time, not from now, so lateness does not add up: due 1.0,
            // rate 0.5 and now 1.8 give one call and a new due time of 1.5, which fires on the
            // next pass. A single call is marked first, so it is retired even if it throws.
            if (e.rate > 0f) e.due += e.rate;
            else e.cancelled = true;
            try
            {
                e.call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{e.owner.GetType().Name}.{e.name} (delayed call)");
            }
        }
        _entries.RemoveAll(e => e.cancelled);
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            // Searching level by level also finds private methods of base classes. The nearest
            // match decides: if it returns a value, the result is null.
            MethodInfo? m = t.GetMethod(name, flags, binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m is not null) return m.ReturnType == typeof(void) ? m : null;
        }
        return null;
    }
}
