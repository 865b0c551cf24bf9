/// <summary>What a light button colours: a display takes the chosen light colour id.</summary>
public interface ILightButtonTarget
{
    void UpdateColor(int colorId, bool isAnim);
}
