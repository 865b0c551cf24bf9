/// <summary>The layout editor's facing button on a stand: a tap turns the slot to face the other way.</summary>
public class LayoutDirectionButton : WorldButton
{
    public LayoutDisplayCreateEntity? Target { get; set; }

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick += OnSelect;
        return true;
    }

    public void OnSelect()
    {
        if (Target == null) return;
        Target.Direction = Target.Direction == DisplayDirection.LEFT ? DisplayDirection.RIGHT : DisplayDirection.LEFT;
        UpdateView();
    }

    /// <summary>The arrow points the way the slot faces.</summary>
    public void UpdateView()
    {
        if (Target == null) return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new System.Numerics.Vector3(Target.Direction == DisplayDirection.LEFT ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
    }
}
