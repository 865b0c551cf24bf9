/// <summary>
/// The collection book. Until its contents are built it opens and closes as its panel with the title.
/// </summary>
public class GameCollectionDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/CollectionDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameCollectionDialog? Create(Transform parent) => CreateFromTemplate<GameCollectionDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameCollectionDialog>("CollectionDialog", "Collection");
}
