/// <summary>
/// A piece of room scenery drawn in depth order with the walkers and stands (a pillar, a bench,
/// a plant): it joins the draw-order list of the room above it in the scene.
/// </summary>
public class GameMuseumOrder : ObjectRenderer, IMuseumOrder
{
    public GameMuseumRoom? JoinedRoom { get; private set; }

    /// <summary>Added to the world y for the depth key, so a tall piece sorts by its foot.</summary>
    public float _orderOffsetY;
    bool _orderEnable = true;

    public override bool Init()
    {
        if (!base.Init()) return false;
        JoinedRoom = Transform.Parent?.GameObject.GetComponentInParent<GameMuseumRoom>(true);
        RegisterOrderList();
        return true;
    }

    public int OrderValue => (int)MathF.Round(Transform.Position.Y + _orderOffsetY);

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    public int SetOrder(int order)
    {
        if (Renderer != null) Renderer.SortingOrder = order;
        return order + 1;
    }

    public void RegisterOrderList() => JoinedRoom?.ObjectOrder.Register(this);

    public void UnregisterOrderList() => JoinedRoom?.ObjectOrder.Unregister(this);

    protected override void OnDestroy()
    {
        UnregisterOrderList();
        base.OnDestroy();
    }
}
