/// <summary>
/// A fossil's group label: the group's name on a plate tinted in the group's colour. A fossil not
/// yet owned at all shows "????" on a light grey plate.
/// </summary>
public class GameGroupText : ObjectBase
{
    public const string TemplatePath = "Prefabs/World/GroupText";

    static readonly Color Unknown = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>The plate behind the label; set on the template.</summary>
    public SpriteRenderer? _groupRdr;

    /// <summary>The label; set on the template.</summary>
    public WorldText? _groupTxt;

    public void UpdateView(FossilData? fossilDt)
    {
        if (fossilDt != null && fossilDt.OwnPercent > 0)
        {
            _groupRdr!.Color = fossilDt.GroupColor;
            _groupTxt!.Color = _groupRdr.Color;
            _groupTxt.Text = fossilDt.GroupName;
        }
        else
        {
            _groupRdr!.Color = Unknown;
            _groupTxt!.Color = Unknown;
            _groupTxt.UpdateText("????", 100);
        }
        FitLabel();
    }

    /// <summary>Long group names (MARGINOCEPHALIANS) are squeezed sideways to stay on the plate.</summary>
    void FitLabel()
    {
        const float margin = 3f;
        var room = _groupRdr!.Size.X - 2 * margin;
        var width = _groupTxt!.LocalBounds.Width;
        var scale = width > room && width > 0 ? room / width : 1f;
        var t = _groupTxt.Transform;
        t.LocalScale = new Vector3(scale, t.LocalScale.Y, t.LocalScale.Z);
    }

    /// <summary>The template: the plate, sliced to 64 x 13 units, with the label centred one order above it.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("GroupText");
        var group = root.AddComponent<GameGroupText>();
        var plate = root.AddComponent<SpriteRenderer>();
        plate.Sprite = Resources.Load<Sprite>(GroupTextArt.PlatePath);
        plate.DrawMode = SpriteDrawMode.Sliced;
        plate.Size = new Vector2(64, 13);
        var label = new GameObject("Label");
        label.Transform.SetParent(root.Transform, false);
        var text = label.AddComponent<WorldText>();
        text.OrderInLayer = 1;
        group._groupRdr = plate;
        group._groupTxt = text;
        return root;
    }
}
