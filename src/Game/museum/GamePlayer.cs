/// <summary>The player's character: a person of kind MAIN and number 1 placed in the scene, with nothing of its own.</summary>
public class GamePlayer : GamePerson
{
}
