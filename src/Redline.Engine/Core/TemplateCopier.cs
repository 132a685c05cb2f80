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
/// structs and plain [Serializable] classes are copied through, other classes (meshes, materials, clips)
/// are shared. A delegate on a copied component, or on a closure over one, is pointed at the copy; a
/// reference into the tree that cannot be pointed at the copy is logged with the field that holds it.
/// Fields marked [NonSerialized] are runtime state and are not copied.
/// </summary>
internal sealed class TemplateCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllFields = new();
    private static readonly ConcurrentDictionary<Type, bool> StructsHoldingReferences = new();

    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly GameObject _sourceRoot;
    // Where the value being copied sits, for the warning when it cannot be remapped.
    private Component? _component;
    private FieldInfo? _field;

    private TemplateCopier(GameObject sourceRoot) => _sourceRoot = sourceRoot;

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
        var copier = new TemplateCopier(sourceRoot);
        GameObject copyRoot = copier.CopyTree(sourceRoot, parent, isRoot: true);
        copyRoot.name = sourceRoot.name + "(Clone)";
        copier.CopyComponents();

        Transform t = copyRoot.transform;
        if (parent is not null && worldSpace && position is null)
        {
            t.SetPositionAndRotation(sourceRoot.transform.position, sourceRoot.transform.rotation);
        }
        if (position is not null) t.position = position.Value;
        if (rotation is not null) t.rotation = rotation.Value;

        // The copy was built inactive so that every field is in place before anything wakes.
        copyRoot.SetActive(sourceRoot.activeSelf);
        return (T)copier._map[original];
    }

    private GameObject CopyTree(GameObject source, Transform? parent, bool isRoot)
    {
        var copy = new GameObject(source.name, parent);
        // Only the root starts inactive (until every field is copied); children keep their own flags.
        copy.SetActiveWithoutCallbacks(!isRoot && source.activeSelf);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.transform.CopyLocalPose(source.transform);
        _map[source] = copy;
        _map[source.transform] = copy.transform;
        foreach (Component c in source.components)
        {
            if (c is Transform || c.isDestroyed) continue;
            // The constructor runs so runtime state ([NonSerialized] fields) starts fresh, as on a new component.
            var component = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(component);
            _map[c] = component;
        }
        foreach (Transform child in source.transform.children.ToArray()) CopyTree(child.gameObject, copy.transform, isRoot: false);
        return copy;
    }

    private void CopyComponents()
    {
        KeyValuePair<object, object>[] copied = _map.ToArray();
        foreach (KeyValuePair<object, object> pair in copied)
        {
            if (pair.Key is not Component source || source is Transform) continue;
            var target = (Component)pair.Value;
            if (source is Behaviour sb) ((Behaviour)target).SetEnabledWithoutCallbacks(sb.enabled);
            _component = source;
            foreach (FieldInfo field in FieldsOf(source.GetType()))
            {
                _field = field;
                field.SetValue(target, CopyValue(field.GetValue(source)));
            }
        }
        foreach (KeyValuePair<object, object> pair in copied)
        {
            if (pair.Key is Component source && source is not Transform) ((Component)pair.Value).OnCopied(source);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => ComponentFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (FieldInfo f in current.GetFields(InstanceFields))
            {
                if (!IsRuntimeState(f)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject obj:
                return _map.TryGetValue(obj, out object? mapped) ? mapped : obj;
            case Delegate d:
                return RebindDelegate(d);
        }
        Type type = value.GetType();
        if (type.IsValueType) return HoldsReferences(type) ? CopyFieldByField(value, type) : value;
        if (_map.TryGetValue(value, out object? already)) return already;

        if (value is Array array)
        {
            Type element = type.GetElementType()!;
            if (element == typeof(string) || element.IsValueType && !HoldsReferences(element)) return _map[value] = array.Clone();
            var copy = Array.CreateInstance(element, array.Length);
            _map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
            return copy;
        }
        if (type.IsGenericType && value is IList list && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            _map[value] = copy;
            foreach (object? item in list) copy.Add(CopyValue(item));
            return copy;
        }
        if (type.IsGenericType && value is IDictionary dictionary && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            _map[value] = copy;
            foreach (DictionaryEntry entry in dictionary) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
            return copy;
        }
        if ((type.Attributes & TypeAttributes.Serializable) != 0) return CopyFieldByField(value, type);
        WarnIfPointingIntoTree(value);
        return value;
    }

    /// <summary>
    /// A new object (or box) of the same type whose fields are copied values; [NonSerialized] fields keep
    /// the source's value as it is, since no constructor runs to give them a fresh one.
    /// </summary>
    private object CopyFieldByField(object value, Type type)
    {
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType) _map[value] = copy;
        foreach (FieldInfo f in AllFieldsOf(type))
        {
            object? fieldValue = f.GetValue(value);
            f.SetValue(copy, IsRuntimeState(f) ? fieldValue : CopyValue(fieldValue));
        }
        return copy;
    }

    private static FieldInfo[] AllFieldsOf(Type type) => AllFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = t; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(InstanceFields));
        }
        return fields.ToArray();
    });

    /// <summary>Whether a struct has a field (at any depth) that is a reference other than a string, so copying its bits is not enough.</summary>
    private static bool HoldsReferences(Type structType) => StructsHoldingReferences.GetOrAdd(structType, static t =>
    {
        if (t.IsPrimitive || t.IsEnum) return false;
        foreach (FieldInfo f in AllFieldsOf(t))
        {
            Type fieldType = f.FieldType;
            if (fieldType == typeof(string) || fieldType.IsPointer) continue;
            if (!fieldType.IsValueType || HoldsReferences(fieldType)) return true;
        }
        return false;
    });

    private Delegate? RebindDelegate(Delegate d)
    {
        Delegate? result = null;
        foreach (Delegate single in d.GetInvocationList())
        {
            result = Delegate.Combine(result, Rebind(single));
        }
        return result;
    }

    private Delegate Rebind(Delegate single)
    {
        object? target = single.Target;
        if (target is null) return single;
        if (ClosureFields.IsClosure(target.GetType()))
        {
            // Closures are never looked up in the map: two lambdas may share one, and only those that use the tree move.
            HashSet<FieldInfo> used = ClosureFields.UsedBy(single.Method);
            return ReachesTree(target, used) ? Delegate.CreateDelegate(single.GetType(), CopyClosure(target, used), single.Method) : single;
        }
        if (_map.TryGetValue(target, out object? copiedTarget)) return Delegate.CreateDelegate(single.GetType(), copiedTarget, single.Method);
        // A component outside the tree may well know the template; only a plain object tied to it is suspect.
        if (target is not EngineObject) WarnIfPointingIntoTree(target);
        return single;
    }

    /// <summary>Whether the fields a lambda uses reach an object of the copied tree, directly or through enclosing closures and delegates.</summary>
    private bool ReachesTree(object closure, HashSet<FieldInfo> used)
    {
        foreach (FieldInfo f in AllFieldsOf(closure.GetType()))
        {
            if (!used.Contains(f)) continue;
            switch (f.GetValue(closure))
            {
                case EngineObject obj when _map.ContainsKey(obj):
                    return true;
                case Delegate d when DelegateReachesTree(d):
                    return true;
                case { } nested when ClosureFields.IsClosure(nested.GetType()) && ReachesTree(nested, used):
                    return true;
            }
        }
        return false;
    }

    private bool DelegateReachesTree(Delegate d)
    {
        foreach (Delegate single in d.GetInvocationList())
        {
            if (single.Target is not { } target) continue;
            if (ClosureFields.IsClosure(target.GetType()) ? ReachesTree(target, ClosureFields.UsedBy(single.Method)) : _map.ContainsKey(target)) return true;
        }
        return false;
    }

    /// <summary>
    /// A copy of a closure with its captured objects of the tree (and closures over them) pointed at the
    /// copies. Everything else it captured stays shared; captured numbers and flags are copied, as they
    /// live in the closure itself, so the copy's listener counts on its own.
    /// </summary>
    private object CopyClosure(object closure, HashSet<FieldInfo> used)
    {
        if (_map.TryGetValue(closure, out object? already)) return already;
        object copy = RuntimeHelpers.GetUninitializedObject(closure.GetType());
        _map[closure] = copy;
        foreach (FieldInfo f in AllFieldsOf(closure.GetType()))
        {
            object? captured = f.GetValue(closure);
            f.SetValue(copy, captured switch
            {
                EngineObject obj => _map.GetValueOrDefault(obj, obj),
                Delegate d => RebindDelegate(d),
                { } nested when ClosureFields.IsClosure(nested.GetType()) && ReachesTree(nested, used) => CopyClosure(nested, used),
                _ => captured,
            });
        }
        return copy;
    }

    /// <summary>A shared object that holds a reference into the copied tree keeps the copy tied to the template: say where.</summary>
    private void WarnIfPointingIntoTree(object shared)
    {
        // The runtime's own types hold no game objects.
        if (shared.GetType().Assembly == typeof(object).Assembly) return;
        foreach (FieldInfo f in AllFieldsOf(shared.GetType()))
        {
            if (f.GetValue(shared) is not EngineObject inside || !_map.ContainsKey(inside)) continue;
            string owner = _component is null ? "?" : $"{_component.GetType().Name} on '{_component.gameObject.name}'";
            Log.Warning($"Instantiate of '{_sourceRoot.name}': field '{_field?.Name}' of {owner} holds a {shared.GetType().Name} " +
                $"whose '{f.Name}' points at '{inside.name}' in the original; the copy still points there");
            return;
        }
    }

    private static bool IsRuntimeState(FieldInfo field) => (field.Attributes & FieldAttributes.NotSerialized) != 0;
}
