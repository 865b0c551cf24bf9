/// <summary>
/// The marker the selection mode puts over a display of the room on screen: green with a plus
/// while the stand is not made, blue once it is. A tap opens the stand making dialog or the
/// display status dialog for the display.
/// </summary>
public class GameSelectButton : DropButton
{
    public const string TemplatePath = "Prefabs/World/GameSelectBtnPrefab";
    static readonly Vector2 Size = new(36f, 22f);

    public SelectButtonType Type = SelectButtonType.ADD;
    /// <summary>The display record; set by the dialog that creates the button.</summary>
    public DisplayData? Data;

    public static GameSelectButton? Create(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        return template == null ? null : Instantiate(template, parent).GetComponent<GameSelectButton>();
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Type = SelectButtonType.ADD;
        OnClick -= OnSelect;
        OnClick += OnSelect;
        return true;
    }

    public override void AnimShow()
    {
        Type = Data?.StandStatus is null or StandStatus.INIT ? SelectButtonType.ADD : SelectButtonType.SELECT;
        SetSpriteColor(Type == SelectButtonType.ADD ? ButtonColor.GREEN : ButtonColor.BLUE);
        base.AnimShow();
    }

    public void OnSelect()
    {
        GameReference.Instance?.Tutorial?.UpdateTutorial(3, null);
        if (Data == null) return;
        var game = GameReference.Instance?.Game;
        if (Data.StandStatus != StandStatus.INIT) game?.OnShowStatusDialog(Data);
        else game?.OnMakeStand(Data);
    }

    public static GameObject BuildTemplate()
    {
        var btn = Build<GameSelectButton>(null, "GameSelectBtnPrefab", ButtonColor.GREEN, Size, null, "Dialog", 40);
        return btn.GameObject;
    }
}
