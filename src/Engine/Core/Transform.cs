using System.Collections;
using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Position, z rotation and scale of an object, relative to its parent, and the object's place
/// in the hierarchy. Only the z rotation is used; x and y angles are kept but ignored.
/// z is carried through: larger z is further back. Inverse transforms work per axis, so a zero
/// scale on one axis (often z) never produces NaN.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    internal readonly List<Transform> ChildList = new();

    Affine world = Affine.Identity;
    bool worldDirty = true;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];

    public int GetSiblingIndex() => parent != null ? parent.ChildList.IndexOf(this) : EngineHost.CurrentOrNull?.Graph.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { EngineHost.CurrentOrNull?.Graph.SetRootIndex(GameObject, index); return; }
        var list = parent.ChildList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        EngineHost.CurrentOrNull?.Graph.StructureChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.ChildList)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant (depth first, in child order) with that name.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public IEnumerator<Transform> GetEnumerator() => ChildList.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("Cannot parent an object to its own descendant.");
        Vector3 pos = default, scale = default;
        float rot = 0;
        if (worldPositionStays) { pos = Position; scale = LossyScale; rot = WorldRotationZ; }

        var go = GameObject;
        var graph = EngineHost.CurrentOrNull?.Graph;
        var oldSpace = Root.GameObject.Space;
        var oldParent = parent;
        if (parent != null) parent.ChildList.Remove(this);
        else graph?.RemoveRoot(go);
        parent = newParent;
        if (newParent != null)
        {
            newParent.ChildList.Add(this);
        }
        else
        {
            if (oldSpace == ObjectSpace.Asset) go.Space = ObjectSpace.Asset;
            else if (graph != null) graph.AddRoot(go, oldSpace == ObjectSpace.Persistent ? ObjectSpace.Persistent : ObjectSpace.Scene);
        }

        if (worldPositionStays)
        {
            var pscale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, pscale.X), Div(scale.Y, pscale.Y), Div(scale.Z, pscale.Z));
            localEuler.Z = rot - (newParent?.WorldRotationZ ?? 0f);
            localPosition = newParent != null ? newParent.InverseTransformPoint(pos) : pos;
        }
        else KeepLayoutAcrossParents(oldParent);
        MarkDirty();
        graph?.StructureChanged();
        Lifecycle.Refresh(go);
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>
    /// Called when the parent changed and the local values were kept; <paramref name="previousParent"/>
    /// is the parent they were relative to. Layout transforms re-anchor themselves here.
    /// </summary>
    internal virtual void KeepLayoutAcrossParents(Transform? previousParent) { }

    internal void DetachParentOnly() => parent = null;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set { localEuler = value; MarkDirty(); }
    }

    /// <summary>The z angle in degrees relative to the parent.</summary>
    public float LocalRotationZ
    {
        get => localEuler.Z;
        set { localEuler.Z = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { var w = World; return new Vector3(w.Tx, w.Ty, w.Tz); }
        set { localPosition = parent != null ? parent.InverseTransformPoint(value) : value; MarkDirty(); }
    }

    /// <summary>The world z angle: the sum of the angles up the chain.</summary>
    public float WorldRotationZ
    {
        get
        {
            float r = 0;
            for (var t = this; t != null; t = t.parent) r += t.localEuler.Z;
            return r;
        }
        set => LocalRotationZ = value - (parent?.WorldRotationZ ?? 0f);
    }

    public Vector3 EulerAngles
    {
        get => new(localEuler.X, localEuler.Y, WorldRotationZ);
        set { localEuler.X = value.X; localEuler.Y = value.Y; WorldRotationZ = value.Z; }
    }

    /// <summary>The product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var t = parent; t != null; t = t.parent) s *= t.localScale;
            return s;
        }
    }

    public Vector3 Right => TransformDirectionNormalized(Vector3.UnitX);
    public Vector3 Up => TransformDirectionNormalized(Vector3.UnitY);

    Vector3 TransformDirectionNormalized(Vector3 v)
    {
        float a = WorldRotationZ * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(c * v.X - s * v.Y, s * v.X + c * v.Y, v.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public Vector3 TransformPoint(Vector3 p) => World.Apply(p);
    public Vector3 InverseTransformPoint(Vector3 p) => World.ApplyInverse(p);
    public Vector3 TransformVector(Vector3 v) => World.ApplyVector(v);
    public Vector3 InverseTransformVector(Vector3 v) => World.ApplyInverseVector(v);

    /// <summary>The local-to-world matrix, cached until this transform or an ancestor changes.</summary>
    public Affine World
    {
        get
        {
            if (worldDirty)
            {
                var local = Affine.FromTrs(localPosition, localEuler.Z, localScale);
                world = parent != null ? parent.World.Then(local) : local;
                worldDirty = false;
            }
            return world;
        }
    }

    // A dirty transform always has dirty descendants, so marking can stop early.
    void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in ChildList) c.MarkDirty();
    }

    internal void CopyLocalFrom(Transform src)
    {
        localPosition = src.localPosition;
        localEuler = src.localEuler;
        localScale = src.localScale;
        MarkDirty();
    }

    internal void AdoptChild(Transform child)
    {
        child.parent = this;
        ChildList.Add(child);
        child.MarkDirty();
    }
}
