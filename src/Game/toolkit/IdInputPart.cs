/// <summary>One box of the transfer-id row: a single character in sprite-font glyphs, digits tinted apart from letters.</summary>
public class IdInputPart : ObjectBase
{
    static readonly Color DigitColor = new(0.7159f, 0.8355f, 0.8773f, 1f);

    public WorldText? _txt;
    string _value = "";

    /// <summary>The character shown; a longer text keeps only its first character.</summary>
    public string Text
    {
        get => _value;
        set
        {
            _value = string.IsNullOrEmpty(value) ? "" : value[..1];
            if (_txt == null) return;
            _txt.Color = _value.Length == 1 && char.IsAsciiDigit(_value[0]) ? DigitColor : Color.White;
            _txt.Text = _value;
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Text = "";
        return true;
    }
}
