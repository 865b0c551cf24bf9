namespace Stratum.Engine;

/// <summary>
/// A line of text shown as a layout element. <see cref="PreferredWidth"/> is the width the text
/// needs in its font, in units; whoever lays the text out with its font keeps it up to date.
/// Squeezing is done with the horizontal scale of its transform.
/// </summary>
public sealed class UIText : Component
{
    public string Text { get; set; } = "";
    public float PreferredWidth { get; set; }
}
