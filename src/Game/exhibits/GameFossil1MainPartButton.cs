/// <summary>
/// A slot of the type-1 stand's view as a button: while the display status dialog is open, a
/// filled slot shows its remove mark and a tap takes the part off the stand.
/// </summary>
public class GameFossil1MainPartButton : WorldButton
{
    public const string TemplatePath = "Prefabs/World/Fossil1MainPartButton";

    public ObjectRenderer? _closeRdr;
    public GameFossilPart? Part;
    bool _isButtonVisible;

    public bool IsButtonVisible => _isButtonVisible;

    public static GameFossil1MainPartButton? CreateMain(GameFossilPart part, Transform parent)
    {
        var template = GameResource.Instance?.Fossil1MainPartButtonPrefab;
        if (template == null)
        {
            Debug.LogError("GameFossil1MainPartButton: Fossil1MainPartButtonPrefabが設定されていません。");
            return null;
        }
        var btn = Instantiate(template, parent).GetComponent<GameFossil1MainPartButton>()!;
        btn.Init();
        btn.Part = part;
        return btn;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick += OnTap;
        SetButtonVisible(false, false);
        return true;
    }

    public void SetButtonVisible(bool visible, bool isAnim)
    {
        _isButtonVisible = visible;
        bool mark = visible && Part != null && Part.IsOwn;
        _closeRdr?.SetVisible(mark, isAnim);
        BtnControllable = mark;
    }

    public void OnTap()
    {
        var dialog = GameReference.Instance?.DisplayStatusDialog;
        if (dialog == null || !dialog.Visible || Part == null) return;
        var partDt = Part.Data;
        if (partDt != null)
        {
            if (!partDt.IsEquipStand1) return;
            dialog._display?.Data?.RemoveStand1Part(partDt);
        }
        dialog.UpdateView(true);
    }

    /// <summary>The template: a slot-sized touch box and the red remove mark on its top-right corner.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("Fossil1MainPartButton");
        // The part stands on a base line five units below the slot, so the box rises from there.
        ControlParts.AddTouch(go, FossilArt.MainSlotSize, "Default", 0).Offset = new Vector2(0f, FossilArt.MainSlotSize.Y * 0.5f - 5f);
        var btn = go.AddComponent<GameFossil1MainPartButton>();
        btn._closeRdr = TemplateParts.Part(go.Transform, "Close", FossilArt.LoadSprite(FossilArt.RemoveMarkSprite), "Default", 260,
            localPosition: new Vector3(FossilArt.MainSlotSize.X * 0.5f - 2f, FossilArt.MainSlotSize.Y - 7f, 0f));
        return go;
    }
}
