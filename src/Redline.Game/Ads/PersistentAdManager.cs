using Redline.Engine;
using Redline.Game.Framework;

namespace Redline.Game.Ads;

/// <summary>
/// An ad manager that lives for the whole run from the first scene that holds it: the first one
/// registers and survives scene loads, a later one destroys its own object at creation, and asking
/// for the manager before any registered takes the first one found in the scene.
/// </summary>
public abstract class PersistentAdManager<T> : Behaviour where T : PersistentAdManager<T>
{
    sealed class Slot
    {
        public T? manager;
    }

    [NonSerialized] bool registered;

    static Slot slot => RunScoped<Slot>.GetOrCreate(static () => new Slot());

    /// <summary>The registered manager, or null.</summary>
    public static T? instance => slot.manager is { } manager && manager ? manager : null;

    /// <summary>The live manager; without one registered, the first found in the scene is taken and kept.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is { } live) return live;
            var found = FindObjectOfType<T>();
            found?.Register();
            return found;
        }
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Register();
    }

    void Register()
    {
        if (registered) return;
        registered = true;
        slot.manager = (T)this;
        DontDestroyOnLoad(gameObject);
        OnRegistered();
    }

    /// <summary>Runs once, when this manager becomes the run's one.</summary>
    protected abstract void OnRegistered();
}
