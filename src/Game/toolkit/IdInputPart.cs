using System.Text.RegularExpressions;

/// <summary>One box of the transfer-id row: a single character, digits tinted apart from letters.</summary>
public class IdInputPart : ObjectBase
{
    static readonly Color DigitColor = new(0.7159f, 0.8355f, 0.8773f, 1f);

    public UIText? _txt;
    string _value = "";

    /// <summary>The character shown; a longer text keeps only its first character.</summary>
    public string Text
    {
        get => _value;
        set
        {
            _value = string.IsNullOrEmpty(value) ? "" : value[..1];
            if (_txt == null) return;
            _txt.Text = _value;
            _txt.Color = Regex.IsMatch(_value, "[0-9]") ? DigitColor : Color.White;
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Text = "";
        return true;
    }
}
