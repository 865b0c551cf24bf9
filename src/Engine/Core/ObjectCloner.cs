using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stratum.Engine;

/// <summary>
/// Copies object trees for <see cref="EngineObject.Instantiate{T}"/>.
///
/// Every field of every component is copied, walking base classes down to the engine's own
/// bases. References to objects and components inside the copied tree are pointed at their
/// copies; arrays, lists, dictionaries and sets are copied (with the same remapping) so copies
/// never share a container with their template, and references inside structs are remapped too;
/// handlers wired in a template are kept, bound to the copy's own components, and handlers added
/// at run time are dropped, as they belong to the original (<see cref="TemplateWiring"/>). Other
/// references are shared.
/// The copy's root is named "&lt;name&gt;(Clone)". Awake runs after the whole tree is built.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>Copies the tree of <paramref name="original"/>; a given world <paramref name="position"/> is in place before Awake.</summary>
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot instantiate a destroyed object.");
        var host = EngineHost.Current;
        GameObject sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}."),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceRoot, map);
        copyRoot.Name = sourceRoot.Name + "(Clone)";

        foreach (var (src, dst) in map)
            if (src is Component sc && dst is Component dc) CopyFields(sc, dc, map);
        foreach (var (src, dst) in map)
            if (src is Component sc && dst is Component dc) dc.EngineCloned(sc);

        if (position is { } world) copyRoot.Transform.LocalPosition = parent != null ? parent.InverseTransformPoint(world) : world;

        // Attach: this is when the copy enters the scene and wakes up.
        if (parent != null)
        {
            parent.AdoptChild(copyRoot.Transform);
            if (position == null) copyRoot.Transform.KeepLayoutAcrossParents(sourceRoot.Transform.Parent);
            host.Graph.StructureChanged();
            Lifecycle.Refresh(copyRoot);
        }
        else
        {
            host.Graph.AddRoot(copyRoot);
            Lifecycle.Refresh(copyRoot);
        }

        return (T)map[original];
    }

    static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.Name, live: false, new[] { src.Transform.GetType() })
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        if (!src.ActiveSelf) dst.SetActiveSelfSilently(false);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.Attach(dst);
            dst.Components.Add(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.ChildList)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, map);
            dst.Transform.AdoptChild(childCopy.Transform);
        }
        return dst;
    }

    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(ScriptBehaviour) && t != typeof(Transform); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            fields = list.ToArray();
            fieldCache[type] = fields;
            return fields;
        }
    }

    static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        if (src is Behaviour sb && dst is Behaviour db) db.SetEnabledSilently(sb.Enabled);
        foreach (var f in FieldsOf(src.GetType()))
        {
            var value = f.GetValue(src);
            f.SetValue(dst, CopyValue(value, f.FieldType, map));
        }
    }

    static readonly Dictionary<Type, FieldInfo[]> structFieldCache = new();

    // The fields of a struct that can hold a reference somewhere inside; empty for plain values.
    static FieldInfo[] ReferenceFieldsOf(Type type)
    {
        lock (structFieldCache)
        {
            if (structFieldCache.TryGetValue(type, out var fields)) return fields;
            fields = type.IsPrimitive || type.IsEnum
                ? Array.Empty<FieldInfo>()
                : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Where(f => !f.FieldType.IsPointer && (!f.FieldType.IsValueType || ReferenceFieldsOf(f.FieldType).Length > 0))
                    .ToArray();
            structFieldCache[type] = fields;
            return fields;
        }
    }

    // Boxed again before the references inside are remapped: a field typed object hands out the
    // template's own box.
    static object CopyStruct(object boxed, Type type, Dictionary<EngineObject, EngineObject> map)
    {
        var fields = ReferenceFieldsOf(type);
        if (fields.Length == 0) return boxed;
        var copy = RuntimeHelpers.GetObjectValue(boxed)!;
        foreach (var f in fields) f.SetValue(copy, CopyValue(f.GetValue(copy), f.FieldType, map));
        return copy;
    }

    static object? CopyValue(object? value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            case Delegate handler: return TemplateWiring.Copy(handler, map);
            case string: return value;
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
        }
        var type = value.GetType();
        if (type.IsValueType) return CopyStruct(value, type, map);
        if (value is Array arr)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), type.GetElementType()!, map), i);
            return copy;
        }
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                var elem = type.GetGenericArguments()[0];
                foreach (var item in (IList)value) list.Add(CopyValue(item, elem, map));
                return list;
            }
            if (def == typeof(Dictionary<,>))
            {
                var dict = (IDictionary)Activator.CreateInstance(type)!;
                var args = type.GetGenericArguments();
                foreach (DictionaryEntry e in (IDictionary)value) dict[CopyValue(e.Key, args[0], map)!] = CopyValue(e.Value, args[1], map);
                return dict;
            }
            if (def == typeof(HashSet<>) || def == typeof(Queue<>) || def == typeof(Stack<>) || def == typeof(LinkedList<>))
            {
                var elem = type.GetGenericArguments()[0];
                var items = ((IEnumerable)value).Cast<object?>().Select(x => CopyValue(x, elem, map));
                if (def == typeof(Stack<>)) items = items.Reverse();
                var typed = typeof(Enumerable).GetMethod(nameof(Enumerable.Cast))!.MakeGenericMethod(elem).Invoke(null, new object[] { items.ToArray() });
                return Activator.CreateInstance(type, typed);
            }
        }
        return value;
    }
}
