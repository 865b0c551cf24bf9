namespace Stratum.Engine;

public abstract partial class EngineHost
{
    /// <summary>The one text field that takes typing, if any.</summary>
    internal UIInputField? FocusedInputField;
}
