/// <summary>A button with an on icon and an off icon, which its owner shows and hides.</summary>
public class FavoriteButton : WorldButton
{
    public ObjectRenderer? OnIcon;
    public ObjectRenderer? OffIcon;
}
