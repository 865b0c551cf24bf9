/// <summary>What a tab shows while it stands in front: placed at its resting point, with an optional hook on every show.</summary>
public class GameTabContent : ObjectBase
{
    Vector2 _defLocalPos;

    /// <summary>Called after every show with its animation flag.</summary>
    public Action<bool>? OnShow;

    public Vector2 DefLocalPos
    {
        get => _defLocalPos;
        set => _defLocalPos = value;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Transform.LocalPosition = new Vector3(_defLocalPos, 0f);
        return true;
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        OnShow?.Invoke(isAnim);
    }
}
