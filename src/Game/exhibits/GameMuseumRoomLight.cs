/// <summary>
/// A room's ambient overlay: the wash of light over its hall. Invisible under the default light
/// and with the light off; a coloured light shows it tinted at its own alpha.
/// </summary>
public class GameMuseumRoomLight : GameBaseLight
{
    public override void UpdateDefaultView(float duration, bool isAnim)
    {
        ClearTweens();
        foreach (var et in EntityList)
            if (et.Renderer != null) UpdatePart(et.Renderer, et.DefaultColor.WithAlpha(0f), duration, isAnim);
    }
}
