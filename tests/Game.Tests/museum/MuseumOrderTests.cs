/// <summary>
/// Checks how a room hands out drawing orders so that things further back are drawn first.
/// MuseumOrder sorts its registered items by falling OrderValue and passes a running order through
/// each SetOrder, which returns the next free one. The first tests use a plain Item in a list with
/// base 3, so the first order given is 4. The later ones use real scenery, which registers itself
/// with the room above it, and a visitor walking past a sign in a running museum.
/// </summary>
public class MuseumOrderTests
{
    // An item at a height that takes a number of orders and remembers the first one it was given.
    sealed class Item : IMuseumOrder
    {
        /// <summary>
        /// How many consecutive orders the item occupies, as a stand made of several sprites would.
        /// </summary>
        readonly int orders;
        public Item(int value, int id, int orders) { OrderValue = value; InstanceId = id; this.orders = orders; }
        public int OrderValue { get; set; }
        public int InstanceId { get; }
        public bool OrderEnable { get; set; } = true;
        /// <summary>
        /// Stays -1 until an order arrives, so an item that was passed over shows up in an
        /// assertion.
        /// </summary>
        public int Given = -1;
        /// <summary>
        /// Returns the first order left free: a stand of 4 given 5 returns 9.
        /// </summary>
        public int SetOrder(int order) { Given = order; return order + orders; }
        /// <summary>
        /// Left empty because List registers the items itself.
        /// </summary>
        public void RegisterOrderList() { }
        public void UnregisterOrderList() { }
    }

    /// <summary>
    /// Registers the items in the order passed, which the tests choose to differ from the expected
    /// drawing order.
    /// </summary>
    static MuseumOrder List(params Item[] items)
    {
        var list = new MuseumOrder(3);
        foreach (var i in items) list.Register(i);
        return list;
    }

    [Fact]
    public void Items_further_back_take_the_lower_orders_counted_from_the_base()
    {
        var partition = new Item(-40, 1, 1);
        var visitor = new Item(60, 2, 1);
        var stand = new Item(20, 3, 4);
        var list = List(partition, visitor, stand);

        list.UpdateOrder();
        // By height 60, 20, -40: the visitor takes 4, the stand 5 to 8 and the partition 9, which
        // leaves 10 as the next order.
        Assert.Equal((4, 5, 9), (visitor.Given, stand.Given, partition.Given));
        Assert.Equal(10, list.Order);

        // Walking down past the stand brings the visitor in front of it.
        visitor.OrderValue = 0;
        list.UpdateOrder();
        // At height 0 the visitor now sorts between the stand at 20 and the partition at -40. The
        // stand takes 4 to 7, so the visitor gets 8.
        Assert.Equal((4, 8, 9), (stand.Given, visitor.Given, partition.Given));
    }

    [Fact]
    public void At_one_height_the_larger_instance_id_is_drawn_behind()
    {
        var a = new Item(10, -5, 1);
        var b = new Item(10, -9, 1);
        // The ids are negative, so the larger is -5, that of a. It is registered last and still
        // comes first, so registration order does not settle the tie.
        List(b, a).UpdateOrder();
        Assert.Equal((4, 5), (a.Given, b.Given));
    }

    [Fact]
    public void An_item_switched_off_keeps_its_order_and_takes_none()
    {
        var back = new Item(50, 1, 1);
        // 77 is a value no update here would hand out, so finding it afterwards proves the item
        // was skipped.
        var off = new Item(30, 2, 1) { OrderEnable = false, Given = 77 };
        var front = new Item(10, 3, 1);
        var list = List(front, off, back);
        list.UpdateOrder();
        Assert.Equal((4, 77, 5), (back.Given, off.Given, front.Given));

        list.Unregister(back);
        list.UpdateOrder();
        Assert.Equal(4, front.Given);
        // With only the front item taking an order, the next free one is 5, and 2 further on is 7.
        Assert.Equal(7, list.NextOrder(2));
    }

    [Fact]
    public void Scenery_joins_the_room_above_it_and_sorts_by_its_foot()
    {
        using var t = new GameTestHost();
        DataManager.Status = DataManagerStatus.SUCCESS;
        var room = new GameObject("room").AddComponent<GameMuseumRoom>();
        var holder = new GameObject("props");
        holder.Transform.SetParent(room.Transform, worldPositionStays: false);

        // The object stays inactive until its parent, height, renderer and offset are set, so the
        // piece has them when it is switched on and joins the room.
        GameMuseumOrder Piece(float y, float offset)
        {
            var go = new GameObject("piece");
            go.SetActive(false);
            go.Transform.SetParent(holder.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(0f, y, 0f);
            go.AddComponent<SpriteRenderer>();
            var piece = go.AddComponent<GameMuseumOrder>();
            piece._orderOffsetY = offset;
            go.SetActive(true);
            return piece;
        }
        var pillar = Piece(40f, -30.5f);   // depth key 10 (9.5 to even)
        var bench = Piece(20f, 0f);
        // The room is found through the holder in between, not only on the direct parent.
        Assert.Same(room, pillar.JoinedRoom);
        Assert.Equal(10, pillar.OrderValue);

        room.ObjectOrder.UpdateOrder();
        // The bench has depth 20 against the pillar's 10, so it lies further back and gets the
        // lower order.
        Assert.Equal((4, 5), (bench.Renderer!.SortingOrder, pillar.Renderer!.SortingOrder));

        // Destroying a piece must also take it off the room's list, or later updates would still
        // hand it an order.
        EngineObject.DestroyImmediate(pillar.GameObject);
        Assert.Equal(new IMuseumOrder[] { bench }, room.ObjectOrder.List);
    }

    [Fact]
    public void The_rooms_scenery_stands_off_the_walkers_floor_and_a_visitor_walking_past_the_sign_goes_in_front_then_behind()
    {
        using var m = new WalkerMuseum();
        for (int id = 1; id <= 9; id++)
        {
            var room = m.Room(id);
            var pieces = room.GetComponentsInChildren<GameMuseumOrder>();
            Assert.NotEmpty(pieces);
            foreach (var piece in pieces)
            {
                Assert.Contains(piece, room.ObjectOrder.List);
                var p = piece.Transform.Position;
                // Scenery may stand on a wall tile or outside the grid, where there is no tile. On
                // open floor walkers would pass through it.
                var foot = room.Tile!.GetTile(room.Tile.WorldToTilePos(new Vector2(p.X, p.Y)));
                Assert.True(foot == null || foot.IsWall, $"room {id}: {piece.Name} stands on open floor");
            }
        }

        var hall = m.Room(1);
        var sign = hall.GetComponentsInChildren<GameMuseumOrder>().Single(p => p.Name == "Sign").Renderer!;
        var visitor = m.Person(1, new TilePos(13, 15));
        var body = visitor.PersonRenderer!.Renderer!;
        // Sorting orders change as the host steps, so time must pass before they are read. The
        // sign's depth lies between rows 15 and 18: the visitor is in front at the lower row and
        // behind at the higher.
        m.Host.StepFor(0.2f);
        Assert.True(body.SortingOrder > sign.SortingOrder);
        visitor.UpdateTilePos(new TilePos(13, 18));
        m.Host.StepFor(0.2f);
        Assert.True(body.SortingOrder < sign.SortingOrder);
    }
}
