/*
 * Tests the dialog that shows a transfer id or takes one in, character by character, for a
 * restore. Input mode is reached through the transfer dialog: text goes into a hidden native
 * field, and the dialog mirrors it into twelve boxes. Restores started here also feed
 * TransferLockout, a static count of failures in a row that blocks the button after the fifth. The
 * tests read the boxes, the highlight, that count and the number of web requests.
 */
using static OSManager.DialogResult;

public sealed class DataTransferIdDialogTests : IDisposable
{
    const string Id = "ABCD2345EFGH";
    /// <summary>
    /// The colour of digits in the boxes; letters are white.
    /// </summary>
    static readonly Color Tint = new(0.7159f, 0.8355f, 0.8773f, 1f);

    readonly TransferFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Opens the dialog the way a player does. The frame that follows lets the native field take
    /// the focus.
    /// </summary>
    GameDataTransferIdDialog InputMode()
    {
        f.OpenTransfer().OnInputTransferId();
        var dialog = f.IdDialog!;
        f.T.Host.Step();
        return dialog;
    }

    /// <summary>
    /// An empty box is written as "_", so gaps and positions stay visible in a failed comparison.
    /// </summary>
    static string Boxes(GameDataTransferIdDialog d) => string.Concat(d._idInputPartList.Select(b => b.Text.Length == 0 ? "_" : b.Text));

    /// <summary>
    /// Finds the box whose x equals that of the highlight, or -1 if there is none. The exact
    /// comparison holds only while the highlight takes its x directly from a box.
    /// </summary>
    static int HighlightedBox(GameDataTransferIdDialog d)
    {
        float x = d._inputAreaRdr!.Transform.LocalPosition.X;
        return d._idInputPartList.FindIndex(b => b.Transform.LocalPosition.X == x);
    }

    /// <summary>
    /// Four characters move the highlight to index 4. Of fourteen typed, the last two are dropped,
    /// and the highlight stops at 11, the last box.
    /// </summary>
    [Theory]
    [InlineData("abcd", "ABCD________", 4)]
    [InlineData("ab12cd34ef56gh", "AB12CD34EF56", 11)]
    [InlineData("", "____________", 0)]
    public void Typing_fills_the_boxes_in_capitals_and_moves_the_highlight_to_the_next_box(string typed, string shown, int highlighted)
    {
        var dialog = InputMode();
        Assert.Equal(DataTransferIdDialogType.INPUT, dialog.Type);
        Assert.True(dialog._restoreGrp!.Visible);
        Assert.False(dialog._publishGrp!.Visible);

        var field = TransferFixture.Reference.NativeUI!.IdInput!;
        Assert.True(field.IsFocused);
        f.T.Host.TypeText(typed);

        Assert.Equal(shown, Boxes(dialog));
        Assert.Equal(shown.Replace("_", ""), dialog.PlayfabId);
        Assert.Equal(highlighted, HighlightedBox(dialog));
        // The field itself holds at most an id's length and keeps the case it was typed in.
        Assert.Equal(typed[..Math.Min(12, typed.Length)], field.Text);
        // Empty boxes are filtered out first, because Text[0] would throw on them; with nothing
        // typed there is nothing to check.
        Assert.All(dialog._idInputPartList.Where(b => b.Text.Length == 1),
            b => Assert.Equal(char.IsAsciiDigit(b.Text[0]) ? Tint : Color.White, b._txt!.Color));
    }

    [Fact]
    public void Show_mode_shows_the_id_and_its_date_once_and_a_second_call_only_refreshes_the_boxes()
    {
        var dialog = TransferFixture.Reference.GetDataTransferIdDialog(true)!;
        dialog.Show(false);
        var date = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        dialog.UpdateView(DataTransferIdDialogType.SHOW, Id, date);
        var dateText = dialog._dateTxt!.Text;
        Assert.Equal(GameDataTransferDialog.GetLocalDateString(date), dateText);
        Assert.EndsWith(" SAVED", dateText);
        Assert.True(dialog._publishGrp!.Visible);
        Assert.False(dialog._inputAreaRdr!.Visible);

        // Both id and date differ from the first call, so the unchanged text shows that the later
        // date is ignored.
        dialog.UpdateView(DataTransferIdDialogType.SHOW, "K7MA4Q2XB9RC", date.AddDays(1));
        Assert.Equal("K7MA4Q2XB9RC", Boxes(dialog));
        Assert.Equal(dateText, dialog._dateTxt.Text);

        // A tap on the boxes starts no typing outside input mode.
        dialog.OnActiveInput();
        f.T.Host.Step();
        Assert.False(TransferFixture.Reference.NativeUI!.IdInput!.IsFocused);
    }

