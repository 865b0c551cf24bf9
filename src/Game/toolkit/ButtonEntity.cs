/// <summary>A control inside a scroller, with its text label and the box that decides whether it can be reached.</summary>
public sealed class ButtonEntity
{
    public IScrollerCollider Target { get; init; } = null!;
    public WorldText? Label { get; init; }
    public Vector2 Size { get; init; }
    public Vector2 Offset { get; init; }

    public static ButtonEntity Create(IScrollerCollider target, Vector2 size, Vector2 offset) =>
        new() { Target = target, Size = size, Offset = offset };
}
