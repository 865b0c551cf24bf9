/// <summary>
/// Covers the one-character boxes of the id entry and the input field behind them. The constructor
/// sets the load status to SUCCESS and registers the game resources that the tests rely on. The box
/// tests work on a bare label and IdInputPart, while the caret test uses the field of the game's
/// native UI and steps the host to process input.
/// </summary>
public sealed class IdInputTests : IDisposable
{
    readonly GameTestHost t = new();

    public IdInputTests()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        SceneRegistries.AddGameResource();
    }

    public void Dispose() => t.Dispose();

    static readonly Color Tint = new(0.7159f, 0.8355f, 0.8773f, 1f);

    [Theory]
    [InlineData("AB", "A", false)]
    [InlineData("7", "7", true)]
    [InlineData("9Z", "9", true)]
    [InlineData("", "", false)]
    public void A_box_shows_one_character_and_tints_digits(string written, string shown, bool digit)
    {
        var box = Box();
        box.Text = written;
        Assert.Equal(shown, box.Text);
        Assert.Equal(shown, box._txt!.Text);
        Assert.Equal(digit ? Tint : Color.White, box._txt.Color);
    }

    [Fact]
    public void A_box_starts_empty_and_white()
    {
        var go = new GameObject("box");
        var label = go.AddComponent<WorldText>();
        label.Text = "X";
        label.Color = Tint;
        // With the status back at INIT the part is not initialised on creation, so the label keeps
        // its "X" and tint until Init is called explicitly below.
        DataManager.Status = DataManagerStatus.INIT;
        var box = go.AddComponent<IdInputPart>();
        box._txt = label;

        DataManager.Status = DataManagerStatus.SUCCESS;
        Assert.True(box.Init());
        Assert.Equal("", label.Text);
        Assert.Equal(Color.White, label.Color);
    }

    static IdInputPart Box()
    {
        var go = new GameObject("box");
        var label = go.AddComponent<WorldText>();
        var box = go.AddComponent<IdInputPart>();
        box._txt = label;
        return box;
    }

    [Fact]
    public void Activating_the_field_puts_the_caret_after_the_text_so_typing_appends()
    {
        var native = SceneRegistries.AddGameReference().NativeUI!;
        var field = native.IdInput!;
        field.Text = "AB1";

        field.ActivateInputFieldAndSelectEnd();
        t.Host.Step();

        Assert.True(field.IsFocused);
        // Caret and anchor both stand at 3, the length of "AB1", so nothing is selected and the
        // typed "C" is appended rather than replacing the text.
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal(3, field.SelectionAnchorPosition);

        t.Host.TypeText("C");
        t.Host.Step();
        Assert.Equal("AB1C", field.Text);
    }
}
