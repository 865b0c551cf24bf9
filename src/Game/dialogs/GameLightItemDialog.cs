/// <summary>The display chooser of the light item.</summary>
public class GameLightItemDialog : GameDialog
{
}
