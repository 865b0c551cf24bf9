/// <summary>
/// A button of the language dialog carrying one language code. A tap applies the language at
/// once and stores the code (saved with the next base save); the chosen button shows a check mark
/// and green faces over its own.
/// </summary>
public class GameLanguageButton : WorldButton
{
    public string LangCode = "";
    public ObjectRenderer? _checkRdr;
    public ObjectRenderer? _selectedUp;
    public ObjectRenderer? _selectedDown;
    bool _isSelected;

    public bool IsSelected => _isSelected;

    public void OnTap()
    {
        DataManager.Instance.Game.LangCode = LangCode;
        Localization.CurrentLanguage = LangCode;
        GameReference.Instance?.GetLanguageDialog(false)?.UpdateView();
    }

    public void ShowSelected() => UpdateSelected(true);

    public void ShowNonSelected() => UpdateSelected(false);

    void UpdateSelected(bool selected)
    {
        _isSelected = selected;
        _checkRdr?.SetVisible(selected, false);
        UpdateStatus(Status);
    }

    public override void UpdateStatus(ButtonStatus status)
    {
        base.UpdateStatus(status);
        _selectedUp?.SetVisible(_isSelected && _up is { } up && up.GameObject.ActiveSelf, false);
        _selectedDown?.SetVisible(_isSelected && _down is { } down && down.GameObject.ActiveSelf, false);
    }

    public override void SetSpriteColor(ButtonColor clr)
    {
        if (GameResource.Instance is { } res)
        {
            if (_selectedUp?.Renderer is { } up) up.Sprite = res.ButtonGreenUpSpr;
            if (_selectedDown?.Renderer is { } down) down.Sprite = res.ButtonGreenDownSpr;
        }
        base.SetSpriteColor(clr);
    }

    public override void SetSpriteSize(Vector2 size)
    {
        base.SetSpriteSize(size);
        foreach (var face in new[] { _selectedUp, _selectedDown })
        {
            if (face?.Renderer is not { } r) continue;
            face.Transform.LocalScale = Vector3.One;
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = size;
        }
    }

    /// <summary>A blue button of <paramref name="size"/> showing <paramref name="name"/>, with its green selected faces and its check mark.</summary>
    public static GameLanguageButton Build(Transform parent, string code, string name, Vector2 size, string layer, int order)
    {
        var btn = WorldButton.Build<GameLanguageButton>(parent, "Lang_" + code, ButtonColor.BLUE, size, null, layer, order);
        btn.LangCode = code;
        btn._selectedUp = TemplateParts.Part(btn.Transform, "SelectedUp", ShellArt.Load(ShellArt.ButtonGreenUp), layer, order + 1, size);
        btn._selectedDown = TemplateParts.Part(btn.Transform, "SelectedDown", ShellArt.Load(ShellArt.ButtonGreenDown), layer, order + 1, size);
        TemplateParts.Part(btn.Transform, "Name", TextArt.Line(name, TermLabel.ButtonSize, Palette.ButtonText), layer, order + 2, localPosition: new Vector3(0f, 1f, 0f));
        btn._checkRdr = TemplateParts.Part(btn.Transform, "Check", SettingsArt.Load(SettingsArt.CheckMark), layer, order + 3,
            localPosition: new Vector3(-size.X / 2f + 16f, 1f, 0f));
        btn.OnClick += btn.OnTap;
        return btn;
    }
}
