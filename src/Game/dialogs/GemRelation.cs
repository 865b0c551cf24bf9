/// <summary>
/// The gem-payment balloon of a list entry. This part holds what a scroller drives: whether the
/// balloon lies inside the scroller's window.
/// </summary>
public class GemRelation : ObjectBase
{
    public bool RelationEnable { get; set; }
}
