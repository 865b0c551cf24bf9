/// <summary>A fossil part buried in the rock field, or revealed in the results dialog.</summary>
public class GameResearchFossil : GameResearchFossilBase
{
    public const string TemplatePath = "Prefabs/World/GameResearchFossilPrefab";

    public FossilPartData? Data;

    public int FossilPartId => Data?.Id ?? 0;

    public override int FossilId => Data?.FossilId ?? 0;

    public static GameResearchFossil? Create(FossilPartData dt, ResearchFossilStatus status, GameBlockGroup? group, Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var find = Instantiate(template, parent).GetComponent<GameResearchFossil>()!;
        // Everything is assigned before Init, which refuses a find without Data and then draws its
        // sprites and applies _status; a status set later would need UpdateStatus.
        find.Parent = group;
        find._type = ResearchPartType.FOSSIL;
        find.Data = dt;
        find.Direction = dt.Direction;
        find._status = status;
        find.Init();
        return find;
    }

    public override bool Init() => Data != null && base.Init();

    public override Sprite? GetPartSprite() => Data?.GetPartSprite();

    public override Sprite? GetDigSprite() => Data?.GetDigSprite();

    /// <summary>
    /// Taken from the parent fossil, not from the part's own Direction; UpdateDisplayDirection
    /// mirrors the sprites when the requested side differs from this one, so without a parent only
    /// a request other than RIGHT flips them.
    /// </summary>
    public override DisplayDirection GetDisplayDirection() => Data?.Parent?.Direction ?? DisplayDirection.RIGHT;

    public override InformationType InfoType
    {
        get => Data?.Info.Type ?? InformationType.NONE;
        // Writes through to the part's data, so once RunOverlay sets NONE, IsNew turns false for
        // every find showing the same data.
        set
        {
            if (Data != null) Data.Info.Type = value;
        }
    }

    public static GameObject BuildTemplate() => BuildTemplate<GameResearchFossil>("GameResearchFossil");
}
