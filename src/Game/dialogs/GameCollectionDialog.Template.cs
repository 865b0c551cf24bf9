/*
 * Builds the collection book's template in code: BuildTemplate makes a node tree, adds the
 * renderers, masks, animators and buttons to it, and stores the ones the dialog drives in its
 * public fields. PageController and CoverController supply the clips, whose state names and node
 * paths must match the constants and child names used here. Two pages can show at once because
 * their parts sit in separate ranges of drawing order, each clipped by its own PageMask. A part
 * that belongs to a page has to pass through Masked and take an order in the right range. Movable
 * parts start at their off-screen places, and Show slides them in.
 */
using System.Globalization;

// The book's template: its parts, their drawing orders and its four animations.
public partial class GameCollectionDialog
{
    /// <summary>
    /// Taken from the enum member's name, so the string given to the renderers and the layer id
    /// looked up in PageMask stay the same layer.
    /// </summary>
    const string Layer = nameof(SortingLayerName.CollectionDialog);

    static readonly Vector2 PageSize = new(300f, 400f);
    /// <summary>
    /// Larger than the page by 16 by 20, which leaves a rim of 8 at each side and 10 at top and
    /// bottom.
    /// </summary>
    static readonly Vector2 BindingSize = new(316f, 420f);
    const float BookY = 10f;
    /// <summary>
    /// Length of the turn at speed 1. The previous page's fossil lives on for this long after a
    /// turn starts.
    /// </summary>
    const float TurnTime = 0.35f;
    const float CoverTime = 0.5f;

    // Drawing orders on the book's layer. The page mask clips the current page (up to
    // CurrentTop), the turn mask the page in the turn (above it), which covers the new page.
    const int TagOrder = 0;
    const int BindingOrder = 1;
    const int PageOrder = 2;
    const int SecretOrder = 1500;
    const int InfoOrder = 1600;
    const int CompOrder = 3500;
    const int CurrentTop = 3999;
    /// <summary>
    /// The first order of the turning page. It must stay above CurrentTop, or the paper would be
    /// clipped by the page mask and no longer cover the new page.
    /// </summary>
    const int PrevPaperOrder = 4001;
    const int SecretPrevOrder = 4002;
    const int InfoPrevOrder = 4500;
    const int EdgeOrder = 5000;
    const int CoverOrder = 6000;
    const int ControlOrder = 7000;

    /// <summary>
    /// Read by index in BuildTemplate's loop over five stand tags, so it needs at least five
    /// entries; stand type 1 takes entry 0.
    /// </summary>
    static readonly Color[] StandTagColors =
    {
        new(0.55f, 0.75f, 0.9f), new(0.6f, 0.85f, 0.55f), new(0.95f, 0.8f, 0.45f), new(0.95f, 0.6f, 0.45f), new(0.8f, 0.6f, 0.9f),
    };

    /// <summary>
    /// The template: the dimming cover, the book (binding, page, fossil place, silhouettes,
    /// completion seal, the two info panels, the page and turn masks, the turning edge and the
    /// cover that opens), the tags on its top edge, the summary panel, the page touch area and
    /// the previous, next and close buttons below it.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("CollectionDialog");
        var dialog = root.AddComponent<GameCollectionDialog>();
        Cover.Build(root.Transform, Layer);

        // The anchor carries the book's resting offset, so the Book node itself rests at local
        // zero. Show and Hide move only Book, and the tags, which hang on the anchor, do not slide
        // with it.
        var anchor = TemplateParts.Child(root.Transform, "BookAnchor", new Vector3(0f, BookY, 0f));
        var book = TemplateParts.Child(anchor.Transform, "Book");
        dialog._book = book.AddComponent<ObjectBase>();
        var bt = book.Transform;
        TemplateParts.AddSprite(TemplateParts.Child(bt, "Binding"), CollectionArt.Load(CollectionArt.Binding), Layer, BindingOrder, BindingSize);
        TemplateParts.AddSprite(TemplateParts.Child(bt, "Page"), CollectionArt.Load(CollectionArt.Page), Layer, PageOrder, PageSize);
        // The book's title heads the page, clear of the binding's rim and of the info panel at the foot.
        dialog._nameTxt = TemplateParts.Child(bt, "Title", new Vector3(0f, PageSize.Y / 2f - 12f, 0f)).AddComponent<WorldText>();
        dialog._nameTxt.SortingLayer = SortingLayerName.CollectionDialog;
        dialog._nameTxt.OrderInLayer = PageOrder;
        dialog._nameTxt.Color = Palette.WoodDark;

