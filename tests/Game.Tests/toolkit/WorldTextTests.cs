/// <summary>
/// Pins how a WorldText turns a string into glyph parts: placement and box, hiding by percentage,
/// the atlas each language uses, sorting and masking. A test builds a text or score through
/// TextFixture, changes a property or calls an update, then reads PartList, Size and the glyph
/// renderers. The fixture belongs to one test, but the language and DataManager.Status are static,
/// so a test sets them before it builds or redraws a text. Where glyphs get destroyed, the host is
/// stepped before that is checked.
/// </summary>
public sealed class WorldTextTests : IDisposable
{
    readonly TextFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// LocalPosition.X is the glyph's centre, so half the width comes off to reach the left edge
    /// that the spacing checks compare.
    /// </summary>
    static float Left(WorldTextPart p) => p.Transform.LocalPosition.X - p.Rect.Width / 2;

    [Fact]
    public void Letters_advance_by_their_width_the_margin_and_their_next_offset()
    {
        var text = TextFixture.Text("AB");
        var (a, b) = (text.PartList[0], text.PartList[1]);

        Assert.Equal(1f, a.Renderer!.Sprite!.PixelsPerUnit);
        // The second letter starts 1.3 units short of the first one's width. Only the sum of the
        // two deductions is checked, so a shift between them would pass.
        Assert.Equal(a.Rect.Width - 0.3f - 1f, Left(b) - Left(a), 4);
        Assert.Equal(Left(b) + b.Rect.Width, text.Size.X, 4);
    }

    [Fact]
    public void Finer_glyphs_sit_one_unit_further_apart_and_hang_from_the_top_line()
    {
        TextFixture.Language = "ja";
        var text = TextFixture.Text("アイ");
        var (a, i) = (text.PartList[0], text.PartList[1]);

        Assert.Equal(7f + 1f - 1f, Left(i) - Left(a), 4);
        // A centre at 4.5 and a half height of 3.5 put the glyph's top edge at 8, the top of the
        // box, with one unit free below.
        Assert.Equal(8f - 3.5f, a.Transform.LocalPosition.Y, 4);
        Assert.Equal(new Vector2(14, 8), text.Size);
    }

