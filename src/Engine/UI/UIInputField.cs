namespace Stratum.Engine;

/// <summary>
/// A single-line text field: it shows <see cref="Text"/> through its <see cref="TextComponent"/>
/// (the first <see cref="UIText"/> at or below it unless set), with a blinking caret and the
/// selection while it is focused.
///
/// Focus: <see cref="ActivateInputField"/> takes it at the next LateUpdate, selecting the whole
/// text so typing replaces it; a press on the field takes it at once with the caret where the
/// press landed. One field holds the focus at a time. Return, a press anywhere else,
/// <see cref="DeactivateInputField"/> or switching the field off ends the edit and raises
/// <see cref="OnEndEdit"/>.
///
/// Editing happens in LateUpdate, from the frame's typed characters and key presses in the order
/// they came: characters insert at the caret (over the selection) up to
/// <see cref="CharacterLimit"/>; Backspace and Delete remove the selection or one character; Left,
/// Right, Home and End move the caret. Every change of the text, by typing or by setting
/// <see cref="Text"/>, raises <see cref="OnValueChanged"/>. Subclasses that override LateUpdate call
/// the base first, then adjust.
/// </summary>
public class UIInputField : ScriptBehaviour, IPointerDownHandler
{
    internal const float CaretWidth = 2f;
    const float BlinkPeriod = 1f;

    string text = "";
    int anchor, caret, characterLimit;
    bool focused, activatePending;
    int pressedFrame = -1;
    double blinkStart;
    UIText? textComponent;

    public event Action<string>? OnValueChanged;
    public event Action<string>? OnEndEdit;

    /// <summary>The shown text; null when the field has none yet (it looks at Awake).</summary>
    public UIText? TextComponent
    {
        get => textComponent;
        set
        {
            if (textComponent != null && textComponent.EditedBy == this) textComponent.EditedBy = null;
            textComponent = value;
            Show();
        }
    }

