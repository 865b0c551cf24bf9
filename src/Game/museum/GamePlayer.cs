/// <summary>The player's character: a person of kind MAIN and number 1 placed in the scene, with nothing of its own.</summary>
public class GamePlayer : GamePerson
{
    public const string PlayerTemplatePath = "Prefabs/World/GamePlayerPrefab";

    /// <summary>The person template, already the player: it initialises itself when it is made.</summary>
    public static GameObject BuildPlayerTemplate()
    {
        var go = BuildTemplate<GamePlayer>("GamePlayerPrefab", PersonArt.PersonShadow);
        var player = go.GetComponent<GamePlayer>()!;
        player._type = PersonType.MAIN;
        player._id = 1;
        return go;
    }
}
