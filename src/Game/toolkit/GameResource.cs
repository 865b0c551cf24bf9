/// <summary>
/// The game scene's registry of shared assets: the visitors' and animals' animation sets, object
/// templates, sprite atlases, materials and button faces. The scene's builder fills it; users only read it.
/// </summary>
public class GameResource : BaseReference<GameResource>
{
    // Visitors' looks, picked by person type and number.
    public RuntimeAnimatorController? PersonMain1Anim;
    /// <summary>
    /// Each look is a separate field, not a list entry, so a number has no field until one is
    /// declared here. A new look therefore needs its own field, a value from the builder and a case
    /// wherever a look is chosen.
    /// </summary>
    public RuntimeAnimatorController? PersonMain2Anim;
    public RuntimeAnimatorController? PersonMain3Anim;
    public RuntimeAnimatorController? PersonMain4Anim;
    public RuntimeAnimatorController? PersonMain5Anim;
    public RuntimeAnimatorController? PersonMain6Anim;
    public RuntimeAnimatorController? PersonAdult1Anim;
    public RuntimeAnimatorController? PersonAdult2Anim;
    public RuntimeAnimatorController? PersonAdult3Anim;
    public RuntimeAnimatorController? PersonAdult4Anim;
    public RuntimeAnimatorController? PersonAdult5Anim;
    public RuntimeAnimatorController? PersonAdult6Anim;
    public RuntimeAnimatorController? PersonAdult7Anim;
    public RuntimeAnimatorController? PersonAdult8Anim;
    public RuntimeAnimatorController? PersonAdult9Anim;
    public RuntimeAnimatorController? PersonAdult10Anim;
    public RuntimeAnimatorController? PersonAdult11Anim;
    public RuntimeAnimatorController? PersonAdult12Anim;
    public RuntimeAnimatorController? PersonAdult13Anim;
    public RuntimeAnimatorController? PersonAdult14Anim;
    /// <summary>
    /// The number range depends on the person type: main and old people have 1 to 6, adults 1 to 14
    /// and children 1 to 8. Number 9 thus has a field for an adult but none for a child, so a
    /// number must be drawn within its own type's range.
    /// </summary>
    public RuntimeAnimatorController? PersonChild1Anim;
    public RuntimeAnimatorController? PersonChild2Anim;
    public RuntimeAnimatorController? PersonChild3Anim;
    public RuntimeAnimatorController? PersonChild4Anim;
    public RuntimeAnimatorController? PersonChild5Anim;
    public RuntimeAnimatorController? PersonChild6Anim;
    public RuntimeAnimatorController? PersonChild7Anim;
    public RuntimeAnimatorController? PersonChild8Anim;
    public RuntimeAnimatorController? PersonOld1Anim;
    public RuntimeAnimatorController? PersonOld2Anim;
    public RuntimeAnimatorController? PersonOld3Anim;
    public RuntimeAnimatorController? PersonOld4Anim;
    public RuntimeAnimatorController? PersonOld5Anim;
    public RuntimeAnimatorController? PersonOld6Anim;

    // Animals.
    public RuntimeAnimatorController? AnimalDog1Anim;
    /// <summary>
    /// The ranges differ here too: number 3 exists for cats only.
    /// </summary>
    public RuntimeAnimatorController? AnimalDog2Anim;
    public RuntimeAnimatorController? AnimalCat1Anim;
    public RuntimeAnimatorController? AnimalCat2Anim;
    public RuntimeAnimatorController? AnimalCat3Anim;

    // Object templates.
    public GameObject? TextPartSpecialPrefab;
    /// <summary>
    /// A field the builder has not set stays null, and the nullable type only makes the compiler
    /// warn, so a missing template shows up where it is used, not here.
    /// </summary>
    public GameObject? EffectDustPrefab;
    public GameObject? SelectGroundPrefab;
    public GameObject? LightPrefab;
    public GameObject? DigItem202_1Prefab;
    public GameObject? DigItem203Prefab;
    public GameObject? DigItem204Prefab;
    public GameObject? BlockPieceprefab;
    public GameObject? PersonPrefab;
    public GameObject? AnimalPrefab;
    public GameObject? CleanerPrefab;
    public GameObject? DisplayPrefab;
    public GameObject? Fossil1CollectionPartButtonPrefab;
    public GameObject? Fossil1MainPartButtonPrefab;

    // Backgrounds and frames of the dig screen, side pieces of the rock field.
    public List<GameObject> ResearchBgPrefabList = new();
    /// <summary>
    /// Unlike the single assets, these lists start empty instead of null: looping over an unfilled
    /// one does nothing, while indexing it throws.
    /// </summary>
    public List<GameObject> ResearchFramePrefabList = new();
    public List<GameObject> BlockSidePrefabList = new();

    // Atlases of the screens and world objects, and the sprite fonts by language.
    public SpriteAtlas? UIAtlas;
    public SpriteAtlas? MuseumAtlas;
    public SpriteAtlas? MapAtlas;
    public SpriteAtlas? ResearchAtlas;
    public SpriteAtlas? Fossil1Atlas;
    public SpriteAtlas? StandardEnFontAtlas;
    public SpriteAtlas? StandardJaFontAtlas;
    public SpriteAtlas? StandardZhCnFontAtlas;
    public SpriteAtlas? StandardZhTwFontAtlas;
    public SpriteAtlas? StandardKoFontAtlas;

    public Material? ResearchFossilMat;
    public Material? DisplayMat;
    public Material? OverlayMat;

    // Reward unit marks and button faces by colour.
    public Sprite? RewardUnitDigSpr;
    public Sprite? RewardUnitCustomerSpr;
    public Sprite? RewardUnitRouletteSpr;
    /// <summary>
    /// Each colour comes as an up and down pair, so a new colour needs both faces; the disabled
    /// face is a single sprite with no colour or pressed variant.
    /// </summary>
    public Sprite? ButtonBlueUpSpr;
    public Sprite? ButtonBlueDownSpr;
    public Sprite? ButtonOrangeUpSpr;
    public Sprite? ButtonOrangeDownSpr;
    public Sprite? ButtonGreenUpSpr;
    public Sprite? ButtonGreenDownSpr;
    public Sprite? ButtonDisableSpr;

    /// <summary>
    /// Hides the base class's member of the same name and looks the registry up through Find on
    /// each read. The result can be null, so callers must check it.
    /// </summary>
    public static new GameResource? Instance => Find();

    /// <summary>
    /// Drops the stored reference so that it does not outlive the destroyed registry. The base
    /// version is not called, so any cleanup added there would not run for this class.
    /// </summary>
    protected override void OnDestroy() => _instance = null;
}
