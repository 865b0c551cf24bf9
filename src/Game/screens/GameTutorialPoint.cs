/// <summary>
/// A marker the tutorial points at on one of its steps. So far it is what the screens register
/// with the tutorial; its bouncing pointer comes with the tutorial itself.
/// </summary>
public class GameTutorialPoint : ObjectBase
{
}
