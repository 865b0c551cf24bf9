/// <summary>
/// A button of the dig screen's tool selector for one tool: shown only while the player owns its
/// tool (the default pick and 101 are one tool), with the tool's icon at its stage and a check
/// mark on the equipped one; a tap equips its tool for the rock field's next taps.
/// </summary>
public class ToolChangeButton : WorldButton
{
    internal int _toolId;
    internal ObjectRenderer? _toolRdr;
    internal ObjectRenderer? _checkRdr;

    public int ToolId => _toolId;

    public void UpdateView(bool isAnim)
    {
        var tools = DataManager.Instance.Tool;
        var own = tools.GetById(_toolId);
        if (own?.Target == null)
        {
            Hide(false);
            return;
        }
        Show(false);
        if (_toolRdr?.Renderer is { } icon)
        {
            icon.DestroySprite();
            icon.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(LevelArt.ToolIcon((int)ToolMaster.GetToolId(own.Target.Id), own.Target.IconId));
        }
        _checkRdr?.SetVisible(own == tools.GetEquip(), false);
    }

    public void OnTap() => GameReference.Instance?.ResearchDialog?.BlockGroup.OnChangeTool(_toolId);

    protected override void OnDestroy()
    {
        _toolRdr?.Renderer.DestroySprite();
        base.OnDestroy();
    }
}
