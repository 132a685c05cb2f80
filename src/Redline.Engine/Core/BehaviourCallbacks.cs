/*
 * Works out by reflection which callbacks of Behaviour a concrete type overrides, and keeps one
 * unchanging answer per type, shared by the whole process. For returns the cached answer or has
 * Build make it; Build asks Overrides about each lifecycle method by name and PhysicsMessages
 * about the physics ones. Callers test a flag before making the virtual call, as Destroyer does
 * with onDestroy.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type.</summary>
internal sealed partial class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public bool awake { get; private init; }
    public bool onEnable { get; private init; }
    public bool start { get; private init; }
    public bool fixedUpdate { get; private init; }
    public bool update { get; private init; }
    public bool lateUpdate { get; private init; }
    public bool onDisable { get; private init; }
    public bool onDestroy { get; private init; }
    public bool applicationPause { get; private init; }
    public bool applicationFocus { get; private init; }
    public bool applicationQuit { get; private init; }
    /// <summary>The physics messages the type hears, found with the rest when its first behaviour is made, not at its first contact.</summary>
    public Physics.PhysicsMessage physicsMessages { get; private init; }

    /// <summary>
    /// Threads racing on a new type may each run Build, but one result is stored and handed to all
    /// of them.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, Build);

    private static BehaviourCallbacks Build(Type type) => new()
    {
        awake = Overrides(type, nameof(Behaviour.Awake)),
        onEnable = Overrides(type, nameof(Behaviour.OnEnable)),
        start = Overrides(type, nameof(Behaviour.Start)),
        fixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
        update = Overrides(type, nameof(Behaviour.Update)),
        lateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        onDisable = Overrides(type, nameof(Behaviour.OnDisable)),
        onDestroy = Overrides(type, nameof(Behaviour.OnDestroy)),
        applicationPause = Overrides(type, nameof(Behaviour.OnApplicationPause)),
        applicationFocus = Overrides(type, nameof(Behaviour.OnApplicationFocus)),
        applicationQuit = Overrides(type, nameof(Behaviour.OnApplicationQuit)),
        physicsMessages = Physics.PhysicsMessages.Of(type),
    };

    internal static bool Overrides(Type type, string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Stops short of Behaviour, whose own declarations are not overrides.
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                // GetBaseDefinition follows an override back to the method that first declared it,
                // so a method that only shares the name, such as one hidden with "new" or an
                // overload with other parameters, does not count.
                if (m.Name == methodName && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
            }
        }
        return false;
    }
}
