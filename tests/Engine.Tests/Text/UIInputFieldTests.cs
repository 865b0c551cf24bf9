/*
 * Checks UIInputField through simulated keys, typing and taps: focus, editing, selection, the end
 * of an edit and what is drawn. Field builds a canvas holding one field with a text child and
 * wires its events to the changes and ends lists; Focused also gives it text and focus. Tests step
 * the host after ActivateInputField and before typing, so that the activation has taken effect.
 * The constructor selects the built-in pixel font, which makes caret and selection positions
 * predictable, and Dispose undoes that static choice.
 */
using static Stratum.Engine.Tests.Input.PointerScene;

namespace Stratum.Engine.Tests.Text;

public sealed class UIInputFieldTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by all fields a test makes, so with two fields the entries don't tell which one
    /// reported.
    /// </summary>
    readonly List<string> changes = new(), ends = new();

    public UIInputFieldTests()
    {
        Fonts.Use(null, null); // every character 12 px wide at 20 px
        host.Step();
    }

    public void Dispose()
    {
        Fonts.Reset();
        host.Dispose();
    }

    /// <summary>Moves the caret to the end after the field's own late step, as a game field does.</summary>
    public sealed class EndField : UIInputField
    {
        bool toEnd;

        public void ActivateAndSelectEnd()
        {
            ActivateInputField();
            toEnd = true;
        }

        /// <summary>
        /// The base step selects the whole text on activation, so a caret set any earlier would be
        /// overwritten. The flag makes the move happen once, leaving the user's later caret moves
        /// alone.
        /// </summary>
        protected override void LateUpdate()
        {
            base.LateUpdate();
            if (!toEnd) return;
            CaretPosition = Text.Length;
            toEnd = false;
        }
    }

    // A 400 x 60 field at the screen's centre (x 340..740), its text filling it.
    T Field<T>(string name = "field", Vector2? at = null) where T : UIInputField
    {
        var canvas = Canvas(name + " canvas");
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(canvas.Transform, false);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(400, 60);
        rt.AnchoredPosition = at ?? Vector2.Zero;
        go.AddComponent<UIImage>().Color = Color.Gray;
        var textGo = new GameObject("Text", typeof(RectTransform));
        textGo.Transform.SetParent(go.Transform, false);
        var textRt = (RectTransform)textGo.Transform;
        // Anchors at opposite corners with a SizeDelta of zero stretch the text over the whole
        // field.
        textRt.AnchorMin = Vector2.Zero;
        textRt.AnchorMax = Vector2.One;
        textRt.SizeDelta = Vector2.Zero;
        textGo.AddComponent<UIText>().FontSize = 20;
        // TextComponent is not assigned here; the field finds the child text by itself.
        var field = go.AddComponent<T>();
        field.OnValueChanged += changes.Add;
        field.OnEndEdit += ends.Add;
        return field;
    }

    /// <summary>
    /// Returns a field that has the focus and, as activation does, its whole text selected. Typing
    /// therefore replaces the text unless the test sets the caret first.
    /// </summary>
    UIInputField Focused(string text = "")
    {
        var field = Field<UIInputField>();
        field.Text = text;
        // Leaves out anything that setting the initial text may have reported.
        changes.Clear();
        field.ActivateInputField();
        host.Step();
        Assert.True(field.IsFocused);
        return field;
    }

    [Fact]
    public void TypingInsertsAtTheCaretUpToTheLimit()
    {
        var field = Focused();
        host.TypeText("abc");
        Assert.Equal("abc", field.Text);
        Assert.Equal(3, field.CaretPosition);
        // One event per character, although the three were typed in a single call.
        Assert.Equal(new[] { "a", "ab", "abc" }, changes);
        Assert.Equal("abc", field.TextComponent!.Text);

        field.CharacterLimit = 5;
        host.TypeText("defg");
        // Only "de" of "defg" fits under the limit of 5; the rest is dropped.
        Assert.Equal("abcde", field.Text);
        field.CharacterLimit = 2;
        // Lowering the limit cuts the text already there and pulls the caret back from 5 to 2.
        Assert.Equal("ab", field.Text);
        Assert.Equal(2, field.CaretPosition);
        field.Text = "xyz\n";
        // The limit also holds for text set from code.
        Assert.Equal("xy", field.Text);
    }

    /// <summary>
    /// Each row starts with the caret at 4, after "abcd". In the first, two left arrows bring it to
    /// 2 and Backspace removes 'b', leaving it at 1. Backspace at the start, Delete at the end and
    /// arrows past either end change nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.Backspace }, "acd", 1)]
    [InlineData(new[] { KeyCode.Home, KeyCode.Delete, KeyCode.Delete }, "cd", 0)]
    [InlineData(new[] { KeyCode.Home, KeyCode.RightArrow, KeyCode.End, KeyCode.RightArrow }, "abcd", 4)]
    [InlineData(new[] { KeyCode.Home, KeyCode.Backspace, KeyCode.LeftArrow }, "abcd", 0)]
    [InlineData(new[] { KeyCode.End, KeyCode.Delete, KeyCode.Backspace, KeyCode.Backspace }, "ab", 2)]
    public void EditingKeysMoveTheCaretAndDelete(KeyCode[] keys, string text, int caret)
    {
        var field = Focused("abcd");
        // Setting the caret drops the selection made by activation, so that the keys act on single
        // characters.
        field.CaretPosition = 4;
        foreach (var key in keys) host.PressKey(key);
        Assert.Equal(text, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        // Anchor and caret in the same place mean that nothing is selected.
        Assert.Equal(field.CaretPosition, field.SelectionAnchorPosition);
    }

    [Fact]
    public void ActivationSelectsEverythingSoTypingReplacesIt()
    {
        var field = Focused("hello");
        Assert.Equal(0, field.SelectionAnchorPosition);
        Assert.Equal(5, field.SelectionFocusPosition);
        host.TypeText("j");
        Assert.Equal("j", field.Text);
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void SubclassCanMoveTheCaretAfterTheFieldsOwnLateStep()
    {
        var field = Field<EndField>();
        field.Text = "abc";
        field.ActivateAndSelectEnd();
        host.Step();
        Assert.True(field.IsFocused);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal(3, field.SelectionAnchorPosition);
        host.TypeText("d");
        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void ReturnAndAPressElsewhereEndTheEdit()
    {
        var field = Focused("id");
        host.TypeText("9");
        host.PressKey(KeyCode.Return);
        Assert.False(field.IsFocused);
        // The 9 replaced the selected "id", and Return reports the final text once.
        Assert.Equal(new[] { "9" }, ends);
        host.TypeText("x");
        Assert.Equal("9", field.Text);

        host.Tap(new Vector2(340 + 7, 960)); // on the field, right of the middle of '9': the caret goes after it
        Assert.True(field.IsFocused);
        Assert.Equal(1, field.CaretPosition);
        host.Tap(new Vector2(540, 200)); // elsewhere
        Assert.False(field.IsFocused);
        // The second edit changed nothing, yet ending it still reports the text.
        Assert.Equal(new[] { "9", "9" }, ends);
    }

    [Fact]
    public void OnlyOneFieldHoldsTheFocus()
    {
        var first = Field<UIInputField>("first", new Vector2(0, 300));
        var second = Field<UIInputField>("second", new Vector2(0, -300));
        first.ActivateInputField();
        host.Step();
        second.ActivateInputField();
        host.Step();
        Assert.False(first.IsFocused);
        Assert.True(second.IsFocused);
        // Activating the second field ended the first one's edit, and that is the only end
        // reported.
        Assert.Single(ends);
        host.TypeText("k");
        Assert.Equal("", first.Text);
        Assert.Equal("k", second.Text);
    }

    [Fact]
    public void FocusedFieldDrawsItsSelectionThenTextThenCaret()
    {
        var field = Focused("ab");
        var items = host.BuildDrawList().Items.ToArray().Where(i => i.Graphic is UIText).ToArray();
        Assert.Equal(3, items.Length); // selection, 'a', 'b'; no caret over a selection
        Assert.Same(UIImage.White, items[0].Texture);
        // The line fills the field's top 20 pixels (y 970..990) from its left edge.
        Assert.Equal(new Vector2(340, 990), items[0].TopLeft);
        // Two selected characters of 12 pixels reach from 340 to 364.
        Assert.Equal(new Vector2(364, 970), items[0].BottomRight);

        field.CaretPosition = 1;
        items = host.BuildDrawList().Items.ToArray().Where(i => i.Graphic is UIText).ToArray();
        Assert.Equal(3, items.Length); // 'a', 'b', caret
        Assert.Same(UIImage.White, items[2].Texture);
        // The caret stands after one character: 340 + 12 = 352.
        Assert.Equal(352f, items[2].TopLeft.X);
        Assert.Equal(UIInputField.CaretWidth, items[2].TopRight.X - items[2].TopLeft.X);

        field.DeactivateInputField();
        // Without the focus only the two letters are drawn, with no caret.
        Assert.Equal(2, host.BuildDrawList().Items.ToArray().Count(i => i.Graphic is UIText));
    }
}
