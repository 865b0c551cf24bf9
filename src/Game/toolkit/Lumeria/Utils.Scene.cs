using System.Collections;

namespace Lumeria;

public static partial class Utils
{
    // ---- Scene objects ----

    /// <summary>How many objects lie below <paramref name="obj"/>, at any depth.</summary>
    public static int GetObjectCount(GameObject obj)
    {
        int count = 0;
        foreach (var child in obj.Transform) count += 1 + GetObjectCount(child.GameObject);
        return count;
    }

    /// <summary>
    /// A copy of the template at <paramref name="path"/> under <paramref name="t"/>, keeping the
    /// template's local placement and its exact name; null when there is no such template.
    /// </summary>
    public static GameObject? Load(string path, Transform t)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, t);
        go.Name = template.Name;
        return go;
    }

    /// <summary>Destroys every child at once rather than at the end of the frame.</summary>
    public static void DestoryChildren(Transform transform)
    {
        while (transform.ChildCount > 0) EngineObject.DestroyImmediate(transform.GetChild(0).GameObject);
    }

    /// <summary>
    /// Adds the components of kind T below <paramref name="parent"/>, depth first, each object before
    /// its descendants. A child carrying one of <paramref name="excluded_types"/> adds nothing itself;
    /// its branch is still searched when <paramref name="excluded_continue"/> is set.
    /// </summary>
    public static void SetList<T>(Transform parent, List<T> list, bool excluded_continue, params Type[] excluded_types) where T : class
    {
        foreach (var child in parent)
        {
            var go = child.GameObject;
            if (excluded_types.Any(type => go.GetComponent(type) != null))
            {
                if (excluded_continue) SetList(child, list, excluded_continue, excluded_types);
                continue;
            }
            if (go.GetComponent<T>() is { } found) list.Add(found);
            SetList(child, list, excluded_continue, excluded_types);
        }
    }

    /// <summary>Renumbers the renderers of the object and below it from <paramref name="base_order_in_layer"/> up, keeping their order.</summary>
    public static void SetOrderInLayer(GameObject obj, int base_order_in_layer)
    {
        var renderers = obj.GetComponentsInChildren<SpriteRenderer>().ToList();
        SortByOrderInLayer(renderers);
        for (int i = 0; i < renderers.Count; i++) renderers[i].SortingOrder = base_order_in_layer + i;
    }

    public static void SetLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform) SetLayer(child.GameObject, layer);
    }

    /// <summary>Ascending order in layer; a stable sort, so ties keep their order.</summary>
    public static void SortByOrderInLayer(List<SpriteRenderer> list)
    {
        var sorted = list.OrderBy(r => r.SortingOrder).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>Stops the routine of the handle, when there is one, and starts the new one; answers its handle.</summary>
    public static Coroutine RunCoroutine(ScriptBehaviour component, IEnumerator routine, Coroutine? handle)
    {
        if (handle != null) component.StopCoroutine(handle);
        return component.StartCoroutine(routine);
    }

    /// <summary>Stops the routine of the handle, when there is one; answers no handle, for the caller to store.</summary>
    public static Coroutine? StopCoroutine(ScriptBehaviour component, Coroutine? handle)
    {
        if (handle != null) component.StopCoroutine(handle);
        return null;
    }

    // ---- Animators: every state machine played here has a float parameter "Speed" ----

    /// <summary>Restarts the animator and plays <paramref name="name"/> from <paramref name="start_frame"/> (0 start, 1 end) at <paramref name="speed"/>; nothing on an inactive object.</summary>
    static void play(Animator self, string name, float speed, float start_frame)
    {
        if (!self.GameObject.ActiveInHierarchy) return;
        self.Rebind();
        self.Enabled = false;
        self.Enabled = true;
        self.SetFloat(Animator.SpeedParameter, speed);
        self.Play(name, 0, start_frame);
    }

    public static void Play(Animator self, string name, float speed) => play(self, name, speed, 0f);

    public static void Play(Animator self, string name, float speed, float start_frame) => play(self, name, speed, start_frame);

    /// <summary>Backwards from the end.</summary>
    public static void Reverse(Animator self, string name, float speed) => play(self, name, -speed, 1f);

    public static void Reverse(Animator self, string name, float speed, float start_frame) => play(self, name, -speed, start_frame);

    /// <summary>Holds the current frame.</summary>
    public static void Stop(Animator self) => self.SetFloat(Animator.SpeedParameter, 0f);

    public static void Restart(Animator self) => self.SetFloat(Animator.SpeedParameter, 1f);

    public static bool IsPlaying(Animator animator) =>
        animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f && animator.GetFloat(Animator.SpeedParameter) != 0f;

    public static bool IsReversePlaying(Animator animator) =>
        animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0f && animator.GetFloat(Animator.SpeedParameter) != 0f;

    // ---- The simple clip player ----

    /// <summary>Plays the clip from <paramref name="normalized_time"/> at <paramref name="speed"/> and makes it the current one.</summary>
    public static void Play(Animation anim, string name, float speed, float normalized_time)
    {
        if (anim[name] is { } state)
        {
            state.Speed = speed;
            state.NormalizedTime = normalized_time;
        }
        anim.Play(name);
    }

    /// <summary>Holds a clip, the current one when no name is given.</summary>
    public static void Pause(Animation self, string? clip_name = null)
    {
        var state = clip_name == null ? self.Current : self[clip_name];
        if (state != null) state.Speed = 0f;
    }

    public static void Restart(Animation self, float speed)
    {
        if (self.Current is { } state) state.Speed = speed;
    }

    /// <summary>Poses the object at the clip's time without playing it.</summary>
    public static void Sample(Animation anim, string name, float speed, float normalized_time)
    {
        if (anim[name] is not { } state) return;
        state.Speed = speed;
        state.NormalizedTime = normalized_time;
        bool wasEnabled = state.Enabled;
        state.Enabled = true;
        anim.Sample();
        state.Enabled = wasEnabled;
    }
}