    [Fact]
    public void The_caret_blinks_while_typing_and_stops_when_the_edit_ends()
    {
        var dialog = InputMode();
        var caret = dialog._inputSelectorRdr!;
        var seen = new HashSet<bool>();
        // Samples 100 × 0.05 = 5 seconds in short steps, so that both phases of the blink are
        // caught.
        for (int i = 0; i < 100; i++)
        {
            f.T.Host.StepFor(0.05f);
            seen.Add(caret.Visible);
        }
        Assert.Equal(new HashSet<bool> { true, false }, seen);

        TransferFixture.Reference.NativeUI!.IdInput!.DeactivateInputField();
        Assert.False(dialog._inputAreaRdr!.Visible);
    }

    /// <summary>
    /// Makes one failing attempt and returns how many requests it sent: 1 when it ended at the
    /// login, 0 if it was held back.
    /// </summary>
    int Fail(GameDataTransferIdDialog dialog)
    {
        int before = f.Web.Requests.Count;
        dialog.OnRestoreData();
        f.Settle(() => !dialog._purchaseCover!.Visible);
        return f.Web.Requests.Count - before;
    }

    [Fact]
    public void Five_failed_restores_in_a_row_lock_the_button_for_600_seconds()
    {
        f.Web.Answer(TransferFixture.LoginUrl, 404, """{"code":1001,"error":"AccountNotFound","message":"User not found"}""");
        var dialog = InputMode();
        dialog.OnUpdateId(Id);
        for (int i = 0; i < 5; i++) Assert.Equal(1, Fail(dialog));
        // The fifth failure starts the lock and sets the count back to 0.
        Assert.Equal(0, TransferLockout.Failures);

        int messages = f.Messages.Count();
        dialog.OnRestoreData();
        // Message adds the code in brackets, but the lock's text has none, so " (0)" is cut off.
        Assert.Equal(TransferFixture.Message("T_CLOUD_LOAD_FAILD_COUNT", 0).Replace(" (0)", ""), f.Messages.Last());
        Assert.Equal(messages + 1, f.Messages.Count());
        Assert.False(dialog._purchaseCover!.Visible);
        // The locked attempt adds a message but no request: still the five from the loop.
        Assert.Equal(5, f.Web.Requests.Count);

        // Once 600 seconds have passed an attempt reaches the server again and counts as the first
        // failure of a new row.
        f.T.Host.StepFor(600f, dt: 1f);
        Assert.Equal(1, Fail(dialog));
        Assert.Equal(1, TransferLockout.Failures);
    }

    [Fact]
    public void A_success_starts_the_count_again()
    {
        var dialog = InputMode();
        dialog.OnUpdateId(Id);
        f.Web.Answer(TransferFixture.LoginUrl, 404, """{"code":1001,"error":"AccountNotFound","message":"User not found"}""");
        // Four failures, one short of the lock, so the next attempt still goes through.
        for (int i = 0; i < 4; i++) Fail(dialog);
        Assert.Equal(4, TransferLockout.Failures);

        f.AnswerRestore(TransferFixture.CloudCopy(5, DateTime.UtcNow));
        dialog.OnRestoreData();
        f.Settle(() => TransferFixture.Question != null);
        TransferFixture.Question!.Answer(YES);
        // Just past the delay of about one second after which a restore reports its success.
        f.T.Host.StepFor(1.1f);
        Assert.Equal(0, TransferLockout.Failures);
        // Unlike after a failure, the cover stays up, so nothing beneath it can be used before the
        // game quits.
        Assert.True(dialog._purchaseCover!.Visible);
    }

    [Fact]
    public void Closing_removes_the_dialog_and_lets_the_field_go()
    {
        var dialog = InputMode();
        dialog.OnClose();
        f.T.Host.StepFor(0.5f);

        Assert.True(dialog.IsDestroyed);
        Assert.Null(f.IdDialog);
        var field = TransferFixture.Reference.NativeUI!.IdInput!;
        Assert.False(field.IsFocused);
        // A change in the field after closing must not bring a dialog back.
        field.Text = "ZZZ";
        Assert.Null(f.IdDialog);
    }
}
