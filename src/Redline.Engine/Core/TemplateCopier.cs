using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

// [Serializable] and [NonSerialized] mark data versus runtime state here, not formatter serialization.
#pragma warning disable SYSLIB0050

namespace Redline.Engine;

/// <summary>
/// Deep copies of object trees. Component settings are copied by value; references to objects inside the
/// copied tree point to their copies, references outside it stay; lists and arrays become new collections;
/// plain [Serializable] classes are cloned, other classes (meshes, materials, clips) are shared.
/// Fields marked [NonSerialized] are runtime state and are not copied.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldSpace)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        GameObject sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}", nameof(original)),
        };

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copyRoot = CopyTree(sourceRoot, parent, map, isRoot: true);
        copyRoot.name = sourceRoot.name + "(Clone)";
        foreach (KeyValuePair<object, object> pair in map.ToArray())
        {
            if (pair.Key is Component source && source is not Transform) CopyFields(source, (Component)pair.Value, map);
        }
        foreach (KeyValuePair<object, object> pair in map.ToArray())
        {
            if (pair.Key is Component source && source is not Transform) ((Component)pair.Value).OnCopied(source);
        }

        Transform t = copyRoot.transform;
        if (parent is not null && worldSpace && position is null)
        {
            t.SetPositionAndRotation(sourceRoot.transform.position, sourceRoot.transform.rotation);
        }
        if (position is not null) t.position = position.Value;
        if (rotation is not null) t.rotation = rotation.Value;

        // The copy was built inactive so that every field is in place before anything wakes.
        copyRoot.SetActive(sourceRoot.activeSelf);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new GameObject(source.name, parent);
        // Only the root starts inactive (until every field is copied); children keep their own flags.
        copy.SetActiveWithoutCallbacks(!isRoot && source.activeSelf);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.transform.CopyLocalPose(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (Component c in source.components)
        {
            if (c is Transform || c.isDestroyed) continue;
            // The constructor runs so runtime state ([NonSerialized] fields) starts fresh, as on a new component.
            var component = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(component);
            map[c] = component;
        }
        foreach (Transform child in source.transform.children.ToArray()) CopyTree(child.gameObject, copy.transform, map, isRoot: false);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        if (source is Behaviour sb) ((Behaviour)target).SetEnabledWithoutCallbacks(sb.enabled);
        foreach (FieldInfo field in CopiedFields(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    private static FieldInfo[] CopiedFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (Type? current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(flags))
            {
                if (!IsRuntimeState(f)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject obj:
                return map.TryGetValue(obj, out object? mapped) ? mapped : obj;
            case Delegate d:
                return RebindDelegate(d, map);
        }
        Type type = value.GetType();
        if (type.IsValueType) return value;
        if (map.TryGetValue(value, out object? already)) return already;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && value is IList list && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (object? item in list) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsGenericType && value is IDictionary dictionary && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (DictionaryEntry entry in dictionary) copy[entry.Key] = CopyValue(entry.Value, map);
            return copy;
        }
        if ((type.Attributes & TypeAttributes.Serializable) != 0 && type.IsClass)
        {
            object copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    f.SetValue(copy, IsRuntimeState(f) ? f.GetValue(value) : CopyValue(f.GetValue(value), map));
                }
            }
            return copy;
        }
        return value;
    }

    private static bool IsRuntimeState(FieldInfo field) => (field.Attributes & FieldAttributes.NotSerialized) != 0;

    private static Delegate? RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (Delegate single in d.GetInvocationList())
        {
            Delegate rebound = single.Target is not null && map.TryGetValue(single.Target, out object? target)
                ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
                : single;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }
}
