/// <summary>
/// Textures loaded together. The group is LOADED when every part has reported, with a texture
/// or not; it then calls the load's callback and raises <see cref="OnLoaded"/>. An empty group
/// is LOADED at once and only calls the load's callback.
/// </summary>
public class TextureGroup
{
    int _loadCnt;

    public List<TexturePart> PartList { get; set; } = new();
    public ResoueceStatus Status { get; set; } = ResoueceStatus.INIT;

    /// <summary>Raised after the load's own callback once every part has loaded.</summary>
    public Action OnLoaded = () => { };

    public static TextureGroup Create() => new();

    public void AddInfo(TexturePart info) => PartList.Add(info);

    public bool IsLoaded => Status == ResoueceStatus.LOADED;

    /// <summary>Loads every part at once; the callbacks run before this returns.</summary>
    public void Load(Action<TextureGroup>? onLoaded) => Start(onLoaded, (part, done) => part.Load(done));

    /// <summary>Loads every part in the background; the parts finish in any order.</summary>
    public void LoadAsync(Action<TextureGroup>? onLoaded) => Start(onLoaded, (part, done) => part.LoadAsync(done));

    void Start(Action<TextureGroup>? onLoaded, Action<TexturePart, Action<TexturePart>> load)
    {
        _loadCnt = 0;
        Status = ResoueceStatus.LOADING;
        if (PartList.Count == 0)
        {
            Status = ResoueceStatus.LOADED;
            onLoaded?.Invoke(this);
            return;
        }
        foreach (var part in PartList.ToList())
            load(part, _ =>
            {
                _loadCnt++;
                if (_loadCnt != PartList.Count) return;
                Status = ResoueceStatus.LOADED;
                onLoaded?.Invoke(this);
                OnLoaded?.Invoke();
            });
    }
}
