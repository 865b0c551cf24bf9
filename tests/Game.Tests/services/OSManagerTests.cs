/*
 * Checks the system-dialog layer: what the plain manager logs, how the desktop manager's dialogs
 * open, answer and close, and what its share and screenshot calls deliver. xUnit builds the class
 * anew for each test, so a fresh host is made, the data status is set to SUCCESS and the host is
 * disposed afterwards. Tests call the manager, step the host so that dialogs appear, then tap
 * buttons or press back and compare the answers gathered by the callbacks with NativeDialog's open
 * list.
 */
using static OSManager.DialogResult;

public sealed class OSManagerTests : IDisposable
{
    readonly GameTestHost t = new();

    public OSManagerTests() => DataManager.Status = DataManagerStatus.SUCCESS;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Adds nothing to the base class, so the test that uses it sees the base methods' own
    /// behaviour and not the desktop overrides.
    /// </summary>
    sealed class BaseOS : OSManager { }

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [Fact]
    public void The_base_manager_only_logs_and_never_answers()
    {
        var os = new BaseOS();
        var answers = new List<OSManager.DialogResult>();
        os.ShowMessage("", "Saved.", "OK", answers.Add);
        os.ShowDialog("", "Sure?", "Yes", "No", answers.Add);
        os.ShowPreloader();
        os.HidePreloader();
        // A full second of frames gives a late answer time to arrive before the list is found
        // empty.
        t.Host.StepFor(1f);

        Assert.Equal(new[] { "ShowMessage: title: , msg: Saved., OK", "ShowDialog: title: , msg: Sure?", "ShowPreloader", "HidePreloader" },
            t.Log.Messages.Where(m => m.StartsWith("Show", StringComparison.Ordinal) || m.StartsWith("Hide", StringComparison.Ordinal)));
        Assert.Empty(answers);
        Assert.False(NativeDialog.IsOpen);
    }

    [Fact]
    public void Dispose_makes_way_for_a_new_desktop_manager()
    {
        var os = OSManager.Instance;
        Assert.IsType<OSManager.DesktopOSManager>(os);
        os.Dispose();
        Assert.NotSame(os, OSManager.Instance);
    }

    [Theory]
    [InlineData(0, YES)]
    [InlineData(1, NO)]
    public void A_question_shows_both_answers_and_answers_with_the_one_pressed(int pressed, OSManager.DialogResult expected)
    {
        var answers = new List<OSManager.DialogResult>();
        OSManager.Instance.ShowDialog("", "Take this save over?", "Yes", "No", answers.Add);
        t.Host.Step();

        var dialog = Assert.Single(NativeDialog.Open);
        Assert.Equal("Take this save over?", dialog.MessageText!.Text);
        // An empty title makes no title text at all, whereas a title such as "Note" does.
        Assert.Null(dialog.TitleText);
        var yes = dialog.Buttons.Single(b => b.Answer == YES);
        var no = dialog.Buttons.Single(b => b.Answer == NO);
        Assert.Equal(("Yes", "No"), (yes.Label!.Text, no.Label!.Text));
        t.Host.Tap(At(pressed == 0 ? yes : no));
        // The second tap lands where the yes button stood after the dialog has been answered. The
        // list must still hold one entry: for pressed = 1 it stays NO and gains no YES.
        t.Host.Tap(At(yes));

        Assert.Equal(new[] { expected }, answers);
        Assert.False(NativeDialog.IsOpen);
        Assert.Contains("ShowDialog: title: , msg: Take this save over?", t.Log.Messages);
    }

    [Fact]
    public void A_message_answers_when_dismissed_and_the_back_key_closes_only_the_newest()
    {
        var answers = new List<string>();
        OSManager.Instance.ShowMessage("Note", "First", "OK", r => answers.Add("first " + r));
        OSManager.Instance.ShowDialog("", "Second", "Yes", "No", r => answers.Add("second " + r));
        t.Host.Step();
        Assert.Equal("Note", NativeDialog.Open[0].TitleText!.Text);

        // Back answers a two-button question as NO but a one-button message as CLOSED, and one
        // press reaches only the newest dialog. Tapping the message's button answers YES instead,
        // as the third message shows.
        t.Host.PressBack();
        Assert.Equal(new[] { "second NO" }, answers);
        t.Host.PressBack();
        Assert.Equal(new[] { "second NO", "first CLOSED" }, answers);

        OSManager.Instance.ShowMessage("", "Third", "OK", r => answers.Add("third " + r));
        t.Host.Step();
        t.Host.Tap(At(NativeDialog.Open[0].Buttons[0]));
        Assert.Equal("third YES", answers[^1]);
    }

    [Fact]
    public void While_a_message_is_open_the_back_key_is_its_own_and_nothing_behind_it_takes_a_tap()
    {
        var behind = new GameObject("behind");
        behind.AddComponent<SpriteRenderer>();
        behind.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 700f);
        var tapped = behind.AddComponent<TapCounter>();
        OSManager.Instance.ShowMessage("", "Wait", "OK", null);
        t.Host.Step();

        Assert.True(GameDialog.BackBtnHide(true));
        t.Host.Tap(new Vector2(100f, 1800f));
        Assert.Equal(0, tapped.Count);
        Assert.True(NativeDialog.IsOpen);
    }

    sealed class TapCounter : ScriptBehaviour, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEventData eventData) => Count++;
    }

    [Fact]
    public void A_share_writes_its_picture_into_the_data_folder()
    {
        var tex = new Texture2D(2, 1);
        tex.SetPixel(1, 0, new Color32(10, 20, 30, 255));
        tex.Apply();
        OSManager.Instance.ShowShare("look", tex);

        var written = Texture2D.LoadPng(File.ReadAllBytes(Path.Combine(Application.PersistentDataPath, OSManager.DesktopOSManager.ShareFile)))!;
        Assert.Equal(new Color32(10, 20, 30, 255), written.GetPixel(1, 0));
    }

    [Fact]
    public void A_screenshot_that_never_comes_is_answered_with_none()
    {
        // Starts as a real texture so that the final null can only come from the callback; heard
        // separates an answer of null from no answer.
        Texture2D? got = new Texture2D(1, 1);
        bool heard = false;
        OSManager.Instance.GetScreenShot(p => { got = p; heard = true; });
        t.Host.StepFor(5.5f);
        Assert.True(heard);
        Assert.Null(got);
    }
}
