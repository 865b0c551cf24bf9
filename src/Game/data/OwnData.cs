using System.Diagnostics.CodeAnalysis;

/// <summary>
/// One owned entry of an <see cref="OwnControlData{T}"/>: it saves which target it holds and the
/// target's mark, and lets the target save its own values under the entry's prefix. The entry's
/// <see cref="Data.Id"/> is its position in the list. Its mark, release state and change event
/// are the target's: hooking an entry hooks its target.
/// </summary>
public class OwnData<T> : InfoData, IRelationSave where T : InfoData, IOwnTargetSave
{
    public OwnControlData<T>? Parent;
    T? _target;
    readonly IntValue _targetId;
    readonly EnumValue<InformationType> _infoType;

    protected OwnData(T? target)
    {
        _target = target;
        _targetId = IntValue.CreateData(0, "TargetId", _dtCtl);
        _infoType = EnumValue<InformationType>.CreateData(InformationType.NONE, "Info", _dtCtl);
    }

    public static OwnData<T> Create(T? target) => new(target);

    /// <summary>
    /// The owned record. A new target takes over the entry's change handlers, so whoever hooked
    /// the entry (the list, a badge) keeps hearing from it after a reload replaced the target.
    /// </summary>
    public T? Target
    {
        get => _target;
        set
        {
            var old = _target;
            if (ReferenceEquals(old, value)) return;
            _target = value;
            if (old == null) return;
            if (value != null) value.OnUpdate += old.OnUpdate;
            old.OnUpdate = null;
        }
    }

    /// <summary>The target's id as last saved or loaded.</summary>
    public int TargetId => _targetId.Value;

    public override Information Info
    {
        get => _target?.Info ?? base.Info;
        set => base.Info = value;
    }

    public override bool IsRelease => _target?.IsRelease ?? false;

    [AllowNull]
    public override Action<Data> OnUpdate
    {
        get => _target?.OnUpdate ?? base.OnUpdate;
        set
        {
            if (_target != null) _target.OnUpdate = value;
        }
    }

    public bool IsSell => true;
    public bool IsRemove => true;

    public bool IsEquip => Parent != null && Parent.EquipIdx.Value == Id;

    public OwnData<T>? GetNext()
    {
        if (Parent == null) return null;
        int i = Parent.List.IndexOf(this);
        return i >= 0 && i + 1 < Parent.List.Count ? Parent.List[i + 1] : null;
    }

    public OwnData<T>? GetPrev()
    {
        if (Parent == null) return null;
        int i = Parent.List.IndexOf(this);
        return i > 0 ? Parent.List[i - 1] : null;
    }

    public bool Sell() => Parent != null && Parent.Remove(this, true);

    public void RelationLoad(string fileName)
    {
        if (Parent == null) return;
        ReKey(Parent);
        _dtCtl.Load(fileName, true);
        LoadTarget(Parent, target => target.OwnLoad(fileName, Prefix));
    }

    public void RelationLoad(SaveFileReader reader)
    {
        if (Parent == null) return;
        ReKey(Parent);
        _dtCtl.Load(reader, true);
        LoadTarget(Parent, target => target.OwnLoad(reader, Prefix));
    }

    public void RelationSave(string fileName)
    {
        if (Parent != null) ReKey(Parent);
        if (_target != null)
        {
            _targetId.Value = _target.Id;
            _infoType.Value = _target.Info.Type;
        }
        _dtCtl.Save(fileName, true);
        _target?.OwnSave(fileName, Prefix);
    }

    // Entries are keyed by their position under the list's prefix, so the key is rebuilt each time.
    void ReKey(OwnControlData<T> parent) => InitRelationData(parent.Prefix + "_list", Id);

    // The list's factory makes the target afresh from the saved id, replacing any target held before.
    void LoadTarget(OwnControlData<T> parent, Action<T> ownLoad)
    {
        if (parent.OnCreateTarget == null) return;
        Target = parent.OnCreateTarget(_targetId.Value);
        if (_target == null) return;
        ownLoad(_target);
        _target.Info.Type = _infoType.Value;
    }
}
