/// <summary>
/// The desktop's own message and yes/no dialog, standing in for the phone's: a screen-space panel
/// over everything the game draws, on a sheet that takes every press, with an optional title, the
/// message and one or two buttons. It answers once, with the button's answer, or with the
/// dismissal's when the back key closes it (NO for a question, CLOSED for a message, unless the
/// caller names another), and goes.
/// Several may be open; the newest lies on top and alone hears the back key. While any is open
/// the game's dialogs leave the back key to it (<see cref="IsOpen"/>). Made in the active scene,
/// it goes with it. Main thread only.
/// </summary>
public class NativeDialog : ScriptBehaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    const float PanelWidth = 900f;
    const float MessageWidth = 780f;
    const int MessageSize = 42;
    const int TitleSize = 48;
    static readonly Vector2 ButtonSize = new(330f, 108f);
    static readonly Color Ink = new(0.2f, 0.13f, 0.09f);

    static readonly List<NativeDialog> _open = new();

    Action<OSManager.DialogResult>? _action;
    OSManager.DialogResult _dismissal;
    bool _isAnswered;

    public UIText? TitleText { get; private set; }
    public UIText? MessageText { get; private set; }
    public IReadOnlyList<NativeDialogButton> Buttons { get; private set; } = Array.Empty<NativeDialogButton>();

    /// <summary>Whether a dialog waits for its answer.</summary>
    public static bool IsOpen
    {
        get
        {
            _open.RemoveAll(d => !d.IsAlive());
            return _open.Count > 0;
        }
    }

    /// <summary>The open dialogs, oldest first.</summary>
    public static IReadOnlyList<NativeDialog> Open
    {
        get
        {
            _open.RemoveAll(d => !d.IsAlive());
            return _open;
        }
    }

    /// <summary>
    /// Opens a dialog with <paramref name="yes"/> and, when given, <paramref name="no"/> (a question;
    /// without it a message with one button). <paramref name="dismissal"/> is what the back key
    /// answers, when that is neither button's answer.
    /// </summary>
    public static NativeDialog Show(string title, string msg, string yes, string? no, Action<OSManager.DialogResult>? action,
        OSManager.DialogResult? dismissal = null)
    {
        var go = new GameObject("NativeDialog", typeof(RectTransform));
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder + _open.Count;
        var dialog = go.AddComponent<NativeDialog>();
        dialog._action = action;
        dialog._dismissal = dismissal ?? (no == null ? OSManager.DialogResult.CLOSED : OSManager.DialogResult.NO);
        dialog.Build(title, msg, yes, no);
        _open.Add(dialog);
        go.SetActive(true);
        return dialog;
    }

    /// <summary>Closes the dialog and hands <paramref name="result"/> to its action; only the first answer counts.</summary>
    public void Answer(OSManager.DialogResult result)
    {
        if (_isAnswered) return;
        _isAnswered = true;
        _open.Remove(this);
        Destroy(GameObject);
        _action?.Invoke(result);
    }

    // After every Update, so whatever else reads the back key this frame still sees this dialog open.
    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || _isAnswered) return;
        if (Open.Count > 0 && Open[^1] == this) Answer(_dismissal);
    }

    protected override void OnDestroy() => _open.Remove(this);

    void Build(string title, string msg, string yes, string? no)
    {
        var sheet = SceneUI.Element<UIImage>(Transform, "Sheet", new Vector2(Screen.Width * 2f, Screen.Height * 2f), Vector2.Zero);
        sheet.Color = new Color(0.05f, 0.03f, 0.02f, 0.55f);

        // The message decides the panel's height; the rest is padding, the title and the buttons.
        var probe = SceneUI.Element<UIText>(Transform, "Probe", new Vector2(MessageWidth, 10f), Vector2.Zero);
        probe.FontSize = MessageSize;
        probe.RichText = false;
        probe.Text = msg;
        float messageHeight = MathF.Max(probe.PreferredHeight, MessageSize);
        Destroy(probe.GameObject);
        float titleHeight = title.Length > 0 ? TitleSize + 36f : 0f;
        float height = 84f + titleHeight + messageHeight + 48f + ButtonSize.Y + 72f;

        var panel = SceneUI.Element<UIImage>(Transform, "Panel", new Vector2(PanelWidth, height), Vector2.Zero);
        panel.Sprite = NativeArt.Load(ShellArt.DialogFrame);
        panel.Type = UIImageType.Sliced;
        float top = height / 2f - 84f;
        if (title.Length > 0)
        {
            TitleText = Text(panel.Transform, "Title", title, TitleSize, new Vector2(MessageWidth, TitleSize + 12f), new Vector2(0f, top - TitleSize / 2f));
            top -= titleHeight;
        }
        MessageText = Text(panel.Transform, "Message", msg, MessageSize, new Vector2(MessageWidth, messageHeight), new Vector2(0f, top - messageHeight / 2f));
        float buttonY = -height / 2f + 72f + ButtonSize.Y / 2f;
        if (no == null)
            Buttons = new[] { Button(panel.Transform, "Ok", yes, OSManager.DialogResult.YES, ShellArt.ButtonBlueUp, new Vector2(0f, buttonY)) };
        else
            Buttons = new[]
            {
                Button(panel.Transform, "No", no, OSManager.DialogResult.NO, ShellArt.ButtonOrangeUp, new Vector2(-ButtonSize.X / 2f - 24f, buttonY)),
                Button(panel.Transform, "Yes", yes, OSManager.DialogResult.YES, ShellArt.ButtonBlueUp, new Vector2(ButtonSize.X / 2f + 24f, buttonY)),
            };
    }

    static UIText Text(Transform parent, string name, string text, int size, Vector2 box, Vector2 position)
    {
        var label = SceneUI.Text(parent, name, box, position, size);
        label.Color = Ink;
        label.RichText = false;
        label.Text = text;
        return label;
    }

    NativeDialogButton Button(Transform parent, string name, string label, OSManager.DialogResult answer, string face, Vector2 position)
    {
        var image = SceneUI.Element<UIImage>(parent, name, ButtonSize, position);
        image.Sprite = NativeArt.Load(face);
        image.Type = UIImageType.Sliced;
        var text = SceneUI.Text(image.Transform, "Label", ButtonSize - new Vector2(24f, 0f), new Vector2(0f, 6f), MessageSize);
        text.Color = Palette.ButtonText;
        text.RichText = false;
        text.Text = label;
        var button = image.GameObject.AddComponent<NativeDialogButton>();
        button.Label = text;
        button.Answer = answer;
        button.Dialog = this;
        return button;
    }
}
