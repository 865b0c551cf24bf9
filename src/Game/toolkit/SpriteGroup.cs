/// <summary>One alpha for an object and every drawn child under its active nodes; red, green and blue stay each renderer's own.</summary>
public class SpriteGroup : ScriptBehaviour
{
    /// <summary>The group's alpha; set on the template.</summary>
    public float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            GetRendererList().Alpha(value);
        }
    }

    /// <summary>The object's own renderer, then every renderer of its active subtree (the own one again among them).</summary>
    public List<SpriteRenderer> GetRendererList()
    {
        var list = new List<SpriteRenderer>();
        if (GetComponent<SpriteRenderer>() is { } own) list.Add(own);
        list.AddRange(GetComponentsInChildren<SpriteRenderer>());
        return list;
    }

    protected override void Awake() => Alpha = _alpha;
}
