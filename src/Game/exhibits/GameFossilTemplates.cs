/*
 * Builds the fossil object trees in code and registers each builder with Resources under the path
 * its template is looked up by. Register is the entry point; it hands over delegates, and the
 * choice between an assembled and a single-part fossil is made when the delegate runs. The
 * builders share Node for empty holders and Drawn for objects with a sprite, and they fill the
 * view components' fields and lists directly. BuildMain leaves its slot sprites empty, because
 * GameFossilTotal.LoadView sets them once a slot has a part.
 */
using System.Globalization;

/// <summary>
/// The fossil views' templates, built from the generated fossil art: one per fossil
/// ("Prefabs/Fossil/GameFossilPrefab_{id}"), the single-part stand's six slots
/// ("Prefabs/World/GameFossil1MainPrefab"), the slot and part buttons, and the collection
/// pieces' pictures ("Prefabs/Fossil/GameFossilPiecePrefab_{id}", built beside their view).
/// An assembled fossil holds its floor shadows, its wires (the part wires first, in part order,
/// then the post, then the rods), its parts, its complete picture with the overlay and, when it
/// hangs, its chain. A single-part fossil holds a slot per part, six to a row, each with its
/// picture, overlay, part and the part's shadow.
/// </summary>
public static class GameFossilTemplates
{
    const string Layer = "Default";
    const float RowTop = 15f;
    const float RowPitch = 28f;
    const int RowLength = 6;
    // The single-part stand: the stand's top is six units above the display, the back step fourteen above that.
    const float MainFrontBase = 6f;
    const float MainStep = 14f;
    const float MainSlotPitch = 20f;
    /// <summary>
    /// Above the shelf's order of 1, so a part's shadow is drawn over the shelf.
    /// </summary>
    const int MainShadowOrder = 5;
    static readonly Color PartShadowColor = new(0f, 0f, 0f, 0.3f);

