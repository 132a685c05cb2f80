/*
 * Works out by reflection which of six trigger and collision callbacks a behaviour type overrides,
 * and packs the answer into one flags value, so overriding enter and exit for triggers gives 1 | 4
 * = 5. Callers ask `Of`, which runs `Find` for a type it has not cached. Threads racing on a new
 * type may both run it, but they get the same flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Engine.Physics;

[Flags]
internal enum PhysicsMessage
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
}

/// Which physics messages a behaviour type overrides, found once per type.
internal static class PhysicsMessages
{
    static readonly ConcurrentDictionary<Type, PhysicsMessage> Cache = new();

    public static PhysicsMessage Of(Type type) => Cache.GetOrAdd(type, Find);

    static PhysicsMessage Find(Type type)
    {
        var found = PhysicsMessage.None;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider))) found |= PhysicsMessage.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider))) found |= PhysicsMessage.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider))) found |= PhysicsMessage.TriggerExit;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision))) found |= PhysicsMessage.CollisionEnter;
        if (Overrides(type, nameof(Behaviour.OnCollisionStay), typeof(Collision))) found |= PhysicsMessage.CollisionStay;
        if (Overrides(type, nameof(Behaviour.OnCollisionExit), typeof(Collision))) found |= PhysicsMessage.CollisionExit;
        return found;

        static bool Overrides(Type type, string name, Type parameter)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, [parameter], null);
            // An inherited callback still reports `Behaviour` as its declaring type, so it doesn't
            // count; an override in a class between `Behaviour` and `type` does.
            return method != null && method.DeclaringType != typeof(Behaviour);
        }
    }
}