        dialog._fossilContents = TemplateParts.Child(bt, "FossilContents", new Vector3(0f, 40f, 0f)).Transform;
        // Silhouette and fossil share the spot at y 40, above the info panel at -150; UpdateFossil
        // shows one or the other.
        dialog._secretRdr = Masked(TemplateParts.Part(bt, "Secret", CollectionArt.Load(CollectionArt.Secret), Layer, SecretOrder, localPosition: new Vector3(0f, 40f, 0f)));
        dialog._secretRdr.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // This paper is never switched off. It stays unseen between turns because it shows only
        // inside the turn mask, whose width is then 0.
        var prevPaper = TemplateParts.Part(bt, "PrevPaper", CollectionArt.Load(CollectionArt.Page), Layer, PrevPaperOrder, PageSize);
        Masked(prevPaper);
        dialog._secretPrevRdr = Masked(TemplateParts.Part(bt, "SecretPrev", CollectionArt.Load(CollectionArt.Secret), Layer, SecretPrevOrder, localPosition: new Vector3(0f, 40f, 0f)));
        dialog._secretPrevRdr.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var comp = Masked(TemplateParts.Part(bt, "CompEff", CollectionArt.Load(CollectionArt.Complete), Layer, CompOrder, localPosition: new Vector3(118f, 178f, 0f)));
        dialog._compEffObj = comp;
        // One order below InfoOrder, so the panel's contents are drawn over it.
        var infoBg = Masked(TemplateParts.Part(bt, "InfoBg", LevelParts.Sprite(LevelArt.ValueBg), Layer, InfoOrder - 1, new Vector2(276f, 70f), new Vector3(0f, -150f, 0f)));
        infoBg.Renderer!.Color = new Color(1f, 1f, 1f, 0.9f);
        dialog._info = GameCollectionInfo.Build(bt, "Info", new Vector3(0f, -150f, 0f), InfoOrder);
        dialog._infoPrev = GameCollectionInfo.Build(bt, "InfoPrev", new Vector3(0f, -150f, 0f), InfoPrevOrder);

        // Kept in a field because Hide disables it: with no mask over them, the parts marked
        // VisibleInsideMask disappear from the page while the cover closes.
        dialog._pageMask = PageMask(bt, "PageMask", PageSize, back: PageOrder, front: CurrentTop);

        // The turn: the mask of the page in the turn closes towards one edge while the curled edge crosses the page.
        var page = TemplateParts.Child(bt, "PageTurn");
        page.AddComponent<Animator>().RuntimeAnimatorController = PageController();
        dialog._pageAnim = page.AddComponent<ObjectAnimator>();
        // The range is open at the top, yet the edge, cover and controls above CurrentTop are not
        // clipped, because a mask affects only renderers that went through Masked.
        var turnMask = PageMask(page.Transform, "TurnMask", PageSize, back: CurrentTop, front: int.MaxValue);
        // Overrides the scale set by PageMask: width 0 hides the turning page until a turn plays,
        // and the height stays that of the full page.
        turnMask.Transform.LocalScale = new Vector3(0f, PageSize.Y / ToolkitArt.ScrollMaskSize, 1f);
        var edge = TemplateParts.Child(page.Transform, "Edge");
        TemplateParts.AddSprite(edge, CollectionArt.Load(CollectionArt.PageEdge), Layer, EdgeOrder, new Vector2(8f, PageSize.Y));
        // Off at rest; the turn clips switch the edge on at their first key and off at their last.
        edge.SetActive(false);

        // The hinge sits on the binding's left edge at x -158 and the cover is its child at +158,
        // so the cover is centred on the book. Shrinking the hinge's width to 0 then folds the
        // cover towards that edge instead of towards its middle.
        var hinge = TemplateParts.Child(bt, "CoverHinge", new Vector3(-BindingSize.X / 2f, 0f, 0f));
        hinge.AddComponent<Animator>().RuntimeAnimatorController = CoverController();
        dialog._bgAnim = hinge.AddComponent<ObjectAnimator>();
        var cover = TemplateParts.Child(hinge.Transform, "Cover", new Vector3(BindingSize.X / 2f, 0f, 0f));
        TemplateParts.AddSprite(cover, CollectionArt.Load(CollectionArt.Cover), Layer, CoverOrder, BindingSize);

        var touch = TemplateParts.Child(bt, "Touch");
        // The touch area covers the whole page; a tap on it reaches OnTouch, which shows or hides
        // the info panels.
        ControlParts.AddTouch(touch, PageSize, Layer, PageOrder);
        dialog._touchBtn = touch.AddComponent<WorldButton>();