    public static void Register()
    {
        foreach (int id in FossilArt.FossilIds)
        {
            int fossilId = id;
            Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, GameFossil.TemplatePathFormat, fossilId),
                () => FossilArt.IsCollectionFossil(fossilId) ? BuildCollection(fossilId) : BuildFossil(fossilId));
        }
        // Fossils with collection pieces get this template besides their view.
        // GameFossilPiece.Create formats the same path constant and logs an error when it finds
        // nothing there, so both sides must keep using it.
        foreach (int id in FossilArt.PieceFossilIds)
        {
            int fossilId = id;
            Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, GameFossilPiece.TemplatePathFormat, fossilId), () => GameFossilPiece.BuildTemplate(fossilId));
        }
        Resources.RegisterTemplate(GameFossil1Main.TemplatePath, BuildMain);
        Resources.RegisterTemplate(GameFossil1MainPartButton.TemplatePath, GameFossil1MainPartButton.BuildTemplate);
        Resources.RegisterTemplate(GameFossil1CollectionPartButton.TemplatePath, GameFossil1CollectionPartButton.BuildTemplate);
    }

    /// <summary>
    /// The atlas is looked up again at each access, so the builders take it into a local before
    /// their loops.
    /// </summary>
    static SpriteAtlas PartAtlas => Resources.Load<SpriteAtlas>(FossilArt.Fossil1AtlasPath)!;
    static SpriteAtlas ViewAtlas => Resources.Load<SpriteAtlas>(FossilArt.FossilAtlasPath)!;

    static GameObject Node(Transform parent, string name, Vector2 position) => TemplateParts.Child(parent, name, new Vector3(position, 0f));

    /// <summary>
    /// Returns the added component rather than the object, so that callers can link it into a
    /// view's fields. A null sprite is allowed: BuildMain uses that for slots whose picture depends
    /// on the part placed later.
    /// </summary>
    static T Drawn<T>(Transform parent, string name, Sprite? sprite, Vector2 position, int order) where T : ObjectRenderer
    {
        var go = Node(parent, name, position);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = Layer;
        r.SortingOrder = order;
        return go.AddComponent<T>();
    }

    static GameObject BuildFossil(int id)
    {
        var set = FossilArt.Get(id);
        var parts = PartAtlas;
        var view = ViewAtlas;
        var root = new GameObject(string.Format(CultureInfo.InvariantCulture, "GameFossilPrefab_{0}", id));
        var fossil = root.AddComponent<GameFossil>();
        root.AddComponent<SortingLayerControl>();

        // Both shadows and the complete picture must exist in the art of an assembled fossil; only
        // the chain may be missing.
        fossil._shadow0Ctl = Drawn<ObjectRenderer>(root.Transform, "Shadow0", view.GetSprite(FossilArt.ShadowName(id, 0)), set.ShadowSmall!.Centre, FossilArtSet.ShadowOrder);
        fossil._shadow1Ctl = Drawn<ObjectRenderer>(root.Transform, "Shadow1", view.GetSprite(FossilArt.ShadowName(id, 1)), set.ShadowLarge!.Centre, FossilArtSet.ShadowOrder);

        var wireNode = Node(root.Transform, "Wires", Vector2.Zero).Transform;
        var wires = new List<GameFossilWire>();
        // Names and sprites both follow the index, so the order of the list matters: one wire per
        // part, then the post, then the rods. With 8 parts, indices 0 to 7 are part wires, 8 is
        // the post and 9 becomes Rod_1.
        for (int i = 0; i < set.Wires.Count; i++)
        {
            var art = set.Wires[i];
            var wire = Drawn<GameFossilWire>(wireNode, art.PartId > 0 ? $"Wire_{art.PartId:00}" : i == set.Parts.Count ? "Post" : $"Rod_{i - set.Parts.Count}",
                view.GetSprite(FossilArt.WireName(id, i)), art.Art.Centre, art.Order);
            wire._partId = art.PartId;
            wires.Add(wire);
        }
        // Parents are linked in a second pass because a wire's parent can stand later in the list,
        // as the post does for the part wires before it. Parent is an index into the same list,
        // and a negative one means the wire has no parent.
        for (int i = 0; i < set.Wires.Count; i++)
            if (set.Wires[i].Parent >= 0) wires[i]._parentWire = wires[set.Wires[i].Parent];

        var partNode = Node(root.Transform, "Parts", Vector2.Zero).Transform;
        foreach (var art in set.Parts)
        {
            // The order given here is the template order; GameFossilPart.Init adds 100 to it, and
            // GameFossilWire.Init does the same for wires, so their order relative to each other
            // is kept.
            var part = Drawn<GameFossilPart>(partNode, $"Part_{art.Id:00}", parts.GetSprite(FossilArt.PartSpriteName(id, art.Id)), art.Art.Centre, art.Order);
            part._partId = art.Id;
        }

        var total = Node(root.Transform, "Total", Vector2.Zero).AddComponent<GameFossilTotal>();
        total.Total = Drawn<ObjectRenderer>(total.Transform, "Picture", view.GetSprite(FossilArt.TotalName(id)), set.Picture!.Centre, 0);
        total.Overlay = Drawn<ObjectRenderer>(total.Transform, "Overlay", view.GetSprite(FossilArt.TotalName(id) + FossilArt.OverlaySuffix), set.Picture.Centre, 0);
        fossil._totalList.Add(total);

        if (set.Chain != null) fossil._chainCtl = Drawn<ObjectRenderer>(root.Transform, "Chain", view.GetSprite(FossilArt.ChainName(id)), set.Chain.Centre, 0);
        return root;
    }

    /// <summary>Where part <paramref name="partId"/> of a single-part fossil sits: six to a row, rows 28 apart.</summary>
    public static Vector2 CollectionSlot(int partId)
    {
        // Ids count from 1; an id of 0 would land one cell left of the first row. Part 8 gives
        // column 1 and row 1, so x is -1.5 cell widths and y is 15 - 28 = -13. Subtracting 2.5
        // columns centres the six cells on x = 0.
        int col = (partId - 1) % RowLength, row = (partId - 1) / RowLength;
        return new Vector2((col - (RowLength - 1) * 0.5f) * FossilArt.CollectionCellSize.X, RowTop - RowPitch * row);
    }

    static GameObject BuildCollection(int id)
    {
        var set = FossilArt.Get(id);
        var parts = PartAtlas;
        var root = new GameObject(string.Format(CultureInfo.InvariantCulture, "GameFossilPrefab_{0}", id));
        var fossil = root.AddComponent<GameFossil1Collection>();
        root.AddComponent<SortingLayerControl>();
        var slotNode = Node(root.Transform, "Slots", Vector2.Zero).Transform;
        var partNode = Node(root.Transform, "Parts", Vector2.Zero).Transform;
        var shadowNode = Node(root.Transform, "Shadows", Vector2.Zero).Transform;
        foreach (var art in set.Parts)
        {
            // Picture, part and shadow share this one sprite; the overlay alone has its own, under
            // the same name with the suffix.
            string name = FossilArt.PartSpriteName(id, art.Id);
            var at = CollectionSlot(art.Id);
            var total = Node(slotNode, $"Slot_{art.Id:00}", at).AddComponent<GameFossilTotal>();
            total.Total = Drawn<ObjectRenderer>(total.Transform, "Picture", parts.GetSprite(name), Vector2.Zero, 0);
            total.Overlay = Drawn<ObjectRenderer>(total.Transform, "Overlay", parts.GetSprite(name + FossilArt.OverlaySuffix), Vector2.Zero, 0);
            // The part lies under another holder than its slot, but both holders sit at the
            // origin, so the same position puts one exactly over the other.
            var part = Drawn<GameFossilPart>(partNode, $"Part_{art.Id:00}", parts.GetSprite(name), at, FossilArtSet.PartOrderBase);
            part._partId = art.Id;
            total.Part = part;
            // The shadow is the part's own sprite tinted black at 0.3 alpha and moved one unit
            // right and two down, so that it shows past the part's edge.
            total.PartShadow = Drawn<ObjectRenderer>(shadowNode, $"Shadow_{art.Id:00}", parts.GetSprite(name), at + new Vector2(1f, -2f), FossilArtSet.ShadowOrder);
            total.PartShadow.GetComponent<SpriteRenderer>()!.Color = PartShadowColor;
            fossil._totalList.Add(total);
        }
        return root;
    }

    /// <summary>The single-part stand's six slots: three on the stand's top, three on the back step behind them.</summary>
    static GameObject BuildMain()
    {
        var root = new GameObject("GameFossil1MainPrefab");
        var main = root.AddComponent<GameFossil1Main>();
        root.AddComponent<SortingLayerControl>();
        var shelf = FossilArt.LoadSprite(FossilArt.ShelfSprite);
        // The sprite is placed by its centre: half its height above the base, less 2, puts its
        // lower edge at y = 4.
        Drawn<ObjectRenderer>(root.Transform, "Shelf", shelf, new Vector2(0f, MainFrontBase + shelf.Size.Y * 0.5f - 2f), 1);
        for (int a = 0; a < DisplayData.STAND1_PART_LIST_MAX; a++)
        {
            bool front = a < 3;
            // Slot index 0 lands at (-20, 11) and index 4 at (0, 25). The layout holds two rows of
            // three, so an index of 6 or more would fall on a back slot already taken.
            var at = new Vector2(((a % 3) - 1) * MainSlotPitch, (front ? MainFrontBase : MainFrontBase + MainStep) + 5f);
            var total = Node(root.Transform, $"Slot_{a + 1}", at).AddComponent<GameFossilTotal>();
            total.Total = Drawn<ObjectRenderer>(total.Transform, "Picture", null, Vector2.Zero, 0);
            total.Overlay = Drawn<ObjectRenderer>(total.Transform, "Overlay", null, Vector2.Zero, 0);
            // Front parts get two orders more than back ones, so they cover the parts on the step
            // behind them.
            var part = Drawn<GameFossilPart>(root.Transform, $"Part_{a + 1}", null, at, FossilArtSet.PartOrderBase + (front ? 2 : 0));
            part._partId = a + 1;
            total.Part = part;
            // Only GameFossilPart raises its order at Init, so this shadow stays at its template
            // order, beneath the part.
            total.PartShadow = Drawn<ObjectRenderer>(root.Transform, $"PartShadow_{a + 1}", null, at, MainShadowOrder);
            total.PartShadow.GetComponent<SpriteRenderer>()!.Color = PartShadowColor;
            main._totalList.Add(total);
        }
        return root;
    }
}
