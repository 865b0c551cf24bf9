/// <summary>A control that can sit in a <see cref="WorldScroller"/>: a press on it turns into a scroll once the finger moves.</summary>
public interface IScrollerCollider
{
    BoxCollider2D Collider { get; }
    Transform ColliderTransform { get; }
    WorldScroller? ColliderScroller { get; set; }
}