        // The anchor lies at 200 - 8 - 75 = 117. UpdateTag puts the first row at y 75, so those
        // tags are centred at 192, 8 below the page's top edge, and the binding is drawn over
        // their lower part.
        var tagAnchor = TemplateParts.Child(anchor.Transform, "TagAnchor", new Vector3(0f, PageSize.Y / 2f - 8f - 75f, 0f));
        var tags = TemplateParts.Child(tagAnchor.Transform, "TagContents");
        dialog._tagContents = tags.Transform;
        for (int i = 0; i < 5; i++)
        {
            var label = TextArt.Line((i + 1).ToString(CultureInfo.InvariantCulture), TermLabel.BodySize, Palette.ButtonText);
            // The id is the stand type, 1 to 5, while the list index is one less; BuildLists
            // relies on that offset.
            dialog._standTagList.Add(GameCollectionTag.Build(tags.Transform, "StandTag" + (i + 1), CollectionTagType.STAND, i + 1, StandTagColors[i], label, Layer, TagOrder));
        }
        // Built in the order of GroupTagIds, because GetGroupTag uses an index into that array as
        // an index into this list.
        foreach (int id in GroupTagIds)
            dialog._groupTagList.Add(GameCollectionTag.Build(tags.Transform, "GroupTag" + id, CollectionTagType.GROUP, id, GroupColor(id), null, Layer, TagOrder));

