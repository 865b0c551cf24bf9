/// <summary>
/// The light-item dialog's button over a display with a fossil: a tap spends one light item on
/// that display, which is then lit by spotlights for 180 s, preferred by visitors and pays more.
/// </summary>
public class GameLightItemButton : DropButton
{
    public const string TemplatePath = "Prefabs/World/GameLightItemBtnPrefab";
    public const float LightSec = 180f;

    public GameDisplay? Target { get; set; }

    public static GameLightItemButton? Create(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        return template == null ? null : Instantiate(template, parent).GetComponent<GameLightItemButton>();
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick += OnSelect;
        return true;
    }

    public void OnSelect()
    {
        var player = DataManager.Instance.Player;
        var number = player.GetItem(ItemId.LIGHT)?.Number;
        if (Target == null || number == null || !number.Use(1))
        {
            SoundStatus = ButtonSoundStatus.BEEP;
            return;
        }
        player.LightSecLeft.Value = LightSec;
        player.LightDispId.Value = Target.DisplayId;
        DataManager.Instance.Save(DataType.BASE);

        GameReference.Instance?.Museum?.RunLightItem();
        GameReference.Instance?.UI?.MoneyGauge?.AppealItem(ItemId.LIGHT, Vector2.Zero, true, _ => { });
        // The light-item dialog that holds the button closes.
        GetComponentInParent<GameDialog>()?.Hide(true);
        ClickSoundType = SoundType.MoneyUse;
    }

    public static GameObject BuildTemplate()
    {
        var btn = Build<GameLightItemButton>(null, "GameLightItemBtnPrefab", ButtonColor.ORANGE, new System.Numerics.Vector2(30f, 24f),
            ExhibitArt.Load(ExhibitArt.LightItemIcon), nameof(SortingLayerName.Dialog), 10);
        btn.GameObject.SetActive(true);
        return btn.GameObject;
    }
}
