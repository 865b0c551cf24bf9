/// <summary>A marker of the publisher's framework that scene objects may carry; it does nothing by itself.</summary>
public class LocalPositionPrinter : ScriptBehaviour
{
}
