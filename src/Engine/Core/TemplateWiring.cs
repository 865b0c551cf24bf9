using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Stratum.Engine;

/// <summary>
/// Handlers wired while a template is built belong to the template: every copy gets them, bound
/// to the copy's own components. Handlers added at run time belong to the object they were added
/// to and are not copied.
///
/// A template's handlers are sealed when its build ends (<see cref="Seal"/>): each must be a
/// method of an object inside the template's own tree, a static method or a lambda that captures
/// nothing. Anything else (a closure, a method of an object outside the tree) would call the
/// template or a stranger from every copy, so the build is refused with an error that names it.
/// </summary>
public static class TemplateWiring
{
    // The handlers that came from a template, by identity: a multicast delegate keeps the very
    // entries it was combined from, so a template's entries stay recognisable in a copy's list
    // after run-time handlers are added beside them.
    static readonly ConditionalWeakTable<Delegate, object> persistent = new();
    static readonly object mark = new();

    /// <summary>
    /// Checks and marks every handler in the tree of <paramref name="root"/>, built as the template
    /// <paramref name="path"/>. Throws <see cref="InvalidOperationException"/> naming each handler
    /// that a copy could not own.
    /// </summary>
    public static void Seal(GameObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        var inTree = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        Collect(root, inTree);
        var faults = new StringBuilder();
        var entries = new List<Delegate>();
        foreach (var obj in inTree)
        {
            if (obj is not Component component || component is Transform) continue;
            foreach (var field in DelegateFieldsOf(component.GetType()))
            {
                if (field.GetValue(component) is not Delegate handler) continue;
                foreach (var entry in handler.GetInvocationList())
                {
                    var fault = Fault(entry, inTree);
                    if (fault != null)
                        faults.Append("\n  ").Append(PathOf(component.GameObject)).Append(' ').Append(component.GetType().Name)
                            .Append('.').Append(EventName(field)).Append(" -> ").Append(fault);
                    else entries.Add(entry);
                }
            }
        }
        if (faults.Length > 0)
            throw new InvalidOperationException(
                $"Template '{path}' wires handlers its copies cannot own (wire a method of a component in the template, or subscribe at run time):{faults}");
        foreach (var entry in entries) persistent.AddOrUpdate(entry, mark);
    }

    /// <summary>Whether <paramref name="entry"/> (one entry of an invocation list) was wired in a template.</summary>
    internal static bool IsPersistent(Delegate entry) => persistent.TryGetValue(entry, out _);

    /// <summary>
    /// The copy's share of <paramref name="handler"/>: its template entries, each bound to the copy
    /// of its target where the target was copied; null when none is left.
    /// </summary>
    internal static Delegate? Copy(Delegate handler, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (var entry in handler.GetInvocationList())
        {
            if (!IsPersistent(entry)) continue;
            var bound = entry;
            if (entry.Target is EngineObject target && map.TryGetValue(target, out var copy))
            {
                bound = Delegate.CreateDelegate(entry.GetType(), copy, entry.Method);
                persistent.AddOrUpdate(bound, mark);
            }
            result = Delegate.Combine(result, bound);
        }
        return result;
    }

    static string? Fault(Delegate entry, HashSet<EngineObject> inTree)
    {
        var target = entry.Target;
        var method = entry.Method.DeclaringType?.Name + "." + entry.Method.Name;
        switch (target)
        {
            case null: return null;
            case EngineObject eo when inTree.Contains(eo): return null;
            case EngineObject eo: return $"{method} of '{eo.Name}', which is outside the template";
        }
        var type = target.GetType();
        if (type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0
                ? null
                : $"a closure ({entry.Method.Name}) that captures the template's build";
        return $"{method} of a {type.Name}, which is not part of the template";
    }

    static void Collect(GameObject go, HashSet<EngineObject> set)
    {
        set.Add(go);
        foreach (var c in go.Components) set.Add(c);
        foreach (var child in go.Transform.ChildList) Collect(child.GameObject, set);
    }

    static string PathOf(GameObject go)
    {
        var parent = go.Transform.Parent;
        return parent == null ? go.Name : PathOf(parent.GameObject) + "/" + go.Name;
    }

    // An event's backing field carries the event's name.
    static string EventName(FieldInfo field) => field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    static FieldInfo[] DelegateFieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(ScriptBehaviour) && t != typeof(Transform); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) list.Add(f);
            fields = list.ToArray();
            fieldCache[type] = fields;
            return fields;
        }
    }
}
