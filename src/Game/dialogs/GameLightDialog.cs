/// <summary>The light colours of the room on screen.</summary>
public class GameLightDialog : GameDialog
{
}
