/// <summary>
/// The shared materials of the game scene, untinted to start with: "_Color" white, "_ColorRate" 0.
/// Fossil pieces on the dig screen, displays, overlays and the coins of the rooms tween these properties.
/// </summary>
public static class GameMaterials
{
    public const string Folder = "Materials";
    public const string ResearchFossil = "ResearchFossilMat";
    public const string Display = "DisplayMat";
    public const string Overlay = "OverlayMat";
    /// <summary>What a breaking wall's pieces fade through; each piece works on copies of it.</summary>
    public const string BreakFade = "BreakFadeMat";
    public const string Money = "MoneyMat";

    public static string PathOf(string name) => Folder + "/" + name;

    public static void Register()
    {
        foreach (var name in new[] { ResearchFossil, Display, Overlay, BreakFade, Money })
        {
            var n = name;
            Resources.Register(PathOf(n), () =>
            {
                var m = new Material(n);
                m.SetColor("_Color", Color.White);
                m.SetFloat("_ColorRate", 0f);
                return m;
            });
        }
    }
}
