/*
 * Checks where the label text lands on screen, how it wraps, and which colours and glyph sizes it
 * gets. A test builds a label under a canvas with Label, steps the headless host, and reads the
 * resulting glyph rectangles back through Items. The expected numbers rest on the pixel font,
 * which is chosen globally: the constructor sets it before a test and Dispose resets it
 * afterwards.
 */
using static Stratum.Engine.Tests.Input.PointerScene;

namespace Stratum.Engine.Tests.Text;

public sealed class UITextTests : IDisposable
{
    readonly HeadlessHost host = new();

    // The pixel font alone, for exact measures: at 20 px every advance is 12, a line 20 high,
    // the ascent 16, and 'a' a 10 x 18 bitmap whose top is 14 above the baseline.
    public UITextTests() => Fonts.Use(null, null);

    public void Dispose()
    {
        Fonts.Reset();
        host.Dispose();
    }

    UIText Label(string text, Vector2 size, int fontSize = 20)
    {
        var canvas = Canvas();
        var go = new GameObject("label", typeof(RectTransform));
        go.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)go.Transform).SizeDelta = size;
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>
    /// Items without a Graphic are dropped, so indexes count glyphs; spaces give no item. The draw
    /// list is built anew on each call.
    /// </summary>
    DrawItem[] Items() => host.BuildDrawList().Items.ToArray().Where(i => i.Graphic != null).ToArray();

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 440f, 1008f)]
    [InlineData(TextAnchor.UpperRight, 616f, 1008f)]
    [InlineData(TextAnchor.MiddleCenter, 528f, 968f)]
    [InlineData(TextAnchor.LowerLeft, 440f, 928f)]
    [InlineData(TextAnchor.LowerRight, 616f, 928f)]
    public void AlignmentPlacesTheTextInItsRectangle(TextAnchor alignment, float left, float top)
    {
        // A 200 x 100 rectangle at the screen's centre: x 440..640, y 910..1010.
        var label = Label("ab", new Vector2(200, 100));
        label.Alignment = alignment;
        host.Step();

        var items = Items();
        Assert.Equal(2, items.Length);
        // UpperLeft: line top 1010, less ascent 16, plus 14 gives 1008. MiddleCenter: the text is
        // 24 x 20, so left is 440 + 88 = 528 and top is 970 - 2 = 968.
        Assert.Equal(new Vector2(left, top), items[0].TopLeft);
        Assert.Equal(new Vector2(left + 10f, top - 18f), items[0].BottomRight);
        Assert.Equal(12f, items[1].TopLeft.X - items[0].TopLeft.X);
    }

    [Fact]
    public void TextWrapsInTheRectangleAndReportsItsPreferredSize()
    {
        var label = Label("one two three", new Vector2(100, 100));
        // The width ignores wrapping, 13 advances of 12, while the height counts the two lines
        // needed at width 100.
        Assert.Equal(156f, label.PreferredWidth);
        Assert.Equal(40f, label.PreferredHeight);
        host.Step();
        var items = Items();
        Assert.Equal(11, items.Length);
        Assert.Equal(items[0].TopLeft.X, items[6].TopLeft.X); // "three" starts the second line
        Assert.Equal(20f, items[0].TopLeft.Y - items[6].TopLeft.Y);

        label.WrapText = false;
        Assert.Equal(20f, label.PreferredHeight);
    }

    [Fact]
    public void ColourTagsColourTheirPartAndTheLabelAlphaFadesAll()
    {
        var label = Label("a<color=#FF0000>b</color><size=40>c</size>", new Vector2(300, 100));
        label.Color = new Color(0f, 0f, 1f, 0.5f);
        host.Step();
        var items = Items();
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), items[0].Color);
        // The tag replaces red, green and blue, but the alpha still comes from the label.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), items[1].Color);
        Assert.Equal(36f, items[2].TopLeft.Y - items[2].BottomLeft.Y); // the 40 px glyph: 9 cells of 4

        label.Enabled = false;
        Assert.Empty(Items());
    }
}
