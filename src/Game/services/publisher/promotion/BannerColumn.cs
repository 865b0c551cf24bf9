/// <summary>Stacks the shown children of its object from the top down, centred, with a gap between them.</summary>
public class BannerColumn : ScriptBehaviour
{
    public float Spacing = 36f;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform box) return;
        float y = box.SizeDelta.Y / 2;
        foreach (var child in Transform)
        {
            if (!child.GameObject.ActiveSelf || child is not RectTransform rt) continue;
            float h = rt.SizeDelta.Y;
            rt.AnchoredPosition = new Vector2(0, y - h / 2);
            y -= h + Spacing;
        }
    }
}