    [Fact]
    public void Q_hangs_below_its_neighbours_inside_the_same_line_box()
    {
        var text = TextFixture.Text("OQ");
        var (o, q) = (text.PartList[0], text.PartList[1]);

        Assert.Equal(o.Transform.LocalPosition.Y - 0.6f, q.Transform.LocalPosition.Y, 4);
        Assert.Equal(8f, text.Size.Y);
    }

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 3.5f)]
    public void The_anchor_puts_the_chosen_point_of_the_box_on_the_node(bool score, float halfHeight)
    {
        WorldText text = score ? f.Score() : TextFixture.Text("");
        text.Transform.LocalPosition = new Vector3(30, 40, 0);
        if (score) ((ScoreText)text).UpdateView(12, false);
        else text.Text = "12";

        var anchor = text.Transform.Find("Anchor")!;
        // The default anchor shifts the child by minus half the box, so the box's middle lands on
        // the node. LocalBounds adds the node's own position, which is why it starts at 30 - width
        // / 2.
        Assert.Equal(new Vector3(-text.Size.X / 2, -halfHeight, 0), anchor.LocalPosition);
        Assert.Equal(new Rect(30 - text.Size.X / 2, 40 - halfHeight, text.Size.X, 2 * halfHeight), text.LocalBounds);

        text.Anchor = Vector2.Zero;
        text.UpdateView();
        Assert.Equal(Vector3.Zero, anchor.LocalPosition);
    }

    [Fact]
    public void A_shorter_text_hides_the_surplus_glyphs_and_keeps_them()
    {
        var text = TextFixture.Text("ABCDE");
        var parts = text.PartList.ToList();

        text.Text = "XYZ";

        // PartList still holds all five parts, two of them inactive, so its count is not the
        // number of drawn characters; TextFixture.Shown gives that.
        Assert.Equal(parts, text.PartList);
        Assert.Equal(3, TextFixture.Shown(text).Count);
        Assert.False(parts[3].GameObject.ActiveSelf);
        Assert.False(parts[4].GameObject.ActiveSelf);
    }

    [Fact]
    public void Nothing_is_drawn_before_init_and_init_draws_what_was_stored()
    {
        // While the status is INIT, text and colour are only stored. Init draws the glyphs from
        // them, and the status has to be SUCCESS before it is called.
        DataManager.Status = DataManagerStatus.INIT;
        var text = TextFixture.Text("HELLO");
        text.Color = Color.Red;
        Assert.Empty(text.PartList);
        Assert.Null(text.Transform.Find("Anchor"));

        DataManager.Status = DataManagerStatus.SUCCESS;
        Assert.True(text.Init());

        Assert.Equal("HELLO", string.Concat(text.PartList.Select(p => p.Text)));
        Assert.All(text.PartList, p => Assert.Equal(Color.Red, p.Renderer!.Color));
    }

    [Fact]
    public void Refresh_replaces_every_glyph_and_keeps_one_anchor()
    {
        var text = TextFixture.Text("AB");
        var before = text.PartList.ToList();

        text.Refresh();
        f.Host.Step();

        Assert.All(before, p => Assert.True(p.IsDestroyed));
        Assert.Equal(2, text.PartList.Count);
        Assert.Single(text.Transform, c => c.Name == "Anchor");
        Assert.Equal(2, text.GetComponentsInChildren<WorldTextPart>(true).Length);
    }

    /// <summary>
    /// The percentage is the share that stays visible. Of 3 characters at 34 percent 1.98 are
    /// hidden and two positions come back, so the hidden count is not cut down to 1. Positions are
    /// expected in ascending order.
    /// </summary>
    [Theory]
    [InlineData(10, 50, new[] { 1, 3, 4, 6, 9 })]
    [InlineData(5, 0, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(5, 100, new int[0])]
    [InlineData(3, 34, new[] { 0, 1 })]
    [InlineData(0, 50, new int[0])]
    public void Hidden_positions_follow_the_fixed_order(int length, int per, int[] expected)
    {
        var text = TextFixture.Text("");
        Assert.Equal(expected, text.GetSecretIdxList(length, per));
    }

    [Fact]
    public void Only_the_first_thirty_positions_can_hide()
    {
        var text = TextFixture.Text("");
        Assert.Equal(Enumerable.Range(0, 30), text.GetSecretIdxList(40, 0));
    }

    /// <summary>
    /// Values are clamped, so -5 acts as 0 and 150 as 100. At 60 percent two of the five letters
    /// hide, at positions 1 and 3. At 0 percent five letters become four question marks, so the
    /// glyph count follows the drawn string, not the given one.
    /// </summary>
    [Theory]
    [InlineData(0, "????")]
    [InlineData(60, "A?C?E")]
    [InlineData(100, "ABCDE")]
    [InlineData(-5, "????")]
    [InlineData(150, "ABCDE")]
    public void Plain_fonts_hide_characters_with_question_marks(int percent, string drawn)
    {
        var text = TextFixture.Text("");
        text.UpdateText("ABCDE", percent);

        Assert.Equal(Math.Clamp(percent, 0, 100), text.ReleasePercent);
        Assert.Equal(drawn, text.DebugText);
        Assert.Equal(drawn.Length, TextFixture.Shown(text).Count);
        Assert.Equal(drawn.Select(c => "font_en4_" + ((int)c).ToString("X4")), TextFixture.Shown(text).Select(p => p.DebugText));
    }

    [Fact]
    public void Chinese_fonts_cover_hidden_quarters_with_mosaic_squares_keeping_the_characters()
    {
        TextFixture.Language = "zh-CN";
        var text = TextFixture.Text("");
        text.UpdateText("阿埃霸板薄暴杯鼻参仓", 0);

        Assert.Equal("阿埃霸板薄暴杯鼻参仓", text.DebugText);
        var covered = text.PartList.Cast<WorldTextPartSpecial>()
            .Select(p => p._mosaicList.Select(m => m.GameObject.ActiveSelf).ToArray()).ToList();
        // Ten characters have 40 quarters, but only the first 30 can hide: seven characters take
        // 28, the eighth takes two, the rest stay uncovered.
        for (int i = 0; i < 7; i++) Assert.Equal(new[] { true, true, true, true }, covered[i]);
        Assert.Equal(new[] { true, true, false, false }, covered[7]);
        Assert.Equal(new[] { false, false, false, false }, covered[8]);
        Assert.Equal(new[] { false, false, false, false }, covered[9]);
        Assert.All(text.PartList, p => Assert.True(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Mosaic_squares_keep_their_greys_and_sit_one_order_above_the_character()
    {
        TextFixture.Language = "zh-TW";
        var text = TextFixture.Text("");
        text.OrderInLayer = 40;
        text.Color = new Color(1, 0, 0, 0.5f);
        text.UpdateText("人三", 50);

        var part = (WorldTextPartSpecial)text.PartList[1];
        var greys = WorldTextPartSpecial.GetMosaicColor(2 + 1);
        for (int c = 0; c < 4; c++)
        {
            var square = part._mosaicList[c].Renderer!;
            // The squares are opaque and take nothing from the text's half-transparent red; their
            // order is the text's 40 plus 1.
            Assert.Equal(new Color(greys[c], greys[c], greys[c], 1), square.Color);
            Assert.Equal(41, square.SortingOrder);
        }
        Assert.Equal(new Color(1, 0, 0, 0.5f), part.Renderer!.Color);
        Assert.Equal(40, part.Renderer.SortingOrder);
    }

    [Fact]
    public void Full_width_signs_are_drawn_as_ascii_and_nothing_else_changes()
    {
        var text = TextFixture.Text("");
        Assert.Equal("１２!+/Ａ", text.Normalize("１２！＋／Ａ"));

        text.Text = "12！";
        Assert.Equal("font_en4_0021", text.PartList[2].DebugText);
    }

    [Fact]
    public void Switching_between_plain_fonts_keeps_the_glyphs_and_to_chinese_makes_mosaic_ones()
    {
        TextFixture.Language = "ja";
        var text = TextFixture.Text("アイ");
        var score = f.Score();
        score.UpdateView(7, false);
        var scoreAtlas = score.FontAtlas;
        var plain = text.PartList.ToList();

        // From ja to ko the atlas changes under the same glyph objects. zh-CN needs another part
        // type, so the old glyphs are destroyed and new ones made. The score keeps its atlas and
        // plain parts throughout.
        TextFixture.Language = "ko";
        text.UpdateView();
        score.UpdateView(8, false);
        Assert.Equal(plain, text.PartList);
        Assert.Same(f.Res.StandardKoFontAtlas, text.FontAtlas);

        TextFixture.Language = "zh-CN";
        text.UpdateView();
        score.UpdateView(9, false);
        f.Host.Step();
        Assert.All(plain, p => Assert.True(p.IsDestroyed));
        Assert.All(text.PartList, p => Assert.IsType<WorldTextPartSpecial>(p));
        Assert.Same(f.Res.StandardZhCnFontAtlas, text.FontAtlas);
        Assert.Same(scoreAtlas, score.FontAtlas);
        Assert.IsNotType<WorldTextPartSpecial>(score.PartList[0]);
    }

    [Fact]
    public void Layer_order_and_mask_reach_every_glyph()
    {
        var text = TextFixture.Text("AB");
        text.SortingLayer = SortingLayerName.Dialog;
        text.OrderInLayer = 12;
        text.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        // The third glyph is made only now, so the check covers glyphs that existed when the
        // settings changed and one that must pick them up when made.
        text.Text = "ABC";

        Assert.All(text.PartList, p =>
        {
            Assert.Equal("Dialog", p.Renderer!.SortingLayerName);
            Assert.Equal(12, p.Renderer.SortingOrder);
            Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, p.Renderer.MaskInteraction);
        });
    }

    [Fact]
    public void Sorting_layer_control_moves_and_lifts_texts_without_accumulating()
    {
        var root = new GameObject("Root");
        var text = TextFixture.Text("AB", root.Transform);
        text.OrderInLayer = 5;
        var control = root.AddComponent<SortingLayerControl>();

        control.UpdateLayer(SortingLayerName.ShopDialog, MaskInteraction.VisibleOutsideMask);
        control.AddOrder(100);
        // Adding 100 twice gives 105 and not 205: the sum starts from the text's own 5, not from
        // its current order. InitList(true) brings the 5 back.
        control.AddOrder(100);

        Assert.Equal((SortingLayerName.ShopDialog, 105), (text.SortingLayer, text.OrderInLayer));
        Assert.All(text.PartList, p => Assert.Equal(("ShopDialog", 105), (p.Renderer!.SortingLayerName, p.Renderer.SortingOrder)));
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, text.MaskInteraction);

        control.InitList(true);
        Assert.Equal(5, text.OrderInLayer);
        Assert.All(text.PartList, p => Assert.Equal(5, p.Renderer!.SortingOrder));
    }
}
