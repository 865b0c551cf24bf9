using System.Reflection;
using Stratum.Engine;

/// <summary>
/// What a player could press on the screen now: every object that shows, takes touches and has a
/// pointer handler (a button, a tab, a switch, a tap area, a slider, a marker...). Buttons count
/// only while enabled; a dialog's dimming sheet is not a control (it only swallows the press).
/// Also how the controls are wired: a handler subscribed twice runs twice per tap.
/// </summary>
public static class ScreenControls
{
    /// <summary>The controls under <paramref name="root"/> that show and take touches, in hierarchy order.</summary>
    public static List<Component> Under(GameObject root)
    {
        var found = new List<Component>();
        Collect(root, found);
        return found;
    }

    /// <summary>The controls anywhere on the screen that a press at their centre reaches, in no particular order.</summary>
    public static List<Component> Reachable()
    {
        var host = EngineHost.Current;
        var found = new List<Component>();
        foreach (var collider in host.ActiveColliders())
            if (ControlOf(collider.GameObject) is { } c && PlayerInput.CanTap(c) && !found.Contains(c)) found.Add(c);
        foreach (var graphic in AllUIGraphics())
            if (ControlOf(graphic.GameObject) is { } c && PlayerInput.CanTap(c) && !found.Contains(c)) found.Add(c);
        return found;
    }

    /// <summary>The control of <paramref name="go"/>: its pointer handler, when the object shows and takes touches; null otherwise.</summary>
    public static Component? ControlOf(GameObject go)
    {
        if (!go.ActiveInHierarchy) return null;
        bool touchable = go.GetComponent<BoxCollider2D>() is { Enabled: true }
            || go.GetComponent<UIGraphic>() is { Enabled: true, RaycastTarget: true };
        if (!touchable) return null;
        foreach (var c in go.GetComponents<Component>())
        {
            if (c is Cover) return null;
            if (c is not (IPointerClickHandler or IPointerDownHandler or IPointerUpHandler or IBeginDragHandler or IDragHandler)) continue;
            if (c is Behaviour { Enabled: false }) continue;
            if (c is WorldButton { BtnEnable: false }) return null;
            return c;
        }
        return null;
    }

    static void Collect(GameObject go, List<Component> into)
    {
        if (!go.ActiveInHierarchy) return;
        if (ControlOf(go) is { } c) into.Add(c);
        foreach (var child in go.Transform) Collect(child.GameObject, into);
    }

    static IEnumerable<UIGraphic> AllUIGraphics() => EngineObject.FindObjectsOfType<UIGraphic>();

    /// <summary>
    /// Every handler that one event of a component under <paramref name="root"/> holds twice (the
    /// same method on the same target), as "path Type.field -> Method".
    /// </summary>
    public static List<string> DoubleWired(GameObject root)
    {
        var faults = new List<string>();
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            foreach (var field in DelegateFields(component.GetType()))
            {
                if (field.GetValue(component) is not Delegate handler) continue;
                var seen = new HashSet<(object?, MethodInfo)>();
                foreach (var entry in handler.GetInvocationList())
                    if (!seen.Add((entry.Target, entry.Method)))
                        faults.Add($"{PlayerInput.PathOf(component.GameObject)} {component.GetType().Name}.{field.Name} -> {entry.Method.DeclaringType?.Name}.{entry.Method.Name}");
            }
        }
        return faults;
    }

    static IEnumerable<FieldInfo> DelegateFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) yield return f;
    }
}
