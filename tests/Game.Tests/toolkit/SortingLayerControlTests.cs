/// <summary>
/// Checks how SortingLayerControl gives a sorting layer, mask interaction and order offset to the
/// renderers below a node. Node builds a renderer in a small hierarchy, and Control attaches a
/// control with its settings. UpdateLayer is tried in its static form, which takes settings for a
/// node, and in its instance forms, which use or replace the control's own. AddOrder and InitList
/// work on a remembered list of renderers and their base orders.
/// </summary>
public sealed class SortingLayerControlTests : IDisposable
{
    readonly GameTestHost host = new();

    /// <summary>
    /// The layers are registered before each test because the tests set and compare them by name.
    /// </summary>
    public SortingLayerControlTests() => GameSortingLayers.Register();

    public void Dispose() => host.Dispose();

    static SpriteRenderer Node(string name, Transform? parent, int order = 0)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// The mask defaults to _Parent, which leaves the renderers' mask as it is, so a test that
    /// passes only a layer affects only the layer.
    /// </summary>
    static SortingLayerControl Control(SpriteRenderer node, SortingLayerName layer, int priority, MaskInteraction mask = MaskInteraction._Parent)
    {
        var c = node.GameObject.AddComponent<SortingLayerControl>();
        c.SortingLayer = layer;
        c.MaskInteraction = mask;
        c.Priority = priority;
        return c;
    }

    /// <summary>
    /// Passes run from low priority to high, and the later one wins. Low's Overlay at -1 is
    /// overwritten by the node's Dialog at 0, which High's UI at 5 then overwrites on its own
    /// branch. Building the siblings in both orders shows that hierarchy order plays no part.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Node_settings_act_as_priority_zero_whatever_the_hierarchy_order(bool controlsFirst)
    {
        var root = Node("Root", null);
        SpriteRenderer high, low, plain;
        if (controlsFirst)
        {
            high = Node("High", root.Transform);
            low = Node("Low", root.Transform);
            plain = Node("Plain", root.Transform);
        }
        else
        {
            plain = Node("Plain", root.Transform);
            low = Node("Low", root.Transform);
            high = Node("High", root.Transform);
        }
        var highChild = Node("HighChild", high.Transform);
        // An inactive child must be reached too; otherwise it would appear on the wrong layer when
        // it is switched on later.
        highChild.GameObject.SetActive(false);
        Control(high, SortingLayerName.UI, 5, MaskInteraction.VisibleOutsideMask);
        Control(low, SortingLayerName.Overlay, -1);

        SortingLayerControl.UpdateLayer(root.Transform, SortingLayerName.Dialog, MaskInteraction.VisibleInsideMask);

        Assert.Equal("Dialog", root.SortingLayerName);
        Assert.Equal("Dialog", plain.SortingLayerName);
        Assert.Equal("Dialog", low.SortingLayerName);
        Assert.Equal("UI", high.SortingLayerName);
        Assert.Equal("UI", highChild.SortingLayerName);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, low.MaskInteraction);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, highChild.MaskInteraction);
        // The log line shows the pass made with the node's given settings: "(self)" marks it and 0
        // is its priority.
        Assert.True(host.Log.Contains("SortingLayerControl: Root(self) (0)"));
    }

    /// <summary>
    /// Root has its own control, so the Dialog and VisibleInsideMask passed in are ignored
    /// altogether. That control's mask is _Parent, so the child keeps None, and no "(self)" pass is
    /// logged.
    /// </summary>
    [Fact]
    public void A_control_on_the_node_itself_replaces_the_given_settings()
    {
        var root = Node("Root", null);
        var child = Node("Child", root.Transform);
        Control(root, SortingLayerName.MapDialog, 0);

        SortingLayerControl.UpdateLayer(root.Transform, SortingLayerName.Dialog, MaskInteraction.VisibleInsideMask);

        Assert.Equal("MapDialog", child.SortingLayerName);
        Assert.Equal(SpriteMaskInteraction.None, child.MaskInteraction);
        Assert.False(host.Log.ContainsPart("(self)"));
    }

    /// <summary>
    /// _Parent means "leave alone": the renderer's own layer and mask survive, and nothing is reset
    /// to a default.
    /// </summary>
    [Fact]
    public void Parent_values_leave_every_renderer_as_it_was()
    {
        var root = Node("Root", null);
        root.SortingLayerName = "Overlay";
        root.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var control = Control(root, SortingLayerName._Parent, 0);

        control.UpdateLayer();

        Assert.Equal("Overlay", root.SortingLayerName);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, root.MaskInteraction);
    }

    /// <summary>
    /// The only control has priority -3, so no later control sets off the pass at 0. That pass must
    /// still run after it, and it replaces the child's UI layer.
    /// </summary>
    [Fact]
    public void The_node_pass_still_runs_when_no_control_reaches_priority_zero()
    {
        var root = Node("Root", null);
        var child = Node("Child", root.Transform);
        Control(child, SortingLayerName.UI, -3);

        SortingLayerControl.UpdateLayer(root.Transform, SortingLayerName.ResultDialog, MaskInteraction.None);

        Assert.Equal("ResultDialog", root.SortingLayerName);
        Assert.Equal("ResultDialog", child.SortingLayerName);
    }

    [Fact]
    public void The_instance_form_stores_what_it_applies()
    {
        var root = Node("Root", null);
        var control = Control(root, SortingLayerName.Default, 0);

        control.UpdateLayer(SortingLayerName.Default2, MaskInteraction.VisibleInsideMask);

        Assert.Equal(SortingLayerName.Default2, control.SortingLayer);
        Assert.Equal("Default2", root.SortingLayerName);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, root.MaskInteraction);
    }

    [Fact]
    public void AddOrder_lifts_from_the_base_orders_and_never_accumulates()
    {
        var root = Node("Root", null, order: 3);
        var child = Node("Child", root.Transform, order: 10);
        var control = root.GameObject.AddComponent<SortingLayerControl>();

        // The offset is added to the remembered base orders 3 and 10, not to the current ones.
        // Calling it twice therefore gives 103 and not 203, and an offset of 0 restores the bases.
        control.AddOrder(100);
        control.AddOrder(100);
        Assert.Equal((103, 110), (root.SortingOrder, child.SortingOrder));

        control.AddOrder(0);
        Assert.Equal((3, 10), (root.SortingOrder, child.SortingOrder));
    }

    [Fact]
    public void Destroyed_renderers_drop_out_and_forced_collection_starts_from_the_unlifted_orders()
    {
        var root = Node("Root", null, order: 1);
        var gone = Node("Gone", root.Transform, order: 2);
        var control = root.GameObject.AddComponent<SortingLayerControl>();
        control.AddOrder(50);

        // The renderer is destroyed after the control has collected it, so the next AddOrder meets
        // a dead entry and has to pass over it. Root then gets 1 + 20 = 21.
        EngineObject.DestroyImmediate(gone.GameObject);
        control.AddOrder(20);
        Assert.Equal(21, root.SortingOrder);

        // Late joins after the collection, so only a forced InitList takes it in, with its order
        // of 7 as base.
        var late = Node("Late", root.Transform, order: 7);
        control.InitList(true);
        // Root is put back from 21 to 1 before its base is read again. Collecting the lifted order
        // would make 21 the new base, and the offset of 5 would then give 26 instead of 6.
        Assert.Equal(1, root.SortingOrder);
        control.AddOrder(5);
        Assert.Equal((6, 12), (root.SortingOrder, late.SortingOrder));
    }
}