        var summaryAnchor = TemplateParts.Child(root.Transform, "SummaryAnchor", new Vector3(0f, 282f, 0f));
        // Starts at PanelOutX, the place FadeoutInfo returns it to; FadeinInfo slides it in along
        // x.
        var summary = TemplateParts.Child(summaryAnchor.Transform, "Summary", new Vector3(PanelOutX, 0f, 0f));
        dialog._infoContents = summary.AddComponent<ObjectBase>();
        TemplateParts.AddSprite(TemplateParts.Child(summary.Transform, "Plate", new Vector3(62f, 0f, 0f)), CollectionArt.Load(CollectionArt.Summary), Layer, ControlOrder, new Vector2(124f, 30f));
        dialog._gauge = GameGauge.Build(summary.Transform, "Gauge", 100, false, Layer, ControlOrder + 1);
        dialog._gauge.Transform.LocalPosition = new Vector3(44f, -5f, 0f);
        dialog._gaugeSubTxt = TemplateParts.Score<ScoreText>(summary.Transform, "GaugeSub", new Vector3(44f, 7f, 0f), new Vector2(0.5f, 0.5f),
            Color.White, Layer, ControlOrder + 2);
        var seal = TemplateParts.Part(summary.Transform, "Seal", CollectionArt.Load(CollectionArt.Complete), Layer, ControlOrder + 1, localPosition: new Vector3(99f, 0f, 0f));
        seal.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        var controls = TemplateParts.Child(root.Transform, "Controls", new Vector3(0f, -90f, 0f));
        dialog._closeBtn = WorldButton.Build<WorldButton>(controls.Transform, "CloseButton", ButtonColor.BLUE, WorldButton.ButtonSize, MainScreenArt.Load(MainScreenArt.IconClose), Layer, ControlOrder);
        // Positions are relative to Controls at y -90. The button comes to rest at -90 - 144 =
        // -234, clear of the binding's lower edge at 10 - 210 = -200.
        dialog._closeBtn.Transform.LocalPosition = new Vector3(0f, CloseOutY, 0f);
        var arrows = TemplateParts.Child(root.Transform, "Arrows", new Vector3(0f, -222f, 0f));
        dialog._prevBtn = WorldButton.Build<WorldButton>(arrows.Transform, "PrevButton", MainScreenArt.Load(MainScreenArt.ArrowLeftUp), MainScreenArt.Load(MainScreenArt.ArrowLeftDown), null, Layer, ControlOrder);
        dialog._prevBtn.Transform.LocalPosition = new Vector3(-ArrowOutX, 0f, 0f);
        dialog._nextBtn = WorldButton.Build<WorldButton>(arrows.Transform, "NextButton", MainScreenArt.Load(MainScreenArt.ArrowRightUp), MainScreenArt.Load(MainScreenArt.ArrowRightDown), null, Layer, ControlOrder);
        dialog._nextBtn.Transform.LocalPosition = new Vector3(ArrowOutX, 0f, 0f);
        return root;
    }

    static Color GroupColor(int id)
    {
        var fossil = new Dictionary<int, Color>
        {
            [1] = new(0.91f, 0.38f, 0.31f), [2] = new(0.66f, 0.91f, 0.31f), [3] = new(1f, 0.62f, 0.24f),
            [4] = new(1f, 0.82f, 0f), [5] = new(0.52f, 0.87f, 1f), [6] = new(0.16f, 0.64f, 0.23f),
            [11] = new(0.43f, 0.56f, 0.86f), [99] = new(0.65f, 0.51f, 0.74f),
        };
        // Value 0, the tag for fossils without a group, has no entry and so gets the grey, as
        // would a group added to GroupTagIds but not here.
        return fossil.TryGetValue(id, out var c) ? c : new Color(0.7f, 0.7f, 0.7f);
    }

    static ObjectRenderer Masked(ObjectRenderer part)
    {
        // Without this setting a renderer ignores both masks and would show outside its page. The
        // part is returned so that the call can wrap its creation.
        part.Renderer!.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        return part;
    }

    // A rectangular mask for the orders above back up to front on the book's layer.
    static SpriteMask PageMask(Transform parent, string name, Vector2 size, int back, int front)
    {
        var go = TemplateParts.Child(parent, name);
        // A mask is sized by scale alone, as a ratio to ScrollMaskSize. PageController repeats the
        // same division and must agree with it.
        go.Transform.LocalScale = new Vector3(size.X / ToolkitArt.ScrollMaskSize, size.Y / ToolkitArt.ScrollMaskSize, 1f);
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = ToolkitArt.Load(ToolkitArt.ScrollMask);
        mask.IsCustomRangeActive = true;
        // Both ends of the range name the same layer, so only the two orders decide what is
        // clipped.
        mask.BackSortingLayerId = mask.FrontSortingLayerId = SortingLayers.NameToId(Layer);
        mask.BackSortingOrder = back;
        mask.FrontSortingOrder = front;
        return mask;
    }

    // Forward, the page in the turn closes to the left edge; back, to the right edge. The edge rides the closing side.
    static RuntimeAnimatorController PageController()
    {
        // With towards -1 the mask's centre goes from 0 to -150 while its width goes from 300 to
        // 0. Halfway it is 150 wide around -75 and spans -150 to 0, so the left side stays put and
        // the right side closes. The edge travels from 150 to -150 and is at 0 at that moment,
        // right on the closing side.
        float sx = PageSize.X / ToolkitArt.ScrollMaskSize, sy = PageSize.Y / ToolkitArt.ScrollMaskSize, half = PageSize.X / 2f;
        AnimationClip Turn(string name, float towards)
        {
            return new AnimationClip(name, TurnTime)
                .AddLocalPosition("TurnMask", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(TurnTime, new Vector3(towards * half, 0f, 0f)))
                .AddLocalScale("TurnMask", new Keyframe<Vector3>(0f, new Vector3(sx, sy, 1f)), new Keyframe<Vector3>(TurnTime, new Vector3(0f, sy, 1f)))
                .AddLocalPosition("Edge", new Keyframe<Vector3>(0f, new Vector3(-towards * half, 0f, 0f)), new Keyframe<Vector3>(TurnTime, new Vector3(towards * half, 0f, 0f)))
                .AddActive("Edge", new Keyframe<bool>(0f, true), new Keyframe<bool>(TurnTime, false))
                .AddEvent(1f, nameof(ObjectAnimator.AnimEnded));
        }
        // The state names are those Turn plays: TurnPageRight goes forward and closes to the left,
        // TurnPageLeft goes back and closes to the right.
        return new RuntimeAnimatorController("CollectionPage")
            .AddState(TurnPageRight, Turn(TurnPageRight, -1f))
            .AddState(TurnPageLeft, Turn(TurnPageLeft, 1f))
            .SetDefaultState(TurnPageRight);
    }

    // The cover swings open on its hinge at the book's left edge, and shut again.
    static RuntimeAnimatorController CoverController()
    {
        // The empty path is the hinge itself. At speed 0 the clip holds its first frame, the shut
        // cover, which Show uses while the book comes in.
        var open = new AnimationClip(CoverOpen, CoverTime)
            .AddLocalScale("", new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(CoverTime, new Vector3(0f, 1f, 1f)))
            .AddActive("Cover", new Keyframe<bool>(0f, true), new Keyframe<bool>(CoverTime, false));
        // The cover must be switched on at the first key, since the opening clip left it inactive.
        // Hide plays this at speed 1.5, so it takes 0.5 / 1.5, a third of a second, as long as the
        // book's slide to the left.
        var close = new AnimationClip(CoverClose, CoverTime)
            .AddLocalScale("", new Keyframe<Vector3>(0f, new Vector3(0f, 1f, 1f)), new Keyframe<Vector3>(CoverTime, Vector3.One))
            .AddActive("Cover", new Keyframe<bool>(0f, true), new Keyframe<bool>(CoverTime, true));
        return new RuntimeAnimatorController("CollectionCover")
            .AddState(CoverOpen, open)
            .AddState(CoverClose, close)
            .SetDefaultState(CoverOpen);
    }
}
