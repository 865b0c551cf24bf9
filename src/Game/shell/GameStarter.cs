/// <summary>The check mark that the settings and shop dialogs show while the game's upgrade is in force.</summary>
public class GameStarter : ObjectBase
{
    public ObjectRenderer? _checkboxOn;

    public override bool Init()
    {
        if (!base.Init()) return false;
        UpdateView();
        return true;
    }

    /// <summary>Shows or hides the mark, without animation, by the game record's upgrade flag.</summary>
    public void UpdateView() => _checkboxOn?.SetVisible(DataManager.Instance.Game.IsUpgrade, false);
}