    /// <summary>The value; line breaks and other control characters are dropped and the limit applies.</summary>
    public string Text
    {
        get => text;
        set => Replace(Clean(value ?? ""));
    }

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Replace(text);
        }
    }

    /// <summary>Where typing goes: setting it moves the caret and clears the selection.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = anchor = Clamp(value);
            RestartBlink();
        }
    }

    /// <summary>The fixed end of the selection.</summary>
    public int SelectionAnchorPosition
    {
        get => anchor;
        set => anchor = Clamp(value);
    }

    /// <summary>The moving end of the selection: the caret.</summary>
    public int SelectionFocusPosition
    {
        get => caret;
        set
        {
            caret = Clamp(value);
            RestartBlink();
        }
    }

    public bool IsFocused => focused;

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    internal bool HasSelection => anchor != caret;

    internal bool CaretVisible => !HasSelection && (Time.UnscaledElapsedPrecise - blinkStart) % BlinkPeriod < BlinkPeriod / 2;

    /// <summary>Takes the focus at the next LateUpdate and selects the whole text.</summary>
    public void ActivateInputField()
    {
        if (!focused) activatePending = true;
    }

    /// <summary>Gives the focus up and raises <see cref="OnEndEdit"/>; nothing when not focused.</summary>
    public void DeactivateInputField()
    {
        activatePending = false;
        if (!focused) return;
        focused = false;
        anchor = caret;
        if (EngineHost.CurrentOrNull is { } host && host.FocusedInputField == this) host.FocusedInputField = null;
        OnEndEdit?.Invoke(text);
    }

    protected override void Awake()
    {
        textComponent ??= GetComponentInChildren<UIText>(includeInactive: true);
        Show();
    }

    protected override void OnDisable() => DeactivateInputField();

    protected override void LateUpdate()
    {
        if (activatePending)
        {
            activatePending = false;
            Focus();
            anchor = 0;
            caret = text.Length;
            return;
        }
        if (!focused) return;
        if (Input.GetMouseButtonDown(0) && pressedFrame != Time.FrameCount)
        {
            DeactivateInputField();
            return;
        }
        var typing = EngineHost.CurrentOrNull?.InputState.FrameTyping;
        if (typing == null) return;
        foreach (var e in typing.ToArray())
        {
            if (!focused) break;
            if (e.Kind == InputState.Kind.Text) Insert(e.Character);
            else Press(e.Key);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pressedFrame = Time.FrameCount;
        if (textComponent?.RectTransform is not { } rt) return;
        var local = rt.World.ApplyInverse(new System.Numerics.Vector3(eventData.Position, rt.World.Tz));
        activatePending = false;
        Focus();
        CaretPosition = textComponent.CharIndexAt(local.X);
    }

    void Focus()
    {
        if (EngineHost.CurrentOrNull is { } host)
        {
            if (host.FocusedInputField is { } other && other != this && other.IsAlive()) other.DeactivateInputField();
            host.FocusedInputField = this;
        }
        focused = true;
        RestartBlink();
    }

    void Insert(char c)
    {
        if (char.IsControl(c)) return;
        var rest = DeleteSelection(text);
        if (characterLimit > 0 && rest.Length >= characterLimit) return;
        int at = Math.Min(anchor, caret);
        caret = anchor = at + 1;
        Replace(rest.Insert(at, c.ToString()));
    }

    void Press(KeyCode key)
    {
        int from = Math.Min(anchor, caret), to = Math.Max(anchor, caret);
        switch (key)
        {
            case KeyCode.Backspace:
                if (HasSelection) Remove(from, to);
                else if (caret > 0) Remove(Step(caret, -1), caret);
                break;
            case KeyCode.Delete:
                if (HasSelection) Remove(from, to);
                else if (caret < text.Length) Remove(caret, Step(caret, 1));
                break;
            case KeyCode.LeftArrow: CaretPosition = HasSelection ? from : Step(caret, -1); break;
            case KeyCode.RightArrow: CaretPosition = HasSelection ? to : Step(caret, 1); break;
            case KeyCode.Home: CaretPosition = 0; break;
            case KeyCode.End: CaretPosition = text.Length; break;
            case KeyCode.Return: DeactivateInputField(); break;
        }
    }

    void Remove(int from, int to)
    {
        caret = anchor = from;
        Replace(text.Remove(from, to - from));
    }

    string DeleteSelection(string value)
    {
        if (!HasSelection) return value;
        int from = Math.Min(anchor, caret), to = Math.Max(anchor, caret);
        caret = anchor = from;
        return value.Remove(from, to - from);
    }

    // One character along, never splitting a surrogate pair.
    int Step(int index, int direction)
    {
        int next = Math.Clamp(index + direction, 0, text.Length);
        if (next > 0 && next < text.Length && char.IsLowSurrogate(text[next]) && char.IsHighSurrogate(text[next - 1])) next += direction;
        return next;
    }

    void Replace(string value)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            int cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        caret = Math.Min(caret, value.Length);
        anchor = Math.Min(anchor, value.Length);
        RestartBlink();
        if (value == text) return;
        text = value;
        Show();
        OnValueChanged?.Invoke(text);
    }

    void Show()
    {
        if (textComponent == null || textComponent.IsDestroyed) return;
        textComponent.RichText = false;
        textComponent.WrapText = false;
        textComponent.EditedBy = this;
        textComponent.Text = text;
    }

    void RestartBlink() => blinkStart = Time.UnscaledElapsedPrecise;

    int Clamp(int index) => Math.Clamp(index, 0, text.Length);

    static string Clean(string value)
    {
        if (!value.Any(char.IsControl)) return value;
        return new string(value.Where(c => !char.IsControl(c)).ToArray());
    }

    internal override void EngineCloned(Component source)
    {
        // A copy starts unfocused; the focus belongs to the field that took it.
        focused = false;
        activatePending = false;
        pressedFrame = -1;
    }
}
